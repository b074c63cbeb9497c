using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// The data folder's message window: a dialog card over everything else that stays until the
/// user closes it, since what it says (a save that did not happen) must not slip by.
/// </summary>
public static class StorageNoticeBuilder
{
    public const string WindowName = "StorageNoticeWindow";

    /// <summary>Builds the window late, so that it lies over the other windows; the behaviour sits on the always active plan root.</summary>
    public static StorageNotice Build(SceneObject canvas, SceneObject planRoot)
    {
        SceneObject window = Widgets.Panel(canvas, WindowName, UiStyle.Surface, active: false);
        StyledWidgets.Dialog(window, "", 560f, 300f);
        StorageNotice notice = planRoot.AddComponent<StorageNotice>();
        notice.window = window;
        LiveWording.On(StyledWidgets.DialogTitle(window, ""), () => notice.Title, InterfaceTexts.InLanguage);
        if (planRoot.GetComponent<SaveAndLoadData>() is { } data)
            data.storageNotice = notice;
        StyledWidgets.CloseButton(window).OnClick.Add(notice.Close);
        notice.message = StyledWidgets.Label(window, "Message", "", UiStyle.TextBody, UiStyle.Ink, TextAnchor.TopLeft);
        MirroredAlignment.On(notice.message);
        UiLayout.Between(notice.message.Owner, new(0, 0), new(1, 1), new(UiStyle.SpaceXl, UiStyle.SpaceXl + 56f), new(UiStyle.SpaceXl, 72f));
        Button ok = StyledWidgets.Action(window, "Ok", "OK", primary: true);
        ok.OnClick.Add(notice.Close);
        UiLayout.Between(ok.Owner, new(1, 0), new(1, 0), new(-UiStyle.SpaceXl - 120f, UiStyle.SpaceXl), new(UiStyle.SpaceXl, -UiStyle.SpaceXl - 44f));
        return notice;
    }
}
