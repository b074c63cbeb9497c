using Brickplan.Plan.Decorations;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>An area object's kind number, template index and label text, kept on the root's DecortionMoveObject.</summary>
public readonly struct AreaObjectFields(SceneObject root)
{
    private DecortionMoveObject? Mover => root.GetComponent<DecortionMoveObject>();

    public int arraynumber
    {
        get => Mover?.arraynumber ?? 0;
        set
        {
            if (Mover is { } mover)
                mover.arraynumber = value;
        }
    }

    public int arrayindex
    {
        get => Mover?.arrayindex ?? 0;
        set
        {
            if (Mover is { } mover)
                mover.arrayindex = value;
        }
    }

    public string printText => Mover?.printText ?? "";
}
