using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>Gives one item of a scrolling list its own height in place of the list's item height.</summary>
public sealed class ListItemHeight : Component
{
    public float Height = 56f;
}
