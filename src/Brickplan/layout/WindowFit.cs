using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;

namespace Brickplan.Layout;

/// <summary>
/// Keeps a window on the screen and off the bars it must leave in view: centred in the room
/// under them at the size it was built with, or shorter where there is less room, its page then
/// scrolling inside it so every control stays within reach. Where it fits beside the columns it
/// should leave in view (narrowed a little if need be), it is centred in the room beside them.
/// </summary>
public sealed class WindowFit : Behaviour
{
    public const float Margin = UiStyle.SpaceL;

    /// <summary>The bars across the top that the window stays below while they are shown.</summary>
    public List<SceneObject> keepOff = new();

    /// <summary>The columns at a side of the screen the window stands beside, while they are shown, where it fits.</summary>
    public List<SceneObject> keepBeside = new();

    /// <summary>Panels that, while shown, cover those bars and columns (the home menu over the editor): the window need not keep clear of them then.</summary>
    public List<SceneObject> coveredBy = new();

    /// <summary>A window gives up at most this share of its width to stand beside the columns.</summary>
    public const float LeastWidthShare = 0.9f;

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
        foreach (SceneObject bar in keepOff.Where(Shown))
            top = MathF.Min(top, placer.BoxOf(bar).Bottom);
        Vector2 design = _sizes.Of(Owner, placer);
        float roomHeight = MathF.Max(0f, top - 2f * Margin);
        var size = new Vector2(MathF.Min(design.X, placer.Width - 2f * Margin), MathF.Min(design.Y, roomHeight));
        // Centred on the screen as built where that clears the bars; else centred in the room under them.
        float bottom = (placer.Height - size.Y) / 2f;
        if (bottom + size.Y > top - Margin)
            bottom = Margin + (roomHeight - size.Y) / 2f;
        // Centred on the screen where that clears the columns; else moved, and narrowed if need be, just clear of them.
        (float start, float end) = Beside(placer);
        float left = (placer.Width - size.X) / 2f;
        if (end - start >= size.X * LeastWidthShare)
        {
            size.X = MathF.Min(size.X, end - start);
            left = Math.Clamp(left, start, end - size.X);
        }
        placer.Put(Owner, new LayoutBox(left, bottom, size.X, size.Y));
        _sizes.Given(Owner, size);
        ScrollView page = Owner.GetComponent<ScrollView>() ?? Owner.AddComponent<ScrollView>();
        page.ContentHeight = pageScrolls ? design.Y : 0f;
    }

    private bool Shown(SceneObject barOrColumn) => barOrColumn.ActiveInHierarchy && !coveredBy.Any(c => c.ActiveInHierarchy);

    /// <summary>The widest span across the screen, inside the margins, that no shown column stands in.</summary>
    private (float Start, float End) Beside(ScreenPlacer placer)
    {
        float start = Margin, end = placer.Width - Margin;
        foreach (LayoutBox column in keepBeside.Where(Shown).Select(placer.BoxOf))
        {
            if (column.Start + column.Width / 2f < placer.Width / 2f)
                start = MathF.Max(start, column.End + Margin);
            else
                end = MathF.Min(end, column.Start - Margin);
        }
        return (start, end);
    }
}
