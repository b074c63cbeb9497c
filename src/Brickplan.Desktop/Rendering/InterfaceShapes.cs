/*
 * Appends the interface's shapes to the shared ScreenShapes, which must already have been begun
 * for the frame. Add walks the interface objects and gives each widget the clip of its scrolling
 * ancestors, then its image or default button fill, its control parts and its text. Scroll marks
 * wait in a list until the walk ends, and the open dropdown and the tooltip follow with the clip
 * lifted, because later shapes are painted over earlier ones.
 */
using Brickplan.Desktop.Text;
using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// Lays out the interface in tree order, canvases by sort order: each widget's image, its chrome and
/// its text, clipped to the scrolling lists it sits in; then the open dropdown list and tooltips.
/// </summary>
public sealed class InterfaceShapes
{
    private readonly Engine _engine;
    private readonly ScreenShapes _ui;
    private readonly ControlShapes _controls;
    private readonly OverlayShapes _overlay;

    public InterfaceShapes(Engine engine, ScreenShapes ui)
    {
        _engine = engine;
        _ui = ui;
        _controls = new ControlShapes(_ui);
        _overlay = new OverlayShapes(_ui);
    }

    public void Add()
    {
        var pages = new List<(ScrollView Page, float Scale)>();
        foreach (SceneObject node in _engine.Ui.InterfaceObjects())
        {
            if (node.GetComponent<UiRect>() is not { } placement)
                continue;
            ScreenRect? clip = ClipOf(node);
            // Nested viewports may share no area; a widget inside them is out of sight and adds
            // neither shapes nor a scroll mark.
            if (clip is { Width: <= 0f } or { Height: <= 0f })
                continue;
            _ui.SetClip(clip);
            DrawWidget(node, placement.ScreenRect, placement.Scale);
            if (node.GetComponent<ScrollView>() is { Overflow: > 0f } page)
                pages.Add((page, placement.Scale));
        }
        // Over the page's own widgets, which are drawn after it.
        foreach ((ScrollView page, float scale) in pages)
        {
            _ui.SetClip(ClipOf(page.Owner));
            ScrollMark(page, scale);
        }
        _ui.SetClip(null);
        if (_engine.Ui.OpenDropdown is { } dropdown)
            _overlay.Popup(dropdown, _engine.Input.PointerPosition);
        _overlay.Tooltip(_engine);
    }

    private void DrawWidget(SceneObject node, ScreenRect rect, float scale)
    {
        Selectable? control = node.GetComponent<Selectable>();
        Image? image = node.GetComponent<Image>();
        if (image is { Enabled: true })
        {
            if (Raised(image, rect, scale))
                _ui.Shadow(rect, image.CornerRadius * scale);
            _ui.Image(rect, image, Theme.StateTint(image.Color, control));
        }
        else if (control is Button)
        {
            // Reached when the button's image is missing or disabled, so the button still has a
            // face that shows its state.
            _ui.Fill(rect, Theme.StateTint(Theme.DefaultButton, control), Theme.Radius * scale);
        }
        switch (control)
        {
            case Toggle toggle:
                _controls.Toggle(rect, toggle, scale);
                break;
            case Slider slider:
                _controls.Slider(rect, slider, scale);
                break;
            case Dropdown dropdown:
                _controls.Dropdown(rect, dropdown, image is not null, scale);
                break;
            case InputField field:
                _controls.InputField(rect, field, image is not null, scale, CaretShown());
                break;
        }
        // A label inside a control takes its state tint from the nearest Selectable found from its
        // parent upwards, and from its own node only when there is none.
        if (node.GetComponent<UiText>() is { Enabled: true } text)
            DrawText(rect, text, scale, node.Parent?.GetComponentInParents<Selectable>() ?? control);
    }

    private void DrawText(ScreenRect rect, UiText text, float scale, Selectable? control) =>
        _ui.Text(rect, text.Text, InterfaceTextStyle.Of(text, rect, scale, control is Button), text.Alignment, Theme.TextTint(text.Color, control));

    /// <summary>Large opaque rounded panels (cards, tiles, dialogs) cast a soft shadow.</summary>
    private static bool Raised(Image image, ScreenRect rect, float scale) =>
        image.Picture is null && image.Color.A >= 0.99f && image.CornerRadius >= UiStyle.Radius
        && MathF.Min(rect.Width, rect.Height) >= 96f * scale;

    /// <summary>
    /// The remainder runs from 0 up to 1: at time 12.5 it is 0.5 and the caret shows, at 12.7 it is
    /// hidden.
    /// </summary>
    private bool CaretShown() => _engine.Time.Time % 1.0 < 0.6;

    /// <summary>A thin bar at the page's inner edge that shows how much of it is in view and where.</summary>
    private void ScrollMark(ScrollView page, float scale)
    {
        ScreenRect view = page.Viewport;
        ScreenRect content = page.ContentRect;
        float inset = Theme.Radius * scale;
        float track = view.Height - 2f * inset;
        // The bar takes the share of the track that the view takes of the content, but at least 24
        // scaled pixels: a track of 380, a view of 400 and content of 1600 give 95.
        float length = MathF.Max(24f * scale, track * view.Height / content.Height);
        float travel = track - length;
        // Screen y runs up, so this is how far the content's top edge stands above the view's, as
        // a share of the overflow: 300 of 1200 gives 0.25. At 0 the bar is at the top of its
        // track, at 1 at the bottom.
        float scrolled = page.Overflow <= 0f ? 0f : (content.Y - (view.Y + view.Height - content.Height)) / page.Overflow;
        float width = 4f * scale;
        var bar = new ScreenRect(view.X + view.Width - width - 3f * scale, view.Y + inset + travel * (1f - scrolled), width, length);
        _ui.Fill(bar, Theme.ScrollMark, width / 2f);
    }

    /// <summary>
    /// The walk starts at the parent, so a scroll view's own viewport cuts its children but not
    /// itself or its scroll mark. Null means no scrolling ancestor, hence no clip.
    /// </summary>
    private static ScreenRect? ClipOf(SceneObject node)
    {
        ScreenRect? clip = null;
        for (SceneObject? parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            ScreenRect? viewport = parent.GetComponent<ScrollList>()?.Viewport ?? parent.GetComponent<ScrollView>()?.Viewport;
            if (viewport is { } shown)
                clip = clip is { } inner ? inner.Intersect(shown) : shown;
        }
        return clip;
    }
}
