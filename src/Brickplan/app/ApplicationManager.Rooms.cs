using System.Globalization;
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
        PlaceRoom(template, roomnumber);
    }

    /// <summary>The message window that says why no room was made from walls; its text is set each time.</summary>
    public SceneObject messageWindowForRoomFromWalls = null!;

    /// <summary>Makes a room from the walls around a plan point, given as one text of two numbers ("2.5 1").</summary>
    public void RoomFromWalls(string point)
    {
        string[] numbers = point.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (numbers.Length != 2 || !float.TryParse(numbers[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(numbers[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            Engine.Log.Warning($"RoomFromWalls takes a plan point as two numbers, like 2.5 1, not '{point}'.");
            return;
        }
        TraceRoomAt(new Vector2(x, y));
    }

    /// <summary>Makes a room from the smallest closed loop of walls around the point, or says why there is none.</summary>
    public SceneObject? TraceRoomAt(Vector2 point)
    {
        (List<Vector2>? corners, string problem) = TracedRoom.At(lineParent, point);
        string at = FormattableString.Invariant($"({point.X}, {point.Y})");
        if (corners is null)
        {
            Engine.Log.Info($"No room made from the walls at {at}: {problem}");
            messageWindowForRoomFromWalls.GetComponentInChildren<Platform.Ui.UiText>(includeInactive: true)!.Text = Shell.InterfaceTexts.Now(Engine, problem);
            FlashMessage(messageWindowForRoomFromWalls);
            return null;
        }
        SceneObject made = PlaceTracedRoom(corners);
        Engine.Log.Info($"Made {made.Name} from the walls at {at}, {corners.Count} corners");
        return made;
    }

    /// <summary>A room with these corners, in this order, named and recorded as a room from the catalogue is.</summary>
    public SceneObject PlaceTracedRoom(IReadOnlyList<Vector2> corners) =>
        PlaceRoom(RoomTemplates.Build(RoomTemplates.TracedType, corners), RoomTemplates.TracedIndex);

    private SceneObject PlaceRoom(SceneObject template, int index)
    {
        SceneObject created = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        created.Name = NextName(RoomTemplates.RoomNamePrefix);
        created.Tag = RoomTag;
        created.SetParent(lineParent);
        RoomShapesController controller = created.GetComponent<RoomShapesController>()!;
        controller.arraynumber = RoomShapesController.RoomKind;
        controller.arrayindex = index;
        Undo.instance!.Append(new UndoObject
        {
            name = created.Name,
            isnew = true,
            isroom = true,
            shapeRoomPoints = new RoomParts(created).Corners.Children
                .Select(c => new Vector2(c.Transform.Position.X, c.Transform.Position.Y)).ToList(),
        });
        return created;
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
        LineStyle.Widen(outline, value);
    }

    /// <summary>The fill surface of the selection: its first child's first child, when that is a mesh.</summary>
    private static TriangleMesh? SelectedFill()
    {
        if (pickObject == null || pickObject.ChildCount == 0 || pickObject.GetChild(0).ChildCount == 0)
            return null;
        return pickObject.GetChild(0).GetChild(0).GetComponent<TriangleMesh>();
    }
}
