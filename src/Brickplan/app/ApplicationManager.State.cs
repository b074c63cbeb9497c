using Brickplan.Platform.Scene;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    // The shared editor state: process-wide, so reloading the editor scene keeps it.

    /// <summary>Draw request: a fresh wall or pencil object is to be created in the next step.</summary>
    public static bool canline = true;

    /// <summary>Line object free: the last created line object has been drawn, or none exists.</summary>
    public static bool drawbuttonpress = true;

    /// <summary>Draw tool: pointer presses on the plan draw walls or pencil lines.</summary>
    public static bool drawbuttonpress2 = true;

    /// <summary>Endpoint editing: wall ends are editable and no drawing starts.</summary>
    public static bool resizer;

    /// <summary>The selected plan object (its root).</summary>
    public static SceneObject? pickObject;

    /// <summary>Object counter, appended to every new plan object's name.</summary>
    public static int objectnumber;

    public static bool panallow;

    /// <summary>The tool last chosen; with the flags above it tells which tool button shows as active.</summary>
    public static EditorTool activeTool = EditorTool.Draw;

    /// <summary>1 free, 2 snap 0.1, 3 snap 0.3, 4 snap 1, 5 snap to 45 degrees, 6 pencil.</summary>
    public static int drawMode = 2;

    /// <summary>1 handles shown, 2 handles hidden.</summary>
    public static int dotMode = 1;

    /// <summary>1 metres, 2 feet, 3 inches, 4 lengths hidden.</summary>
    public static int unitMeasurement = 1;

    public static int whichAutoPlanPlay;

    /// <summary>Select mode: selection detection is on for all plan objects.</summary>
    public static bool seletedemo;

    /// <summary>Text style index of the PDF report.</summary>
    public static int DecortionTextNumber;

    /// <summary>Text colour of the PDF report, "#" and six hexadecimal digits.</summary>
    public static string TextColor = DefaultTextColor;

    public const string DefaultTextColor = "#0A0A09";

    /// <summary>Puts the shared editor state back to its values at process start.</summary>
    internal static void ResetSharedState()
    {
        canline = true;
        drawbuttonpress = true;
        drawbuttonpress2 = true;
        resizer = false;
        pickObject = null;
        objectnumber = 0;
        panallow = false;
        activeTool = EditorTool.Draw;
        drawMode = 2;
        lastWallDrawMode = 2;
        dotMode = 1;
        unitMeasurement = 1;
        whichAutoPlanPlay = 0;
        seletedemo = false;
        DecortionTextNumber = 0;
        TextColor = DefaultTextColor;
        LiveMeasure.End();
        Plan.Walls.line.lastDrawn = null;
    }
}
