/*
 * Runs the editor's start-up and its repeated work. Start restores the report text settings from
 * the preferences and connects the width slider; Update then creates a line object if one is
 * requested and refreshes the look of a picked wall. Requests arrive through static flags:
 * RequestNextWall raises canline, and creation lowers both canline and drawbuttonpress, so one
 * request yields one object. Each new object goes under lineParent with a numbered name and a tag,
 * and is recorded in the undo history.
 */
using Brickplan.History;
using Brickplan.Plan.Walls;
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.App;

/// <summary>
/// The editor hub: owns the object templates, the plan root and the panels, holds the shared
/// editor state, and creates a fresh line object whenever a draw request is pending.
/// </summary>
public sealed partial class ApplicationManager : Behaviour
{
    /// <summary>
    /// The tags tell the loops over lineParent which parts an object has, so an object needs its
    /// tag before it is handled as a wall, pencil line or room.
    /// </summary>
    public const string WallTag = "Line";
    public const string PencilTag = "Pencileline";
    public const string RoomTag = "Room";
    public const string AreaObjectTag = "AreaObject";
    /// <summary>
    /// Shared by walls and pencil lines; the tag, not the name, tells them apart.
    /// </summary>
    public const string LineNamePrefix = "line";

    // Templates.
    public SceneObject lineObject = null!;
    public SceneObject pencilelineObject = null!;
    public List<SceneObject> door = new();
    public List<SceneObject> window = new();
    public List<SceneObject> swimming_pool = new();
    public List<SceneObject> vehicle = new();
    public List<SceneObject> furniture = new();
    public List<SceneObject> structural = new();
    public List<SceneObject> room = new();
    public List<string> texture = new();

    // Plan.
    public SceneObject lineParent = null!;

    // Palette and handle looks.
    public List<Color> linescolors = new();
    /// <summary>
    /// Picture for the handles of a selected wall; arrowtoballforline is the one put back when the
    /// selection ends.
    /// </summary>
    public string balltoarrowforline = "";
    public string arrowtoballforline = "";
    public Color arrowcolor = Color.White;

    // Styling controls.
    public Slider widthSlider = null!;
    /// <summary>
    /// A panel, not a slider value: OpenStylingPanel checks whether it is active to decide if the
    /// edit window's state has to be remembered.
    /// </summary>
    public SceneObject ColorSlider = null!;
    public SceneObject RoomFillerColorSlider = null!;
    public Dropdown dropdown = null!;
    public Dropdown dropdownTextcolor = null!;

    // Panels.
    public SceneObject mainButton = null!;
    public SceneObject editobjectWindow = null!;
    public SceneObject drawModeWindow = null!;
    public SceneObject object_in_area = null!;
    public SceneObject objectcatagorywindow = null!;
    public SceneObject seletedobjectdescrtionBoard = null!;
    public SceneObject gameMenu = null!;
    public SceneObject loadMenu = null!;
    public SceneObject settingWindow = null!;
    public SceneObject languageWindow = null!;
    public SceneObject prograssWindow = null!;
    public SceneObject deleteAllObjectWindow = null!;
    public SceneObject quitwindow = null!;
    public SceneObject exitOnApplicationMode = null!;
    public SceneObject demos = null!;
    public SceneObject AraeCalculatorWindow = null!;
    public SceneObject CalculatorWindow = null!;
    public List<SceneObject> AreaCalculator = new();
    public List<SceneObject> ConstrutionCalculator = new();
    public SceneObject mapWindow = null!;
    public SceneObject AutoPlanMenu = null!;
    public SceneObject AutoPlan = null!;
    public SceneObject formats = null!;
    public SceneObject topbuttons = null!;
    public SceneObject doorButtonForAi = null!;

    // Message windows.
    public SceneObject messageWindowForMoveLine = null!;
    public SceneObject messageWindowForCloneLine = null!;
    public SceneObject messageWindowForDeleteLine = null!;
    public SceneObject messageWindowForColor_Width_Line = null!;
    public SceneObject messageWindowForLine_Mode_on = null!;

    // Sound.
    public string click = "click";

    /// <summary>True while the automatic-plan generator draws; no line objects are created then.</summary>
    public bool isAi;

    protected override void Awake() => Engine.Time.TargetFrameRate = 60;

    protected override void Start()
    {
        dropdown.SetValue(Engine.Services.Preferences.GetInt("DecortionText"));
        // Read back from the dropdown, so the static index matches what the control holds after
        // SetValue.
        DecortionTextNumber = dropdown.Value;
        dropdownTextcolor.SetValue(Engine.Services.Preferences.GetInt("TextColorOptions"));
        // The caption itself is the colour value, so the captions of this dropdown have to be
        // colour texts in the form TextColor expects.
        TextColor = dropdownTextcolor.CaptionText;
        // Only a stored 2 hides the demos; any other number leaves them as they are.
        if (Engine.Services.Preferences.GetInt("DemoScreen") == 2)
            demos.SetActive(false);
        widthSlider.OnValueChanged.Add(OnWidthSliderValueChanged);
        ReadDrawingHelp();
    }

    /// <summary>
    /// The wall look is applied again on each update instead of once at selection, so it follows
    /// pickObject whichever method sets it.
    /// </summary>
    protected override void Update()
    {
        CreatePendingLine();
        // A wall in a group is moved with its group, not by its handles.
        if (pickObject != null && pickObject.Tag == WallTag && !Selection.PlanSelection.IsGroup)
            ShowSelectedWallLook(pickObject);
    }

    public void playClickSound() => Engine.Services.Sound.Play(click);

    /// <summary>The next object name for the prefix, taking a number from the object counter.</summary>
    public static string NextName(string prefix) => prefix + objectnumber++;

    /// <summary>
    /// Needs a pending request, no endpoint editing, the last line object drawn and no automatic
    /// plan being generated. If one of these fails, the request stays pending and is tested again
    /// at the next update.
    /// </summary>
    private void CreatePendingLine()
    {
        if (canline && !resizer && drawbuttonpress && !isAi)
            CreateLineObject();
    }

    private void CreateLineObject()
    {
        // Both flags go down at once, or the next update would create a second object.
        // RequestNextWall raises canline again, but raises drawbuttonpress only when the plan is
        // empty.
        canline = false;
        drawbuttonpress = false;
        // Modes 0 to 5 make a wall, the same range Resizing accepts; any other number, such as 6,
        // makes a pencil line.
        bool wall = drawMode >= 0 && drawMode <= 5;
        SceneObject template = wall ? lineObject : pencilelineObject;
        SceneObject created = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // Named before the undo record is built, since the record copies the name. With the
        // counter at 7 this gives "line7" and leaves the counter at 8.
        created.Name = NextName(LineNamePrefix);
        created.Tag = wall ? WallTag : PencilTag;
        created.SetParent(lineParent);
        var record = new UndoObject { name = created.Name, isnew = true };
        if (wall)
        {
            var parts = new WallParts(created);
            record.isline = true;
            // These are the handle positions of the fresh copy, taken before the user has drawn
            // the wall.
            record.start_position = parts.StartHandle.Transform.Position;
            record.end_position = parts.EndHandle.Transform.Position;
            // Any other dot mode leaves the handles as the template has them.
            if (dotMode == 1 || dotMode == 2)
                parts.SetHandleSpritesVisible(dotMode == 1);
        }
        else
        {
            // The pencil template needs a Stroke on its first child with at least two positions,
            // or the lines below throw.
            Stroke stroke = created.GetChild(0).GetComponent<Stroke>()!;
            record.isPencileline = true;
            record.pencileLinepoint = [Flat(stroke.Positions[0]), Flat(stroke.Positions[1])];
        }
        // Appended once the record is filled in; an Undo instance must already exist at this
        // point.
        Undo.instance!.Append(record);
    }

    /// <summary>
    /// Makes the handles draggable and gives them the arrow look; ShowUnselectedWall takes both
    /// back.
    /// </summary>
    private void ShowSelectedWallLook(SceneObject wall)
    {
        var parts = new WallParts(wall);
        foreach (SceneObject handle in parts.Handles)
        {
            handle.GetComponent<HitCircle>()!.Enabled = true;
            Sprite sprite = handle.GetComponent<Sprite>()!;
            sprite.Picture = balltoarrowforline;
            sprite.Tint = arrowcolor;
            // A selected wall shows its handles even when dot mode 2 hides those of the others, so
            // its ends can be grabbed.
            if (dotMode == 2)
                sprite.Enabled = true;
        }
    }

    /// <summary>
    /// Drops the depth: (2, 3, 1) becomes (2, 3).
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
