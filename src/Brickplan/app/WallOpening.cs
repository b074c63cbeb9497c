using Brickplan.Platform.Scene;

namespace Brickplan.App;

/// <summary>
/// A door or window in a wall: the width it takes along the wall, its height, the bricks it leaves
/// out, and how far from the wall's start its width begins.
/// </summary>
public sealed record WallOpening(SceneObject Opening, SceneObject Wall, float Width, float Height, float Bricks, float From);
