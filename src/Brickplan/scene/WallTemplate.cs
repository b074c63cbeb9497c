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
    public const float HandleSize = 0.32f;
    public const float HandleRadius = 0.2f;
    public const string HandleUnselected = "handle-ball";
    public const string HandleSelected = "handle-arrows";
    public const string MoveHandlePicture = "handle-move";

    public static SceneObject Build()
    {
        var root = new SceneObject(ApplicationManager.LineNamePrefix) { Tag = ApplicationManager.WallTag };

        var strokeObject = new SceneObject("Stroke");
        Stroke stroke = strokeObject.AddComponent<Stroke>();
        stroke.Positions = [new Vector3(0, 0, Depth), new Vector3(0, 0, Depth)];
        stroke.StartWidth = StrokeWidth;
        stroke.EndWidth = StrokeWidth;
        strokeObject.AddComponent<line>();
        strokeObject.AddComponent<HitLine>().Enabled = false;
        strokeObject.AttachTo(root);

        var handles = new SceneObject("Handles");
        handles.AttachTo(root);
        Handle("Start").AttachTo(handles);
        Handle("End").AttachTo(handles);

        var move = new SceneObject("MoveHandle");
        move.Transform.LocalPosition = new Vector3(0, 0, Depth);
        Sprite moveSprite = move.AddComponent<Sprite>();
        moveSprite.Picture = MoveHandlePicture;
        moveSprite.Size = new Vector2(HandleSize * 1.5f);
        move.AddComponent<HitCircle>().Radius = HandleRadius * 1.5f;
        move.SetActive(false);
        move.AttachTo(root);
        return root;
    }

    private static SceneObject Handle(string name)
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
        return handle;
    }
}
