using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.SceneSetup;

/// <summary>
/// The wall template: root; child 0 the stroke with the wall behaviours and its hit line; child 1
/// the start and end handles; child 2 the move handle, hidden until the wall is moved.
/// </summary>
public static class WallTemplate
{
    public const float Depth = -1f;
    public const float StrokeWidth = 0.12f;
    public const float HandleSize = 0.42f;
    public const float HandleRadius = 0.2f;
    public const string HandleUnselected = "handle-ball";
    public const string HandleSelected = "handle-arrows";
    public const string MoveHandlePicture = "handle-move";
    public const float LabelSize = 0.28f;

    public static SceneObject Build()
    {
        var root = new SceneObject(ApplicationManager.LineNamePrefix) { Tag = ApplicationManager.WallTag };

        var strokeObject = new SceneObject("Stroke");
        Stroke stroke = strokeObject.AddComponent<Stroke>();
        stroke.Positions = [new Vector3(0, 0, Depth), new Vector3(0, 0, Depth)];
        stroke.StartWidth = StrokeWidth;
        stroke.EndWidth = StrokeWidth;
        strokeObject.AddComponent<line>().lengthLabel = LengthLabel();
        strokeObject.AddComponent<HitLine>().Enabled = false;
        strokeObject.AddComponent<LineDeteter>().Enabled = false;
        LineMove move = strokeObject.AddComponent<LineMove>();
        move.Enabled = false;
        LineColorChange highlight = strokeObject.AddComponent<LineColorChange>();
        highlight.glowColor = Palette.Highlight;
        highlight.Enabled = false;
        strokeObject.AddComponent<LineOriginalColor>();
        strokeObject.AttachTo(root);

        var handles = new SceneObject("Handles");
        handles.AttachTo(root);
        move.points = handles;
        Handle("Start", stroke).AttachTo(handles);
        SceneObject end = Handle("End", stroke);
        // Only the end handle turns the wall about its start in the 45-degree mode.
        end.AddComponent<ObjectDrag>();
        end.AttachTo(handles);

        var moveHandle = new SceneObject("MoveHandle");
        moveHandle.Transform.LocalPosition = new Vector3(0, 0, Depth);
        Sprite moveSprite = moveHandle.AddComponent<Sprite>();
        moveSprite.Picture = MoveHandlePicture;
        moveSprite.Size = new Vector2(HandleSize * 1.5f);
        moveHandle.AddComponent<HitCircle>().Radius = HandleRadius * 1.5f;
        moveHandle.SetActive(false);
        moveHandle.AttachTo(root);
        return root;
    }

    /// <summary>The length label, made on the wall when it has been drawn; it sits just above the stroke.</summary>
    private static SceneObject LengthLabel()
    {
        var label = new SceneObject("Length");
        WorldText text = label.AddComponent<WorldText>();
        text.Anchor = TextAnchor.BottomCenter;
        text.FontSize = LabelSize;
        text.Color = Color.Black;
        return label;
    }

    private static SceneObject Handle(string name, Stroke stroke)
    {
        var handle = new SceneObject(name);
        handle.Transform.LocalPosition = new Vector3(0, 0, Depth);
        Sprite sprite = handle.AddComponent<Sprite>();
        sprite.Picture = HandleUnselected;
        sprite.Tint = Color.Black;
        sprite.Size = new Vector2(HandleSize);
        HitCircle hit = handle.AddComponent<HitCircle>();
        hit.Radius = HandleRadius;
        hit.Enabled = false;
        handle.AddComponent<moveobject>().lineRenderer = stroke;
        // An undrawn wall shows no handles; the drawing press switches them on.
        handle.SetActive(false);
        return handle;
    }
}
