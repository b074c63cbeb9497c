using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;

namespace Brickplan.Desktop.Rendering;

/// <summary>Shows the newest notice of the desktop services low on the window, where it covers no control.</summary>
public sealed class NoticeShapes
{
    private readonly Engine _engine;
    private readonly ScreenShapes _ui;
    private readonly Notices _notices;

    public NoticeShapes(Engine engine, ScreenShapes ui, Notices notices)
    {
        _engine = engine;
        _ui = ui;
        _notices = notices;
    }

    public void Add(float screenWidth, float screenHeight)
    {
        if (_notices.Current(DateTime.UtcNow) is not { } text)
            return;
        var style = new TextStyle(UiStyle.TextBody);
        float width = MathF.Min(screenWidth - UiStyle.SpaceXl * 2f, _ui.TextWidth(text, style) + UiStyle.SpaceXl * 2f);
        (List<ScreenRect> controls, List<ScreenRect> texts) = Shown();
        ScreenRect box = NoticePlacement.Place(width, UiStyle.ControlHeight, screenWidth, screenHeight, UiStyle.SpaceXl, controls, texts);
        _ui.Shadow(box, UiStyle.Radius);
        _ui.Fill(box, Theme.TooltipBackground, UiStyle.Radius);
        _ui.Text(box, text, style with { BoxWidth = width, BoxHeight = box.Height }, TextAnchor.MiddleCenter, Theme.TooltipText);
    }

    /// <summary>The controls and texts in sight: those the pointer would reach at their centre, not those under a window or backdrop.</summary>
    private (List<ScreenRect> Controls, List<ScreenRect> Texts) Shown()
    {
        var controls = new List<ScreenRect>();
        var texts = new List<ScreenRect>();
        foreach (SceneObject node in _engine.Ui.InterfaceObjects())
        {
            if (node.GetComponent<UiRect>() is not { } placement)
                continue;
            bool control = node.GetComponent<Selectable>() is not null;
            if (!control && node.GetComponent<UiText>() is not { Enabled: true })
                continue;
            ScreenRect rect = placement.ScreenRect;
            SceneObject? top = _engine.Ui.WidgetAt(rect.Center);
            bool inSight = top is null || top == node || top.IsDescendantOf(node) || node.IsDescendantOf(top);
            if (inSight)
                (control ? controls : texts).Add(rect);
        }
        return (controls, texts);
    }
}
