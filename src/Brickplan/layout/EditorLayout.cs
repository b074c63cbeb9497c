using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Shell;

namespace Brickplan.Layout;

/// <summary>
/// Lays the editor out for the window it is in, every frame, so a resized window or another
/// language is followed at once. The top bar spans the top; the tool column stands at the start
/// edge and wraps into more columns where the window is short; the name chip keeps the bottom
/// start corner; bars of a selection sit at the bottom between what stands there; panels the
/// user opens stand beside the tool column or at the end edge; the cards at the end edge fold
/// where they would cover another. The start edge is the left in a left-to-right language and
/// the right in a right-to-left one. Each panel keeps the size it was built with where it fits.
/// </summary>
public sealed class EditorLayout : Behaviour
{
    public const float Margin = UiStyle.SpaceL;
    public const float Gap = UiStyle.SpaceS;

    public TopBarLayout topBar = new();

    /// <summary>The tool column; it wraps into further columns to fit between the top bar and the name chip.</summary>
    public RowLayout? toolColumn;

    /// <summary>The chip with the project's name in the bottom start corner, and the bar just above it that names a selection.</summary>
    public SceneObject? nameChip;
    public SceneObject? nameBar;

    /// <summary>Bars centred at the bottom, as the option bars of a selection; they wrap where the row is short.</summary>
    public List<RowLayout> bottomBars = new();

    /// <summary>Panels along the bottom, centred, above what stands there; those that can show fewer entries keep to the window's width.</summary>
    public List<SceneObject> bottomPanels = new();

    /// <summary>Panels the user opens that hang from the top, centred under the bar, beside the tool column.</summary>
    public List<SceneObject> topPanels = new();

    /// <summary>Panels the user opens beside the tool column, from the top; they shorten to the room there is.</summary>
    public List<SceneObject> startPanels = new();

    /// <summary>Panels the user opens at the end edge, from the top, one under the other.</summary>
    public List<SceneObject> endPanels = new();

    /// <summary>Cards at the bottom of the end edge; they move up over what stands at the bottom.</summary>
    public List<SceneObject> bottomEndCards = new();

    /// <summary>Cards at the end edge below the end panels, placed last; they fold where they would cover another.</summary>
    public List<SceneObject> endCards = new();

    /// <summary>Pictures that point at a control and follow it; the panels placed after them keep clear of them.</summary>
    public List<PointingPicture> pointers = new();

    /// <summary>Containers whose children change sides in a right-to-left language.</summary>
    public List<MirroredLayout> mirrored = new();

    /// <summary>Texts the app writes while it runs, which the language switch never aligns: aligned as the translated ones around them.</summary>
    public List<UiText> runTimeTexts = new();

    private readonly Dictionary<UiText, TextAnchor> _designAlignments = new();
    private readonly DesignSizes _sizes = new();
    private FreeSpace? _space;
    private ScreenPlacer? _placer;

    protected override void Update() => Arrange();

    /// <summary>
    /// The part of the screen, in pixels, where a plan box of the size shows largest without
    /// going under a card, column or bar the layout placed: the body under the top bar, less them.
    /// </summary>
    public ScreenRect Uncovered(Vector2 planSize)
    {
        Arrange();
        ScreenPlacer placer = _placer!;
        LayoutBox bounds = _space!.Bounds;
        var body = new LayoutBox(0f, 0f, placer.Width, bounds.Top + Margin);
        LayoutBox free = UncoveredArea.For(body, _space.Placed, planSize);
        return UncoveredArea.OnScreen(free, placer, placer.Scale);
    }

    public void Arrange()
    {
        Canvas? canvas = Owner.GetComponentInParents<Canvas>();
        float scale = canvas?.ScaleFactor ?? 1f;
        InterfaceLanguage language = InterfaceLanguages.All[InterfaceTexts.Current(Engine)];
        bool rightToLeft = language.RightToLeft;
        Mirror(language);
        var placer = new ScreenPlacer(Engine.View.ScreenWidth, Engine.View.ScreenHeight, scale, rightToLeft);
        _placer = placer;
        bool cardInBar = !topBar.bar.ActiveSelf || topBar.Arrange(placer, Engine.TextMeasurer);
        float barHeight = topBar.bar.ActiveInHierarchy ? placer.SizeOf(topBar.bar).Y : 0f;
        var space = new FreeSpace(new LayoutBox(Margin, Margin, placer.Width - 2f * Margin, placer.Height - barHeight - 2f * Margin), Gap);
        _space = space;

        LayoutBox? chip = NameChip(placer, space);
        LayoutBox? column = ToolColumn(placer, space, chip);
        if (chip is { } placedChip)
            space.Add(placedChip);
        foreach (RowLayout bar in bottomBars.Where(b => b.Owner.ActiveInHierarchy && b.Owner.Children.Any(c => c.ActiveSelf)))
            BottomBar(placer, space, bar);
        foreach (SceneObject panel in Shown(bottomPanels))
            BottomPanel(placer, space, panel);
        foreach (PointingPicture pointer in pointers)
        {
            if (pointer.Follow(placer) is { } hint)
                space.Add(hint);
        }
        foreach (SceneObject panel in Shown(topPanels))
            TopPanel(placer, space, panel);
        IEnumerable<SceneObject> endSide = cardInBar || topBar.card is null ? endPanels : endPanels.Prepend(topBar.card);
        foreach (SceneObject panel in Shown(endSide))
            EndPanel(placer, space, panel);
        foreach (SceneObject card in Shown(bottomEndCards))
            BottomEndCard(placer, space, card);
        foreach (SceneObject panel in Shown(startPanels))
            StartPanel(placer, space, panel, column);
        foreach (SceneObject card in Shown(endCards))
            EndCard(placer, space, card);
    }

    private void Mirror(InterfaceLanguage language)
    {
        foreach (MirroredLayout container in mirrored)
            container.Show(language.RightToLeft);
        foreach (UiText text in runTimeTexts)
        {
            if (!_designAlignments.TryGetValue(text, out TextAnchor design))
                _designAlignments[text] = design = text.Alignment;
            text.Alignment = LocalizedText.Aligned(design, language);
        }
    }

    private static IEnumerable<SceneObject> Shown(IEnumerable<SceneObject> panels) => panels.Where(p => p.ActiveInHierarchy);

    private LayoutBox? NameChip(ScreenPlacer placer, FreeSpace space)
    {
        if (nameChip is not { ActiveInHierarchy: true })
            return null;
        Vector2 size = _sizes.Of(nameChip, placer);
        var chip = new LayoutBox(space.Bounds.Start, space.Bounds.Bottom, size.X, size.Y);
        placer.Put(nameChip, chip);
        if (nameBar is not { ActiveInHierarchy: true })
            return chip;
        Vector2 barSize = _sizes.Of(nameBar, placer);
        var bar = new LayoutBox(chip.Start, chip.Top + Gap, barSize.X, barSize.Y);
        placer.Put(nameBar, bar);
        return chip.Union(bar);
    }

    private LayoutBox? ToolColumn(ScreenPlacer placer, FreeSpace space, LayoutBox? chip)
    {
        if (toolColumn is not { Owner.ActiveInHierarchy: true } column)
            return null;
        float below = chip is { } corner ? corner.Height + Gap : 0f;
        column.MaxLength = space.Bounds.Height - below;
        Vector2 size = column.Size;
        var box = new LayoutBox(space.Bounds.Start, space.Bounds.Top - size.Y, size.X, size.Y);
        PutRow(placer, column, box);
        space.Add(box);
        return box;
    }

    private void BottomBar(ScreenPlacer placer, FreeSpace space, RowLayout bar)
    {
        LayoutBox box = AtBottom(space, most =>
        {
            bar.MaxLength = most;
            return bar.Size;
        });
        PutRow(placer, bar, box);
        space.Add(box);
    }

    /// <summary>
    /// Where a bar goes at the bottom, given its size at a longest run: centred where it covers
    /// nothing; else centred in the span the row leaves free, narrowed to it; else above what
    /// stands at the bottom, as wide as the body lets it be.
    /// </summary>
    private static LayoutBox AtBottom(FreeSpace space, Func<float, Vector2> sizeWithin)
    {
        float middle = space.Bounds.Start + space.Bounds.Width / 2f;
        LayoutBox Centred(float around, Vector2 size) => new(around - size.X / 2f, space.Bounds.Bottom, size.X, size.Y);
        Vector2 size = sizeWithin(space.Bounds.Width);
        LayoutBox box = Centred(middle, size);
        if (space.IsFree(box))
            return box;
        (float start, float end) = space.RowSpan(box.Bottom, box.Height, middle);
        LayoutBox narrowed = Centred((start + end) / 2f, sizeWithin(end - start));
        if (space.IsFree(narrowed))
            return narrowed;
        box = Centred(middle, sizeWithin(space.Bounds.Width));
        return space.SlideUp(box) ?? box;
    }

    private void BottomPanel(ScreenPlacer placer, FreeSpace space, SceneObject panel)
    {
        Vector2 design = _sizes.Of(panel, placer);
        IWidthFitting? fitting = panel.GetComponents<IWidthFitting>().FirstOrDefault();
        LayoutBox box = AtBottom(space, most =>
            Fitted(new Vector2(fitting?.FitWidth(most) ?? design.X, design.Y), space.Bounds.Width, space.Bounds.Height));
        Put(placer, space, panel, box);
    }

    /// <summary>
    /// Centred under the top bar where it covers nothing; else centred in the span the tool
    /// column and what stands beside it leave free there; else below what it would cover.
    /// </summary>
    private void TopPanel(ScreenPlacer placer, FreeSpace space, SceneObject panel)
    {
        Vector2 size = Fitted(_sizes.Of(panel, placer), space.Bounds.Width, space.Bounds.Height);
        float middle = space.Bounds.Start + space.Bounds.Width / 2f;
        LayoutBox Centred(float around) => new(around - size.X / 2f, space.Bounds.Top - size.Y, size.X, size.Y);
        LayoutBox box = Centred(middle);
        if (!space.IsFree(box))
        {
            (float start, float end) = space.RowSpan(box.Bottom, box.Height, middle);
            LayoutBox beside = Centred((start + end) / 2f);
            box = space.IsFree(beside) ? beside : space.SlideDown(box) ?? box;
        }
        Put(placer, space, panel, box);
    }

    /// <summary>
    /// Beside the tool column from the top, narrowed to the panels at the end edge where it must
    /// be (down to its least width), else below them; as tall as it was built or as the room down
    /// to the next panel allows.
    /// </summary>
    private void StartPanel(ScreenPlacer placer, FreeSpace space, SceneObject panel, LayoutBox? column)
    {
        Vector2 design = _sizes.Of(panel, placer);
        float start = column is { } beside ? beside.End + Gap : space.Bounds.Start;
        float least = MathF.Min(design.X, LeastPanelWidth);
        float top = space.Bounds.Top;
        float reach = MathF.Min(design.Y, space.RoomBelow(start, least, top));
        float width = MathF.Min(design.X, SpanTo(space, start, top, reach));
        // No room at all below the top (the length card under the bar beside it) is no fit either.
        if (width < least || reach <= 0f)
        {
            var probe = new LayoutBox(start, top - least, MathF.Min(design.X, space.Bounds.End - start), least);
            top = (space.SlideDown(probe) ?? probe).Top;
            width = probe.Width;
        }
        float height = MathF.Min(design.Y, space.RoomBelow(start, width, top));
        Put(placer, space, panel, new LayoutBox(start, top - height, width, height));
    }

    /// <summary>A panel beside the tool column gives up no more of its width than this to the panels at the end edge.</summary>
    public const float LeastPanelWidth = 320f;

    /// <summary>How wide a panel from the start point may be down from the top before it reaches a panel placed nearer the end edge.</summary>
    private static float SpanTo(FreeSpace space, float start, float top, float height)
    {
        var band = new LayoutBox(start, top - height, space.Bounds.End - start, height);
        float end = space.Placed.Where(p => p.Overlaps(band) && p.Start > start).Select(p => p.Start - space.Gap).DefaultIfEmpty(space.Bounds.End).Min();
        return end - start;
    }

    private void EndPanel(ScreenPlacer placer, FreeSpace space, SceneObject panel)
    {
        Vector2 size = Fitted(_sizes.Of(panel, placer), space.Bounds.Width, space.Bounds.Height);
        var box = new LayoutBox(space.Bounds.End - size.X, space.Bounds.Top - size.Y, size.X, size.Y);
        Put(placer, space, panel, space.SlideDown(box) ?? box);
    }

    private void BottomEndCard(ScreenPlacer placer, FreeSpace space, SceneObject card)
    {
        Vector2 size = Fitted(_sizes.Of(card, placer), space.Bounds.Width, space.Bounds.Height);
        var box = new LayoutBox(space.Bounds.End - size.X, space.Bounds.Bottom, size.X, size.Y);
        Put(placer, space, card, space.SlideUp(box) ?? box);
    }

    /// <summary>At the end edge at the first place it fits open, else folded, else put away; it takes the room down to the panel below.</summary>
    private void EndCard(ScreenPlacer placer, FreeSpace space, SceneObject card)
    {
        Vector2 size = _sizes.Of(card, placer);
        float width = MathF.Min(size.X, space.Bounds.Width);
        float start = space.Bounds.End - width;
        IFoldingCard? folding = card.GetComponents<IFoldingCard>().FirstOrDefault();
        float least = folding?.FoldedHeight ?? size.Y;
        var probe = new LayoutBox(start, space.Bounds.Top - least, width, least);
        LayoutBox slot = space.SlideDown(probe) ?? probe;
        bool hasRoom = space.IsFree(slot);
        float room = hasRoom ? space.RoomBelow(start, width, slot.Top) : 0f;
        float height = folding?.FitWithin(room) ?? size.Y;
        if (height > 0f)
            Put(placer, space, card, new LayoutBox(start, slot.Top - height, width, height));
    }

    private void Put(ScreenPlacer placer, FreeSpace space, SceneObject panel, LayoutBox box)
    {
        placer.Put(panel, box);
        _sizes.Given(panel, new Vector2(box.Width, box.Height));
        space.Add(box);
    }

    /// <summary>A row layout sizes its own panel; it is told where the panel's centre goes.</summary>
    private static void PutRow(ScreenPlacer placer, RowLayout row, LayoutBox box)
    {
        row.Mirrored = placer.RightToLeft;
        row.FitOwner = true;
        row.OwnerAnchor = Vector2.Zero;
        row.OwnerOffset = new Vector2(placer.Left(box) + box.Width / 2f, box.Bottom + box.Height / 2f) - placer.ParentCorner(row.Owner);
        row.Arrange();
    }

    /// <summary>A size kept within the body.</summary>
    private static Vector2 Fitted(Vector2 size, float width, float height) => new(MathF.Min(size.X, width), MathF.Min(size.Y, height));
}
