using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>The screen-space root of interface widgets; offsets below it are multiplied by ScaleFactor.</summary>
public sealed class Canvas : Component
{
    public float ScaleFactor = 1f;
    public int SortOrder;

    public ScreenRect ScreenRect => new(0, 0, Engine.View.ScreenWidth, Engine.View.ScreenHeight);
}
