using System.Numerics;
using Brickplan.History;
using Brickplan.Plan;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    public const int NoFillColor = RoomFills.NoFill;

    /// <summary>Places room template i at the plan origin, whatever the view shows.</summary>
    public void RoomShapeCreate(int roomnumber)
    {
        if (TemplateAt(room, roomnumber, "room shape") is not { } template)
            return;
        SceneObject created = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        created.Name = NextName(RoomTemplates.RoomNamePrefix);
        created.Tag = RoomTag;
        created.SetParent(lineParent);
        RoomShapesController controller = created.GetComponent<RoomShapesController>()!;
        controller.arraynumber = RoomShapesController.RoomKind;
        controller.arrayindex = roomnumber;
        Undo.instance!.Append(new UndoObject
        {
            name = created.Name,
            isnew = true,
            isroom = true,
            shapeRoomPoints = new RoomParts(created).Corners.Children
                .Select(c => new Vector2(c.Transform.Position.X, c.Transform.Position.Y)).ToList(),
        });
    }

    public void RoomColorFiller()
    {
        if (pickObject == null)
        {
            FlashMessage(messageWindowForColor_Width_Line);
            return;
        }
        OpenStylingPanel(RoomFillerColorSlider);
    }

    public void RoomColorFillerClose() => CloseStylingPanel(RoomFillerColorSlider);

    /// <summary>Palette colours 0 to 20 fill the selected room; 21 leaves it unfilled (see-through).</summary>
    public void ShapeColorChangedFiller(int colornumber)
    {
        if (SelectedFill() is not { } fill)
            return;
        fill.Material = colornumber == NoFillColor ? RoomFills.None() : RoomFills.Colour(linescolors[colornumber]);
    }

    /// <summary>Fills the selected room with picture i of the picture list, one repeat per plan unit.</summary>
    public void ShapeTetureChangedFiller(int texturenumber)
    {
        if (SelectedFill() is not { } fill)
            return;
        if (texture.Count == 0)
        {
            Engine.Log.Info("Texture not found. .");
            return;
        }
        fill.Material = RoomFills.Picture(texture[texturenumber]);
    }

    /// <summary>Gives the selected room's outline the slider's width at both ends.</summary>
    public void OnFillerRoomSliderValueChanged(float value)
    {
        if (pickObject == null || pickObject.ChildCount == 0)
            return;
        if (pickObject.GetChild(0).GetComponent<Stroke>() is not { } outline)
            return;
        outline.StartWidth = value;
        outline.EndWidth = value;
        HitLineRelay.Relay(outline.Owner.GetComponent<RoomWallDetecter>());
    }

    /// <summary>The fill surface of the selection: its first child's first child, when that is a mesh.</summary>
    private static TriangleMesh? SelectedFill()
    {
        if (pickObject == null || pickObject.ChildCount == 0 || pickObject.GetChild(0).ChildCount == 0)
            return null;
        return pickObject.GetChild(0).GetChild(0).GetComponent<TriangleMesh>();
    }
}
