using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Shell;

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
        if (_notices.Current(DateTime.UtcNow) is not { } posted)
            return;
        string text = NoticeWording.InLanguage(posted, InterfaceTexts.Current(_engine));
        var style = new TextStyle(UiStyle.TextBody);
        float width = MathF.Min(screenWidth - UiStyle.SpaceXl * 2f, _ui.TextWidth(text, style) + UiStyle.SpaceXl * 2f);
        List<SceneObject> shown = _engine.Ui.InterfaceObjects().Where(node => node.GetComponent<UiRect>() is not null).ToList();
        var key = (text, screenWidth, screenHeight, shown.Count);
        if (_placed is not { } placed || placed.Key != key)
        {
            (List<ScreenRect> controls, List<ScreenRect> texts) = InSight(shown);
            _placed = (key, NoticePlacement.Place(width, UiStyle.ControlHeight, screenWidth, screenHeight, UiStyle.SpaceXl, controls, texts));
        }
        ScreenRect box = _placed.Value.Box;
        _ui.Shadow(box, UiStyle.Radius);
        _ui.Fill(box, Theme.TooltipBackground, UiStyle.Radius);
        _ui.Text(box, text, style with { BoxWidth = width, BoxHeight = box.Height }, TextAnchor.MiddleCenter, Theme.TooltipText);
    }

    /// <summary>Where the notice went, for as long as the same notice stands over the same widgets on the same screen.</summary>
    private ((string, float, float, int) Key, ScreenRect Box)? _placed;

    /// <summary>
    /// The controls and texts in sight: none of the pointer's targets drawn after one (a window, a
    /// backdrop) covers its centre, unless that target is part of it or it part of that target.
    /// </summary>
    private static (List<ScreenRect> Controls, List<ScreenRect> Texts) InSight(List<SceneObject> shown)
    {
        var controls = new List<ScreenRect>();
        var texts = new List<ScreenRect>();
        var targets = new List<(int Order, SceneObject Node, ScreenRect Rect)>();
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].GetComponent<Image>() is { RaycastTarget: true } || shown[i].GetComponent<Selectable>() is not null)
                targets.Add((i, shown[i], shown[i].GetComponent<UiRect>()!.ScreenRect));
        }
        for (int i = 0; i < shown.Count; i++)
        {
            SceneObject node = shown[i];
            bool control = node.GetComponent<Selectable>() is not null;
            if (!control && node.GetComponent<UiText>() is not { Enabled: true })
                continue;
            ScreenRect rect = node.GetComponent<UiRect>()!.ScreenRect;
            bool covered = targets.Any(t => t.Order > i && t.Rect.Contains(rect.Center) && !t.Node.IsDescendantOf(node) && !node.IsDescendantOf(t.Node));
            if (!covered)
                (control ? controls : texts).Add(rect);
        }
        return (controls, texts);
    }
}
