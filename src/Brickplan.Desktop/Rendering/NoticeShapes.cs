using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;

namespace Brickplan.Desktop.Rendering;

/// <summary>Shows the newest notice of the desktop services at the bottom of the window.</summary>
public sealed class NoticeShapes
{
    private readonly ScreenShapes _ui;
    private readonly Notices _notices;

    public NoticeShapes(ScreenShapes ui, Notices notices)
    {
        _ui = ui;
        _notices = notices;
    }

    public void Add(float screenWidth)
    {
        if (_notices.Current(DateTime.UtcNow) is not { } text)
            return;
        var style = new TextStyle(UiStyle.TextBody);
        float width = MathF.Min(screenWidth - UiStyle.SpaceXl * 2f, _ui.TextWidth(text, style) + UiStyle.SpaceXl * 2f);
        var box = new ScreenRect((screenWidth - width) / 2f, UiStyle.SpaceXxl * 3f, width, UiStyle.ControlHeight);
        _ui.Shadow(box, UiStyle.Radius);
        _ui.Fill(box, Theme.TooltipBackground, UiStyle.Radius);
        _ui.Text(box, text, style, TextAnchor.MiddleCenter, Theme.TooltipText);
    }
}
