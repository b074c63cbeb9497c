using System.Numerics;
using Brickplan.App;
using Brickplan.Layout;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Hands the editor's bars, column, panels and cards to the layout that places them for the
/// window and the language, and keeps every dialog window off the top bar. Built after the rest
/// of the interface, so the layout's step comes after every panel shown or hidden in a frame.
/// </summary>
public static class EditorLayoutBuilder
{
    public const string LessonCardName = "Card";

    /// <summary>The hand's point from the end edge of the tool column, above the middle of the Draw tool.</summary>
    private static readonly Vector2 HandFromTool = new(2f, 10f);

    /// <summary>The lesson's hint over the option bar stands this far above it.</summary>
    private static readonly Vector2 HintAboveBar = new(0f, 10f);

    public static EditorLayout Build(ApplicationManager hub, SceneObject canvas, RuntimeLesson lesson)
    {
        SceneObject editor = hub.mainButton.Parent!;
        var layoutObject = new SceneObject("Layout");
        layoutObject.AttachTo(editor);
        EditorLayout layout = layoutObject.AddComponent<EditorLayout>();
        hub.editorLayout = layout;

        SceneObject bar = hub.topbuttons;
        SceneObject home = bar.FindDescendant("HomeButton")!, logo = bar.FindDescendant("Logo")!, title = bar.FindDescendant("Title")!;
        layout.topBar.bar = bar;
        layout.topBar.start.AddRange([home, logo, title]);
        layout.topBar.spare.AddRange([title, logo]);
        layout.topBar.end.AddRange(bar.Children.Where(c => c.GetComponent<Button>() is not null && c != home));
        layout.topBar.card = editor.FindDescendant("WallLength");

        layout.toolColumn = hub.mainButton.GetComponent<RowLayout>();
        SceneObject chip = editor.FindDescendant(EditorInterface.DownBackgroundName)!;
        layout.nameChip = chip;
        layout.nameBar = chip.FindDescendant("NameBar");
        foreach (string name in new[] { EditorInterface.LineOptionName, EditorInterface.DecorationOptionName, SelectionBuilder.GroupOptionName })
        {
            if (editor.FindDescendant(name)?.GetComponent<RowLayout>() is { } row)
                layout.bottomBars.Add(row);
        }
        layout.bottomPanels.AddRange(hub.object_in_area.Children.Where(c => c.GetComponent<CategoryBar>() is not null));
        if (editor.FindDescendant("HomeAnimation") is { } drawingNotice)
            layout.topPanels.Add(drawingNotice);
        if (editor.FindDescendant(BackgroundBuilder.CardName) is { } calibrateCard)
            layout.topPanels.Add(calibrateCard);
        if (hub.planCheckPanel is { } check)
            layout.startPanels.Add(check.Owner);
        layout.endPanels.AddRange([hub.editobjectWindow, hub.seletedobjectdescrtionBoard, hub.ColorSlider, hub.RoomFillerColorSlider]);
        layout.bottomEndCards.AddRange(lesson.lessonLayer.SelfAndDescendants().Where(n => n.Name == LessonCardName));
        layout.bottomEndCards.Add(hub.doorButtonForAi);
        // The card of a finished automatic plan stands with them, so the totals card folds above it.
        if (hub.AutoPlan.FindDescendant("ResultPanel") is { } planReady)
            layout.bottomEndCards.Add(planReady);
        if (hub.totalsCard is { } totals)
            layout.endCards.Add(totals.Owner);

        if (hub.mainButton.FindDescendant("DrawButton") is { } draw)
            layout.pointers.Add(new PointingPicture
            {
                picture = lesson.firstScreenHand, target = draw, holder = hub.mainButton, place = PointingPlace.Beside, offset = HandFromTool,
                design = IntroPictures.Hand, mirrored = IntroPictures.HandMirrored,
            });
        if (editor.FindDescendant(EditorInterface.LineOptionName) is { } options)
            layout.pointers.Add(new PointingPicture { picture = lesson.propertyBuutons, target = options, place = PointingPlace.Above, offset = HintAboveBar });

        Mirroring(layout, editor);
        // On the home screen the menu or its windows' backdrop hides the editor, bar and column with it.
        SceneObject[] homeCovers = [hub.gameMenu, canvas.FindDescendant(HomeWindowBackdropBuilder.BackdropName)!];
        foreach (WindowFit window in canvas.SelfAndDescendants().Select(n => n.GetComponent<WindowFit>()).OfType<WindowFit>())
        {
            window.keepOff.Add(bar);
            window.keepBeside.Add(hub.mainButton);
            window.coveredBy.AddRange(homeCovers);
        }
        return layout;
    }

    /// <summary>
    /// Every container of the editor changes sides in a right-to-left language, but those whose
    /// own behaviour lays their children out; every text the tables do not know is aligned with it.
    /// </summary>
    private static void Mirroring(EditorLayout layout, SceneObject editor)
    {
        foreach (SceneObject node in editor.SelfAndDescendants())
        {
            bool laysOutItself = node.GetComponent<RowLayout>() is not null || node.GetComponent<CategoryBar>() is not null || node.GetComponent<ScrollList>() is not null;
            if (node.ChildCount > 0 && !laysOutItself)
                layout.mirrored.Add(node.GetComponent<MirroredLayout>() ?? node.AddComponent<MirroredLayout>());
            if (node.GetComponent<UiText>() is { } text && node.GetComponent<LocalizedText>() is null && TranslationTables.Default.Match(text.Text) is null)
                layout.runTimeTexts.Add(text);
        }
    }
}
