/*
 * Reads a live plan object into a StoredObject from which ProjectBuilder can make it again. The
 * tag decides which fields are filled, and the others keep their defaults. Walls, pencil strokes
 * and rooms then pass through the stored styles, while area objects and dimensions return before
 * that step. What is read here must match what ProjectBuilder writes back for the same tag.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>Takes a plan object's kept fields off the plan: what a save, an export and the journal write.</summary>
public sealed class PlanObjectCapture(StoredStyles styles)
{
    /// <summary>The object's fields; null for an object of none of the four tags, which is never kept.</summary>
    public StoredObject? Capture(SceneObject planObject)
    {
        var stored = new StoredObject { Tag = planObject.Tag, Name = planObject.Name };
        switch (planObject.Tag)
        {
            case ApplicationManager.WallTag:
                var wall = new WallParts(planObject);
                stored.Start = wall.StartHandle.Transform.Position;
                stored.End = wall.EndHandle.Transform.Position;
                break;
            case ApplicationManager.PencilTag:
                // The stroke sits on the first child, where BuildPencil puts it back; ToList gives
                // the record its own list, apart from the stroke's.
                stored.Points = planObject.GetChild(0).GetComponent<Stroke>()!.Positions.ToList();
                break;
            case ApplicationManager.AreaObjectTag:
                Transform transform = planObject.Transform;
                stored.Position = transform.Position;
                stored.Rotation = new(transform.Rotation.X, transform.Rotation.Y, transform.EulerZ);
                stored.Scale = transform.LocalScale;
                var fields = new AreaObjectFields(planObject);
                stored.Kind = fields.arraynumber;
                stored.TemplateIndex = fields.arrayindex;
                if (fields.arraynumber == ProjectBuilder.LabelKind)
                    stored.Text = fields.printText;
                return stored;
            case Plan.Dimensions.Dimension.Tag:
                Plan.Dimensions.Dimension dimension = planObject.GetComponent<Plan.Dimensions.Dimension>()!;
                // A dimension measures in two coordinates, so both ends borrow the object's own Z;
                // BuildDimension reads back only X and Y.
                float depth = planObject.Transform.Position.Z;
                stored.Start = new Vector3(dimension.StartOnPlan, depth);
                stored.End = new Vector3(dimension.EndOnPlan, depth);
                stored.Offset = dimension.offset;
                return stored;
            case ApplicationManager.RoomTag:
                // Child order matters: BuildRoom puts point k on corner k, so another order would
                // redraw the outline differently.
                stored.Points = new RoomParts(planObject).Corners.Children.Select(c => c.Transform.Position).ToList();
                RoomShapesController controller = planObject.GetComponent<RoomShapesController>()!;
                stored.Kind = controller.arraynumber;
                stored.TemplateIndex = controller.arrayindex;
                break;
            default:
                // Drops the record begun above, though its tag and name are already filled.
                return null;
        }
        styles.Capture(planObject, stored);
        return stored;
    }
}
