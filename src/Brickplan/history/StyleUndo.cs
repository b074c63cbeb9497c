using Brickplan.Plan;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>Records and undoes a change of a line's colour or width: the line gets back the colour and width it had.</summary>
public static class StyleUndo
{
    /// <summary>The record of the object's line as it is now; null for an object with no line.</summary>
    public static UndoObject? Before(SceneObject planObject)
    {
        if (LineStyle.StrokeOf(planObject) is not { } stroke || MoveRecords.Before(planObject) is not { } record)
            return null;
        record.editMove = false;
        record.restyle = true;
        record.lineColor = LineStyle.ColourOf(stroke);
        record.lineWidth = stroke.StartWidth;
        return record;
    }

    internal static void Apply(Undo history, UndoObject record)
    {
        foreach (SceneObject planObject in history.NamedObjects(record.name))
        {
            if (LineStyle.StrokeOf(planObject) is not { } stroke)
                continue;
            LineStyle.Paint(stroke, record.lineColor);
            LineStyle.Widen(stroke, record.lineWidth);
        }
    }
}
