using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Dimensions;

/// <summary>
/// The Dimension tool: a press, a drag and a release measure between two points, each landing on
/// a wall end or room corner close by; then the dimension line follows the pointer's distance
/// from the measured line until the next press sets it there. A tap without a drag measures nothing.
/// </summary>
public sealed class DimensionPlacer : Behaviour
{
    /// <summary>A drag shorter than this, in plan units, is a tap.</summary>
    public const float LeastDrag = 0.01f;

    public SceneObject planRoot = null!;
    public SceneObject template = null!;

    private Vector2 _from;
    private bool _pressed;
    private Dimension? _placing;
    private bool _measured;

    protected override void Update()
    {
        if (ApplicationManager.activeTool != EditorTool.Dimension)
        {
            Finish();
            _pressed = false;
            return;
        }
        if (Engine.Ui.FocusedInput != null)
            return;
        Vector2 pointer = PlanPointer.Of(Engine);
        if (_measured)
            Offset(pointer);
        else if (_pressed)
            Measure(pointer);
        else if (Engine.Input.ButtonPressed && !InterfacePointer.IsOver(Engine))
        {
            _pressed = true;
            _from = DimensionSnap.Apply(planRoot, pointer);
        }
    }

    private void Measure(Vector2 pointer)
    {
        Vector2 to = DimensionSnap.Apply(planRoot, pointer);
        if (_placing is null && Engine.Input.ButtonHeld && Vector2.Distance(_from, to) > LeastDrag)
            _placing = Create();
        _placing?.Place(_from, to, 0f);
        if (!Engine.Input.ButtonReleased)
            return;
        _pressed = false;
        _measured = _placing is not null;
    }

    private void Offset(Vector2 pointer)
    {
        if (_placing is not { } placing || placing.Owner.Parent != planRoot)
        {
            Finish();
            return;
        }
        Vector2 from = placing.StartOnPlan, to = placing.EndOnPlan;
        Vector2 along = Vector2.Normalize(to - from);
        float offset = Vector2.Dot(pointer - from, new Vector2(-along.Y, along.X));
        placing.Place(from, to, offset);
        if (Engine.Input.ButtonPressed)
            Finish();
    }

    /// <summary>The dimension stays where it is and takes presses again; the tool waits for the next one.</summary>
    private void Finish()
    {
        if (_placing is { } placing && placing.Owner.GetComponent<HitLine>() is { } hit)
            hit.Enabled = true;
        _placing = null;
        _measured = false;
    }

    private Dimension Create()
    {
        SceneObject created = Instantiate(template, Vector3.Zero, Quaternion.Identity, planRoot);
        created.Name = ApplicationManager.NextName(Dimension.NamePrefix);
        created.Tag = Dimension.Tag;
        // Until it is set, the press that sets it must not take the dimension for a drag.
        created.GetComponent<HitLine>()!.Enabled = false;
        Undo.instance!.Append(new UndoObject { name = created.Name, isnew = true, isdecortionObject = true });
        return created.GetComponent<Dimension>()!;
    }
}
