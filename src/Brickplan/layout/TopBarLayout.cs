using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Layout;

/// <summary>
/// The bar across the top of the editor: its first items from the start edge, its buttons from
/// the end edge, each as wide as its caption asks, and a card between the two where there is room.
/// Where the bar is short, the items marked as ones to spare go first, then the buttons narrow to
/// the least width, and last the card leaves the bar for the layout to place under it.
/// </summary>
public sealed class TopBarLayout
{
    public const float Edge = 8f;
    public const float StartGap = 12f;
    public const float ButtonGap = 4f;
    public const float CardGap = 12f;
    public const float LeastButton = 56f;
    public const float WidestButton = 104f;
    public const float CaptionPadding = 12f;

    public SceneObject bar = null!;

    /// <summary>From the start edge, in order.</summary>
    public List<SceneObject> start = new();

    /// <summary>Items of the start group the bar does without first, last one first.</summary>
    public List<SceneObject> spare = new();

    /// <summary>The bar's buttons from the end edge, in order; any other child of the bar joins them.</summary>
    public List<SceneObject> end = new();

    /// <summary>The card that sits in the bar between the two groups while it is shown and there is room.</summary>
    public SceneObject? card;

    /// <summary>Lays the bar out; false when the card is shown but has no room in it.</summary>
    public bool Arrange(ScreenPlacer placer, ITextMeasurer measurer)
    {
        List<SceneObject> buttons = end.Concat(bar.Children.Where(c => !start.Contains(c) && !end.Contains(c))).Where(c => c.ActiveSelf).ToList();
        float[] natural = buttons.Select(b => NaturalWidth(b, measurer)).ToArray();
        bool wantsCard = card is { ActiveInHierarchy: true };
        float cardWidth = card is null ? 0f : placer.SizeOf(card).X;
        int levels = spare.Count + 2;
        int chosen = -1;
        for (int level = 0; level < levels && chosen < 0; level++)
        {
            if (Fits(placer, measurer, level, buttons, natural, wantsCard ? cardWidth : -1f))
                chosen = level;
        }
        bool cardInBar = wantsCard && chosen >= 0;
        if (chosen < 0)
        {
            for (int level = 0; level < levels && chosen < 0; level++)
            {
                if (Fits(placer, measurer, level, buttons, natural, -1f))
                    chosen = level;
            }
        }
        if (chosen < 0)
            chosen = levels - 1;
        Place(placer, measurer, chosen, buttons, natural, cardInBar ? cardWidth : -1f);
        return !wantsCard || cardInBar;
    }

    private IEnumerable<SceneObject> StartShown(int level) =>
        start.Where(s => s.ActiveSelf && spare.IndexOf(s) is var i && (i < 0 || i >= Math.Min(level, spare.Count)));

    private float[] Widths(int level, float[] natural) =>
        level > spare.Count ? natural.Select(_ => LeastButton).ToArray() : natural;

    private bool Fits(ScreenPlacer placer, ITextMeasurer measurer, int level, List<SceneObject> buttons, float[] natural, float cardWidth)
    {
        float startEnd = StartEnd(placer, measurer, level);
        float endStart = placer.Width - Edge - Widths(level, natural).Sum() - ButtonGap * Math.Max(0, buttons.Count - 1);
        return cardWidth < 0f ? startEnd + StartGap <= endStart : startEnd + 2f * CardGap + cardWidth <= endStart;
    }

    private float StartEnd(ScreenPlacer placer, ITextMeasurer measurer, int level)
    {
        float x = Edge;
        foreach (SceneObject item in StartShown(level))
            x += StartWidth(item, placer, measurer) + StartGap;
        return x - StartGap;
    }

    private void Place(ScreenPlacer placer, ITextMeasurer measurer, int level, List<SceneObject> buttons, float[] natural, float cardWidth)
    {
        var shown = StartShown(level).ToHashSet();
        float x = Edge;
        foreach (SceneObject item in start.Where(s => s.ActiveSelf))
        {
            Drawn(item, shown.Contains(item));
            if (!shown.Contains(item))
                continue;
            float width = StartWidth(item, placer, measurer);
            LayoutBox now = placer.BoxOf(item);
            placer.Put(item, now with { Start = x, Width = width });
            x += width + StartGap;
        }
        float[] widths = Widths(level, natural);
        float edge = placer.Width - Edge;
        for (int i = 0; i < buttons.Count; i++)
        {
            LayoutBox now = placer.BoxOf(buttons[i]);
            placer.Put(buttons[i], now with { Start = edge - widths[i], Width = widths[i] });
            edge -= widths[i] + ButtonGap;
        }
        if (card is not null && cardWidth >= 0f)
        {
            LayoutBox barBox = placer.BoxOf(bar);
            float height = placer.SizeOf(card).Y;
            placer.Put(card, new LayoutBox(edge + ButtonGap - CardGap - cardWidth, barBox.Bottom + (barBox.Height - height) / 2f, cardWidth, height));
        }
    }

    /// <summary>A start item's width: a button or a text as wide as it reads, anything else as built.</summary>
    private static float StartWidth(SceneObject item, ScreenPlacer placer, ITextMeasurer measurer)
    {
        if (item.GetComponent<Button>() is not null)
            return NaturalWidth(item, measurer);
        if (item.GetComponent<UiText>() is { } text)
            return MathF.Min(placer.SizeOf(item).X, measurer.Measure(text.Text, text.FontSize).X + 4f);
        return placer.SizeOf(item).X;
    }

    /// <summary>A button as wide as its caption needs, within the least and the widest a bar button may be.</summary>
    private static float NaturalWidth(SceneObject button, ITextMeasurer measurer)
    {
        UiText? caption = button.SelfAndDescendants().Select(n => n.GetComponent<UiText>()).OfType<UiText>().FirstOrDefault();
        float text = caption is null ? 0f : measurer.Measure(caption.Text, caption.FontSize).X;
        return Math.Clamp(text + CaptionPadding, LeastButton + ButtonGap, WidestButton);
    }

    /// <summary>Shows or leaves out an item of the start group without switching it off.</summary>
    private static void Drawn(SceneObject item, bool drawn)
    {
        foreach (Component part in item.SelfAndDescendants().SelectMany(n => n.Components))
        {
            if (part is UiText or Image)
                part.Enabled = drawn;
        }
    }
}
