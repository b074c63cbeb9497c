using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Checks;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Shell;

/// <summary>
/// The first-run lesson: walks a new user through drawing two walls and selecting one, moving on
/// as the user actually draws and picks, until it is finished once for good or skipped, which
/// counts as finished. A plan that already has walls (loaded, restored) starts it past drawing them.
/// </summary>
public sealed class RuntimeLesson : Behaviour
{
    public const string FinishedKey = "lesson";
    public const int Finished = 2;
    public const string DrawTitle = "Draw a wall";
    public const string DrawAnotherTitle = "Draw one more wall";

    public SceneObject firstScreen = null!;
    public SceneObject firstScreenButton = null!;
    public SceneObject firstScreenHand = null!;
    public SceneObject SecondScreen = null!;
    public SceneObject SecondScreenDrawButton = null!;
    public SceneObject ThirdSecondScreen = null!;
    public SceneObject ThirdScreenButton = null!;
    public SceneObject ThirdButton = null!;
    public SceneObject LetBeginButton = null!;
    public SceneObject hand = null!;
    public SceneObject propertyBuutons = null!;
    public SceneObject FourScreen = null!;
    public SceneObject FiveScreen = null!;
    public SceneObject FiveScreenMessage = null!;
    public ApplicationManager am = null!;
    public SceneObject lessonLayer = null!;
    public SceneObject planHands = null!;

    public bool firsttime;
    public bool sceondtime = true;
    public bool thirdtime = true;

    private int _seenSignal = -1;
    private bool _tapped;

    private int Stored => Engine.Services.Preferences.GetInt(FinishedKey);

    /// <summary>What the first screen's title says: the first wall, or, once the second screen sent the user back to it, one more.</summary>
    public string FirstScreenTitle => sceondtime ? DrawTitle : DrawAnotherTitle;

    protected override void Start() => firstScreen.SetActive(Stored != Finished);

    protected override void Update()
    {
        // The home menu and its windows' backdrop cover the lesson's layer in the editor; an automatic
        // drawing shows the editor, and a bar of objects along the bottom would run under the cards,
        // so there the lesson steps aside itself, keeping its place.
        lessonLayer.SetActive(!am.isAi && !ObjectBarShown);
        planHands.SetActive(!am.isAi);
        if (Stored != 0)
            return;
        if (!firsttime)
        {
            // Not while a plan draws itself, which it would meet with its first wall.
            if (line.runtimehelpeper == -1 && !am.isAi && DrawnWalls() > 0)
                SkipDrawnWalls();
            else
                FollowDrawing(firstScreenButton);
            return;
        }
        if (!sceondtime)
            FollowDrawing(ThirdButton);
        if (!sceondtime && !thirdtime && ApplicationManager.pickObject != null)
        {
            hand.SetActive(false);
            propertyBuutons.SetActive(true);
            FiveScreen.SetActive(true);
            FourScreen.SetActive(false);
        }
        // The card says to put the wall down with Done: the option bar's Done, just under its
        // pointing hint, or Escape puts it down as well, and the lesson goes on as after the card's.
        else if (propertyBuutons.ActiveSelf && ApplicationManager.pickObject == null)
            FiveScreenPressButtonFuncationUnselect();
    }

    public void SecondScreenFuncation()
    {
        firsttime = true;
        firstScreen.SetActive(false);
        SecondScreen.SetActive(true);
        SecondScreenDrawButton.SetActive(true);
        line.runtimehelpeper = -1;
    }

    public void SecondScreenPressButtonFuncation()
    {
        sceondtime = false;
        SecondScreen.SetActive(false);
        SecondScreenDrawButton.SetActive(false);
        firstScreenButton.SetActive(false);
        firstScreen.SetActive(true);
        firstScreenHand.SetActive(true);
        LetBeginButton.SetActive(false);
        line.runtimehelpeper = -1;
    }

    public void ThirdScreenFuncation()
    {
        SecondScreen.SetActive(false);
        SecondScreenDrawButton.SetActive(false);
        firstScreenButton.SetActive(false);
        firstScreen.SetActive(false);
        firstScreenHand.SetActive(false);
        ThirdSecondScreen.SetActive(true);
        ThirdScreenButton.SetActive(true);
    }

    public void ThirdScreenPressButtonFuncation()
    {
        thirdtime = false;
        ThirdScreenButton.SetActive(false);
        firstScreenButton.SetActive(false);
        ThirdSecondScreen.SetActive(false);
        FourScreen.SetActive(true);
        if (FirstWallMidpoint() is { } midpoint)
            hand.Transform.Position = new Vector3(midpoint, 0f);
        // The hand lives on the plan rather than in a panel, so it is shown here with its screen.
        hand.SetActive(true);
    }

    public void FiveScreenPressButtonFuncationUnselect()
    {
        propertyBuutons.SetActive(false);
        FiveScreenMessage.SetActive(false);
        LetBeginButton.SetActive(true);
    }

    public void LetsBeginPressButtonFuncation()
    {
        StoreFinished();
        FiveScreen.SetActive(false);
    }

    /// <summary>The close button of every lesson card: the lesson ends now and is kept as finished.</summary>
    public void SkipLesson()
    {
        StoreFinished();
        foreach (SceneObject shown in new[] { firstScreen, SecondScreen, ThirdSecondScreen, FourScreen, FiveScreen, propertyBuutons, hand })
            shown.SetActive(false);
    }

    private void StoreFinished()
    {
        Engine.Services.Preferences.SetInt(FinishedKey, Finished);
        Engine.Services.Preferences.Flush();
    }

    /// <summary>The walls drawn with a length: a pending wall, or one drawn by a tap, teaches nothing.</summary>
    private int DrawnWalls() =>
        am.lineParent.Children.Count(w => w.Tag == ApplicationManager.WallTag && !Engine.IsBeingDestroyed(w) && moveobject.HandleDistance(new WallParts(w)) > 0f);

    /// <summary>
    /// Walls the user did not draw under the lesson's eye (a loaded or restored plan) move it on to
    /// the screen after them, rather than asking for a first wall that is already there.
    /// </summary>
    private void SkipDrawnWalls()
    {
        if (DrawnWalls() == 1)
        {
            SecondScreenFuncation();
            return;
        }
        firsttime = true;
        sceondtime = false;
        ThirdScreenFuncation();
    }

    private bool ObjectBarShown => am.object_in_area.Children.Any(bar => bar.ActiveSelf);

    /// <summary>
    /// Hides the pointing hand while a wall is drawn, and offers the way on once it is done. A tap
    /// draws a wall of no length, which is no wall to the lesson: the hand comes back instead.
    /// </summary>
    private void FollowDrawing(SceneObject next)
    {
        int signal = line.runtimehelpeper;
        // Judged once as the drawing ends: undo and redo later change the wall, not what was drawn.
        if (signal == 1 && _seenSignal != 1)
            _tapped = line.lastDrawn is { } drawn && !HasLength(drawn);
        _seenSignal = signal;
        if (signal == 0)
            firstScreenHand.SetActive(false);
        else if (signal == 1 && _tapped)
            firstScreenHand.SetActive(true);
        else if (signal == 1)
            next.SetActive(true);
    }

    private static bool HasLength(SceneObject wall) => moveobject.HandleDistance(new WallParts(wall)) > WallChecks.SamePoint;

    private Vector2? FirstWallMidpoint()
    {
        if (am.lineParent.Children.FirstOrDefault(o => o.Tag == ApplicationManager.WallTag && o.ChildCount > 1 && HasLength(o)) is not { } wall)
            return null;
        Stroke stroke = new WallParts(wall).Stroke;
        if (stroke.Positions.Count < 2)
            return null;
        Vector3 middle = (stroke.WorldPosition(0) + stroke.WorldPosition(1)) / 2f;
        return new Vector2(middle.X, middle.Y);
    }
}
