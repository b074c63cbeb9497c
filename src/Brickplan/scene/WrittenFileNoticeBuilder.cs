using System.Numerics;
using Brickplan.Output;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// The written-file notice: a card over the other windows with the title, the file's full path and
/// the buttons to show its folder and to save a copy. It takes no clicks around it, so the user can
/// go on drawing while it waits to be closed.
/// </summary>
public static class WrittenFileNoticeBuilder
{
    public const string WindowName = "WrittenFileNotice";
    public const float Width = 620f;
    public const float Height = 236f;

    /// <summary>Builds the window late, over the other windows; the behaviour sits on the always active canvas.</summary>
    public static WrittenFileNotice Build(SceneObject canvas, SceneObject? failureWindow)
    {
        SceneObject window = Widgets.Panel(canvas, WindowName, UiStyle.Surface, active: false);
        StyledWidgets.Dialog(window, "", Width, Height);
        WrittenFileNotice notice = canvas.AddComponent<WrittenFileNotice>();
        notice.window = window;
        notice.failureWindow = failureWindow;

        LiveWording.On(StyledWidgets.DialogTitle(window, ""), () => notice.Title, InterfaceTexts.InLanguage);
        StyledWidgets.CloseButton(window).OnClick.Add(notice.Close);

        UiText caption = StyledWidgets.Label(window, "SavedAt", OutputTexts.SavedAt, UiStyle.TextCaption, UiStyle.InkMuted, bold: true);
        UiLayout.TopRow(caption.Owner, 68f, 20f, UiStyle.SpaceXl);
        // The path reads left to right in every language, so its text is never reordered; it only lines up with the caption.
        notice.path = StyledWidgets.Label(window, "FilePath", "", UiStyle.TextBody, UiStyle.Ink, TextAnchor.TopLeft);
        UiLayout.TopRow(notice.path.Owner, 92f, 60f, UiStyle.SpaceXl);
        MirroredAlignment.On(notice.path);

        Button open = StyledWidgets.Action(window, "OpenFolder", OutputTexts.OpenFolder, primary: false);
        open.OnClick.Add(notice.OpenFolder);
        UiLayout.Between(open.Owner, Vector2.Zero, Vector2.Zero, new Vector2(UiStyle.SpaceXl, UiStyle.SpaceXl), new Vector2(-UiStyle.SpaceXl - 200f, -UiStyle.SpaceXl - 44f));
        Button copy = StyledWidgets.Action(window, "SaveCopyAs", OutputTexts.SaveCopyAs, primary: true);
        copy.OnClick.Add(notice.SaveCopyAs);
        UiLayout.Between(copy.Owner, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-UiStyle.SpaceXl - 240f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, -UiStyle.SpaceXl - 44f));
        window.AddComponent<MirroredLayout>();
        return notice;
    }
}
