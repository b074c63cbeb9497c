using Brickplan.Platform.Scene;

namespace Brickplan.App;

/// <summary>A door or window in a wall: the width it takes along the wall, its height, and the bricks it leaves out.</summary>
public sealed record WallOpening(SceneObject Opening, SceneObject Wall, float Width, float Height, float Bricks);
