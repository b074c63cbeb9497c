/*
 * Assembles the whole editor and hands its root objects to the engine. The hub is the meeting
 * point: Build first gives it the templates, palettes and catalogue, then passes it to the
 * interface builders, which read and fill its fields. Later builders depend on earlier ones,
 * through the hub, the canvas or components on the plan root, so the order of calls matters. The
 * undo history, the dimension tool and the drawing are wired next, and the roots are added at the
 * end.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Output;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Dimensions;
using Brickplan.Plan.Drawing;
using Brickplan.Plan.Walls;
using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Builds the main scene: the hub, the plan root, the undo history, the view's pan and zoom, the
/// templates and the interface. Reloading the editor builds it again; the shared editor state lives on.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";
    public const string PlanRootName = "LineParent";
    public const string PlanDrawingName = "PlanDrawing";
    public const float DefaultHalfHeight = 5f;

    public static void Build(Engine engine)
    {
        // The view belongs to the engine and not to the scene, so a rebuild would otherwise start
        // with the pan and zoom left from before.
        engine.View.Center = Vector2.Zero;
        engine.View.HalfHeight = DefaultHalfHeight;

        var planRoot = new SceneObject(PlanRootName);
        var hubObject = new SceneObject("ApplicationManager");
        ApplicationManager hub = hubObject.AddComponent<ApplicationManager>();
        hub.lineParent = planRoot;
        hub.lineObject = WallTemplate.Build();
        hub.pencilelineObject = PencilTemplate.Build();
        hub.linescolors.AddRange(Palette.LineColors);
        hub.balltoarrowforline = WallTemplate.HandleSelected;
        hub.arrowtoballforline = WallTemplate.HandleUnselected;
        hub.arrowcolor = Palette.SelectedHandle;
        hub.room.AddRange(RoomTemplates.Build());
        DecorationTemplates.HandTo(hub);
        hub.texture.AddRange(FillPictures.Names);
        SceneObject canvas = EditorInterface.Build(hub);
        // From here on the plan root needs its SaveAndLoadData: the journal, the background and
        // the dimension template below all fetch it from there.
        SaveLoadBuilder.Build(hub, canvas, planRoot);
        SceneObject report = ReportBuilder.Build(hub, engine.Services.Json);
        IntroScreensBuilder.Build(hub);
        // Needs the hub's main button and colour slider, since the lesson's layer is placed among
        // the editor's panels by them.
        SceneObject lesson = LessonBuilder.Build(hub);
        // Before the language window, which collects the interface's texts.
        SceneObject reports = ReportsBuilder.Build(hub, canvas, planRoot);
        JournalOfferBuilder.Build(hub, canvas, planRoot);
        DrawingExportBuilder.Build(hub, canvas, planRoot);
        StorageNoticeBuilder.Build(canvas, planRoot);
        WrittenFileNotice written = WrittenFileNoticeBuilder.Build(canvas, hub.messageWindowForFileFailure);
        // After the notices, so the chooser and its waiting layer lie over them.
        FileChooser chooser = FileChooserBuilder.Build(canvas);
        // The notice was built before the chooser for the sake of the drawing order, so it
        // receives its reference only now.
        written.chooser = chooser;
        ProjectFilesBuilder.Build(hub, planRoot, chooser);
        SceneObject background = BackgroundBuilder.Build(hub, canvas, planRoot.GetComponent<SaveAndLoadData>()!);
        EditorLayoutBuilder.Build(hub, canvas, lesson.GetComponent<RuntimeLesson>()!);
        SceneObject languageObject = LanguageWindowBuilder.Build(hub, canvas);

        var historyObject = new SceneObject("Undo");
        Undo history = historyObject.AddComponent<Undo>();
        history.areaObject = planRoot;
        history.lineObject = hub.lineObject;
        history.pencilelineObject = hub.pencilelineObject;
        // Relies on the shape of the wall template: its first child must carry the line component
        // that holds the length label.
        history.lineCanvas = hub.lineObject.GetChild(0).GetComponent<line>()!.lengthLabel;
        // The same lists as the hub's, so the history rebuilds from whatever the catalogue holds.
        history.door = hub.door;
        history.farnichar = hub.furniture;
        history.vehicle = hub.vehicle;
        history.structural = hub.structural;
        history.swimming_pool = hub.swimming_pool;
        history.window = hub.window;
        history.room = hub.room;
        // Inactive objects are searched too, so the label is found even while the window around it
        // is hidden.
        history.label = canvas.GetComponentInChildren<LabelText>(includeInactive: true)!.length;
        // One template serves the undo history, saving and loading, and the placer, so all three
        // work from the same dimension object.
        SceneObject dimension = DimensionTemplate.Build();
        history.dimension = dimension;
        planRoot.GetComponent<SaveAndLoadData>()!.dimension = dimension;
        hub.topbuttons.AddComponent<UndoKey>();

        var placerObject = new SceneObject("DimensionPlacer");
        DimensionPlacer placer = placerObject.AddComponent<DimensionPlacer>();
        placer.planRoot = planRoot;
        placer.template = dimension;

        var drawingObject = new SceneObject(PlanDrawingName);
        drawingObject.AddComponent<PlanDrawing>().planRoot = planRoot;

        var viewObject = new SceneObject("PanZoom");
        viewObject.AddComponent<PanZoom>();
        viewObject.AddComponent<CameraSizeChangeEvent>();

        // The roots are added only after the references between them are set. An object made
        // without a parent, here or in a builder that returns it, needs its own call in this list.
        engine.Add(historyObject);
        engine.Add(background);
        engine.Add(planRoot);
        engine.Add(hubObject);
        engine.Add(drawingObject);
        engine.Add(placerObject);
        engine.Add(viewObject);
        engine.Add(lesson);
        engine.Add(reports);
        engine.Add(canvas);
        engine.Add(report);
        engine.Add(languageObject);
    }
}
