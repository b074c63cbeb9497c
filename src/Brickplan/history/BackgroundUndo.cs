using Brickplan.Plan.Background;

namespace Brickplan.History;

/// <summary>Undoes a change of the traced picture: it lies again as it did before, and redo lays it as the change left it.</summary>
internal static class BackgroundUndo
{
    public static void Apply(Undo history, UndoObject record, RedoStep redo)
    {
        if (history.Engine.Scene.FindComponent<BackgroundPicture>() is not { } picture)
            return;
        BackgroundState? after = picture.State;
        picture.Show(record.background);
        redo.AlsoRedo(() => picture.Show(after));
    }
}
