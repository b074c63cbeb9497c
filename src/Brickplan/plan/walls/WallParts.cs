using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// Named access to the parts of a wall tree: child 0 the stroke (its child 0 the length label once
/// drawn), child 1 the handle group (start and end handle), child 2 the move handle.
/// </summary>
public readonly struct WallParts(SceneObject root)
{
    public SceneObject Root => root;

    public SceneObject StrokeObject => root.GetChild(0);

    public Stroke Stroke => StrokeObject.GetComponent<Stroke>()!;

    public line Line => StrokeObject.GetComponent<line>()!;

    /// <summary>The length label, or null before the wall has been drawn.</summary>
    public WorldText? Label => StrokeObject.ChildCount > 0 ? StrokeObject.GetChild(0).GetComponent<WorldText>() : null;

    public SceneObject HandleGroup => root.GetChild(1);

    public SceneObject StartHandle => HandleGroup.GetChild(0);

    public SceneObject EndHandle => HandleGroup.GetChild(1);

    public SceneObject MoveHandle => root.GetChild(2);

    public IEnumerable<SceneObject> Handles => [StartHandle, EndHandle];

    public void SetHandleSpritesVisible(bool visible)
    {
        foreach (SceneObject handle in Handles)
            handle.GetComponent<Sprite>()!.Enabled = visible;
    }
}
