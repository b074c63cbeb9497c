using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;

namespace Brickplan.Layout;

/// <summary>
/// Keeps a window on the screen and off the bars it must leave in view: centred in the room
/// under them at the size it was built with, or shorter where there is less room, its page then
/// scrolling inside it so every control stays within reach.
/// </summary>
public sealed class WindowFit : Behaviour
{
    public const float Margin = UiStyle.SpaceL;

    /// <summary>The bars across the top that the window stays below while they are shown.</summary>
    public List<SceneObject> keepOff = new();

    /// <summary>
    /// Whether a window made shorter scrolls its whole page; a window whose own list scrolls keeps
    /// its frame (title, buttons) in view instead, laid out in the size it is given.
    /// </summary>
    public bool pageScrolls = true;

    private readonly DesignSizes _sizes = new();

    protected override void Update() => Fit();

    public void Fit()
    {
        float scale = Owner.GetComponentInParents<Canvas>()?.ScaleFactor ?? 1f;
        var placer = new ScreenPlacer(Engine.View.ScreenWidth, Engine.View.ScreenHeight, scale, rightToLeft: false);
        float top = placer.Height;
        foreach (SceneObject bar in keepOff.Where(b => b.ActiveInHierarchy))
            top = MathF.Min(top, placer.BoxOf(bar).Bottom);
        Vector2 design = _sizes.Of(Owner, placer);
        float roomHeight = MathF.Max(0f, top - 2f * Margin);
        var size = new Vector2(MathF.Min(design.X, placer.Width - 2f * Margin), MathF.Min(design.Y, roomHeight));
        // Centred on the screen as built where that clears the bars; else centred in the room under them.
        float bottom = (placer.Height - size.Y) / 2f;
        if (bottom + size.Y > top - Margin)
            bottom = Margin + (roomHeight - size.Y) / 2f;
        placer.Put(Owner, new LayoutBox((placer.Width - size.X) / 2f, bottom, size.X, size.Y));
        _sizes.Given(Owner, size);
        ScrollView page = Owner.GetComponent<ScrollView>() ?? Owner.AddComponent<ScrollView>();
        page.ContentHeight = pageScrolls ? design.Y : 0f;
    }
}
