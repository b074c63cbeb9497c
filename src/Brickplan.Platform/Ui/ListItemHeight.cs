using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>
/// Gives one item of a scrolling list its own height in place of the list's item height; set it
/// before the item joins the list, which reads it again only when its children change.
/// </summary>
public sealed class ListItemHeight : Component
{
    public float Height = 56f;
}
