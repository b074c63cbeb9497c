/*
 * Builds the screens for ready-made house plans and wires their buttons to the hub, the generator
 * and the gallery. Build fills the plot menu, puts a disabled AiMap on the hub's object, lends it
 * the hub's drawing objects and symbol lists, then lets Overlay make the controls AiMap holds and
 * Gallery make the plan browser. Menu and Gallery both read Plots, so its order and group numbers
 * tie buttons, panels and picture files together. The hub's windows, line objects and main button
 * must be in place before Build is called.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.AutoPlan;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Sets up the automatic plans: the plot menu, the generator on the hub's object (off until a plot
/// is chosen) with its analysis card, result bar and drawing notice, and the plan gallery.
/// </summary>
public static class AutoPlanBuilder
{
    /// <summary>
    /// Group goes into object names, the menu command's argument and the picture file names, while
    /// the row's position picks the gallery's command and list. The last row covers two sizes but
    /// has the one group 7.
    /// </summary>
    public static readonly (string Caption, string Area, int Group)[] Plots =
    [
        ("4 marla", "about 101 m²", 4), ("5 marla", "about 126 m²", 5),
        ("6 marla", "about 152 m²", 6), ("7 to 8 marla", "about 177 to 202 m²", 7),
    ];

    public const string GalleryFolder = "autoplan/gallery/";

    public static void Build(ApplicationManager hub)
    {
        Menu(hub);
        AiMap generator = hub.Owner.AddComponent<AiMap>();
        generator.Enabled = false;
        generator.am = hub;
        generator.lineObject = hub.lineObject;
        generator.lineParent = hub.lineParent;
        // The line object's first child must carry a line component; without it this throws, as
        // the ! only quiets the compiler.
        generator.textPrefab = hub.lineObject.GetChild(0).GetComponent<line>()!.lengthLabel;
        // The catalogue's own lists, so a template index means the same symbol everywhere.
        generator.doors = hub.door;
        generator.window = hub.window;
        generator.structural = hub.structural;
        generator.grages = hub.vehicle;
        generator.furniture = hub.furniture;
        Overlay(hub, generator);
        Gallery(hub);
    }

    private static void Menu(ApplicationManager hub)
    {
        SceneObject menu = hub.AutoPlanMenu;
        CommandBinding.Bind(StyledWidgets.CloseButton(menu), hub, "CloseAiMap");
        UiText intro = StyledWidgets.Label(menu, "Intro", "Pick your plot size. A ready-made house plan is drawn for it, which you can then change like your own drawing.", UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.TopLeft);
        UiLayout.TopRow(intro.Owner, 76f, 48f, UiStyle.SpaceXl);
        for (int i = 0; i < Plots.Length; i++)
        {
            (string caption, string area, int group) = Plots[i];
            // Made with an empty caption, since the label the button holds as its first child is
            // filled, enlarged and placed below to leave room for the area line.
            Button plot = StyledWidgets.Action(menu, "Plot" + group, "", primary: false);
            Image face = plot.Owner.GetComponent<Image>()!;
            face.Color = UiStyle.PrimarySoft;
            // Two columns and two rows: 340 wide plus a gap of 24 makes 364, and 132 high plus 16
            // makes 148. The integer division i / 2 gives the row, so i = 3 lands at x = SpaceXl +
            // 364, y = 296.
            UiLayout.TopLeft(plot.Owner, UiStyle.SpaceXl + i % 2 * 364f, 148f + i / 2 * 148f, 340f, 132f);
            SceneObject caption0 = plot.Owner.GetChild(0);
            caption0.GetComponent<UiText>()!.Text = caption;
            caption0.GetComponent<UiText>()!.FontSize = UiStyle.TextTitle;
            UiLayout.TopRow(caption0, 30f, 36f);
            UiLayout.TopRow(StyledWidgets.Label(plot.Owner, "Area", area, UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.MiddleCenter).Owner, 72f, 28f);
            // All four buttons run the same command and only the group tells them apart; the
            // button for 7 to 8 marla sends 7.
            CommandBinding.Bind(plot, hub, "FourMarlaAuto", group);
        }
    }

    private static void Overlay(ApplicationManager hub, AiMap generator)
    {
        SceneObject overlay = hub.AutoPlan;
        UiLayout.Fill(overlay);
        overlay.GetComponent<Image>()!.RaycastTarget = false;
        generator.aiWindowLoading = overlay;

        SceneObject progress = Widgets.Object(overlay, "ProgressPanel");
        StyledWidgets.Card(progress);
        UiLayout.Centered(progress, new Vector2(0.5f, 0.5f), 480f, 220f);
        UiLayout.TopRow(StyledWidgets.Label(progress, "Title", "Analysing your plot", UiStyle.TextTitle, UiStyle.Ink, bold: true).Owner, UiStyle.SpaceXl, 32f, UiStyle.SpaceXl);
        generator.MessageShowtext = StyledWidgets.Label(progress, "Message", AnalysisProgress.Analyse, UiStyle.TextBody, UiStyle.InkMuted);
        UiLayout.TopRow(generator.MessageShowtext.Owner, 76f, 28f, UiStyle.SpaceXl);
        SceneObject track = Widgets.Panel(progress, "Track", UiStyle.SurfaceMuted);
        track.GetComponent<Image>()!.CornerRadius = 8f;
        UiLayout.TopRow(track, 120f, 16f, UiStyle.SpaceXl);
        generator.sliderImage = Widgets.Panel(track, "Bar", UiStyle.Primary).GetComponent<Image>()!;
        generator.sliderImage.CornerRadius = 8f;
        generator.sliderImage.FillAmount = 0f;
        UiLayout.Fill(generator.sliderImage.Owner);
        generator.text = StyledWidgets.Label(progress, "Percent", "0%", UiStyle.TextTitle, UiStyle.Primary, TextAnchor.MiddleRight, bold: true);
        UiLayout.TopRow(generator.text.Owner, 150f, 40f, UiStyle.SpaceXl);

        // Hidden at first. Its centre is shifted from the bottom right corner by half of 280 and
        // half of 208, plus SpaceXl each way, which leaves a margin of SpaceXl at both edges.
        SceneObject result = Widgets.Object(overlay, "ResultPanel", active: false);
        StyledWidgets.Card(result);
        // Beside the plan, which fills the middle of the view, so the finished drawing stays in sight,
        // and below the totals card in the top right corner.
        UiLayout.Centered(result, new Vector2(1f, 0f), 280f, 208f, new Vector2(-UiStyle.SpaceXl - 140f, UiStyle.SpaceXl + 104f));
        UiLayout.TopRow(StyledWidgets.Label(result, "Title", "Your plan is ready", UiStyle.TextLabel, UiStyle.Ink, bold: true).Owner, UiStyle.SpaceXl, 28f, UiStyle.SpaceXl);
        Button ok = StyledWidgets.Action(result, "Ok", "Edit this plan", primary: true);
        UiLayout.TopRow(ok.Owner, 72f, UiStyle.ControlHeight, UiStyle.SpaceXl);
        Button again = StyledWidgets.Action(result, "Regenerate", "Another plan", primary: false);
        UiLayout.TopRow(again.Owner, 128f, UiStyle.ControlHeight, UiStyle.SpaceXl);
        CommandBinding.Bind(again, generator, "RegenrateButton");
        CommandBinding.Bind(ok, generator, "OkButton");

        // Hangs beside the main button rather than in the overlay, so it can show while the
        // overlay is hidden. The 24 is half its height, which puts its top edge SpaceL below the
        // top bar.
        SceneObject notice = Widgets.Panel(hub.mainButton.Parent!, "HomeAnimation", UiStyle.Surface, active: false);
        StyledWidgets.Card(notice);
        UiLayout.Centered(notice, new Vector2(0.5f, 1f), 300f, 48f, new Vector2(0f, -EditorPanelsBuilder.TopBarHeight - UiStyle.SpaceL - 24f));
        UiLayout.Fill(StyledWidgets.Label(notice, "Text", "Drawing your plan…", UiStyle.TextLabel, UiStyle.Primary, TextAnchor.MiddleCenter, bold: true).Owner);
        generator.homeAnimation = notice;

        // Along the bottom, clear of the analysis card and of the plan drawn in the middle.
        Button finish = StyledWidgets.Action(hub.mainButton.Parent!, "FinishNow", "Finish now", primary: true);
        UiLayout.Centered(finish.Owner, new Vector2(0.5f, 0f), 200f, UiStyle.ControlHeight, new Vector2(0f, UiStyle.SpaceXl + UiStyle.ControlHeight / 2f));
        CommandBinding.Bind(finish, generator, nameof(AiMap.FinishNow));
        finish.Owner.SetActive(false);
        generator.finishNowButton = finish.Owner;
    }

    private static void Gallery(ApplicationManager hub)
    {
        SceneObject window = hub.mapWindow;
        UiLayout.Centered(window, new Vector2(0.5f, 0.5f), 900f, 640f);
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "CloseMapWindow");
        MapController gallery = window.AddComponent<MapController>();
        // Tinted so the row of buttons says which plan is on show.
        gallery.shownButton = UiStyle.PrimarySoft;
        gallery.otherButton = UiStyle.SurfaceMuted;
        // Options are listed in Plots order, the same order in which the loop below adds panels to
        // mapTypes, so an option's index is also its panel's index.
        gallery.dropdown = Widgets.Dropdown(window, "PlotSize", Plots.Select(p => p.Caption));
        Image face = gallery.dropdown.Owner.GetComponent<Image>() ?? gallery.dropdown.Owner.AddComponent<Image>();
        face.Color = UiStyle.SurfaceMuted;
        face.CornerRadius = UiStyle.Radius;
        UiLayout.TopLeft(gallery.dropdown.Owner, UiStyle.SpaceXl, 72f, 220f, UiStyle.ControlHeight);
        gallery.dropdown.OnValueChanged.Add(_ => gallery.valuechangevalue_DropDown());
        // Both arrays run parallel to Plots. A plot added there needs an entry in each, or the
        // loop below runs past their end; a changed order would pair a size with another size's
        // command and pictures.
        string[] opens = ["FourMarlaPlanOpen", "FiveMarlaPlanOpen", "SixMarlaPlanOpen", "SevenAndEightMarlaPlanOpen"];
        List<SceneObject>[] lists = [gallery.fourmarlaplan, gallery.fivemarlaplan, gallery.sixmarlaplan, gallery.seven_and_Eight_marlaplan];
        for (int g = 0; g < Plots.Length; g++)
        {
            SceneObject panel = Widgets.Object(window, "Plots" + Plots[g].Group, active: g == 0);
            UiLayout.Between(panel, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXl, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, 72f));
            gallery.mapTypes.Add(panel);
            var faces = new List<Image>();
            for (int v = 0; v < PresetPlans.Variants; v++)
            {
                Button pick = StyledWidgets.Action(panel, "Variant" + (v + 1), "Plan " + (v + 1), primary: false);
                // Counted from the right edge in steps of 84, 76 wide plus a gap of 8, so the
                // first plan is leftmost. With three variants the offsets would be 168, 84 and 0.
                UiLayout.TopRight(pick.Owner, (PresetPlans.Variants - 1 - v) * 84f, 0f, 76f, UiStyle.ControlHeight);
                // The command takes the variant from zero, while names, captions and files count
                // from one: v = 0 is Plan 1, with picture plan_4_1 for the first plot.
                CommandBinding.Bind(pick, gallery, opens[g], v);
                faces.Add(pick.Owner.GetComponent<Image>()!);
                Image picture = Widgets.Picture(panel, "Picture" + (v + 1), GalleryFolder + $"plan_{Plots[g].Group}_{v + 1}");
                picture.Owner.SetActive(v == 0);
                UiLayout.Between(picture.Owner, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, UiStyle.ControlHeight + UiStyle.SpaceL));
                lists[g].Add(picture.Owner);
            }
            gallery.planButtons.Add(faces);
            // Comes after the group's pictures and button faces are registered, so that the first
            // plan is shown on a complete set.
            gallery.ShowPlan(g, lists[g], 0);
        }
    }
}
