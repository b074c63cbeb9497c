namespace Brickplan.SceneSetup;

/// <summary>The pictures a room can be filled with, by asset name (assets/textures/NAME.png).</summary>
public static class FillPictures
{
    public static readonly IReadOnlyList<string> Names =
    [
        "textures/tiles", "textures/wood", "textures/marble", "textures/carpet", "textures/concrete", "textures/grass",
    ];
}
