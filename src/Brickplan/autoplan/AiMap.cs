/*
 * Plays a preset plan as a timed sequence and leaves ordinary walls and symbols behind.
 * StartVariant loads the plan and starts PlayPlan, which runs the analysis display, then hands
 * each step's placements to Make and ends in ShowResult. Each wall grows in a coroutine of its
 * own, listed in _growing until Grown completes it, so the plan and its walls run side by side.
 * FinishNow takes over from both by way of _nextStep and _growing, which therefore must be right
 * at every pause. RegenrateButton clears the plan and starts another variant; OkButton hands the
 * drawing to the editor.
 */
using System.Collections;
using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.AutoPlan;

/// <summary>
/// The automatic plan generator on the hub's object: after an eight-second analysis display it
/// draws a preset plan of the chosen plot group step by step as ordinary plan objects, then offers
/// regenerate (next variant) and OK (edit the plan). Finish now, shown all the while, ends the wait.
/// </summary>
public sealed partial class AiMap : Behaviour
{
    /// <summary>
    /// Every session opens at this zoom; PlayPlan widens it to LargePlotHalfHeight for plot groups
    /// other than 4.
    /// </summary>
    public const float StartHalfHeight = 10f;
    public const float LargePlotHalfHeight = 13f;
    public static readonly Vector2 StartCentre = new(0f, -1.35f);
    /// <summary>
    /// The time one wall takes to grow. PlayPlan does not wait for it, so walls of several steps
    /// can grow together.
    /// </summary>
    public const float GrowthSeconds = 10f;
    /// <summary>
    /// The z given to every placement but a wall; walls take line.Depth. The third number of a
    /// placement's position is not read.
    /// </summary>
    public const float SymbolDepth = -2f;

    public ApplicationManager am = null!;
    public SceneObject lineObject = null!;
    public SceneObject lineParent = null!;
    public SceneObject textPrefab = null!;
    /// <summary>
    /// Templates for each kind of symbol. A placement's index picks from the list of its kind, so
    /// reordering a list changes what the preset plans draw.
    /// </summary>
    public List<SceneObject> doors = new();
    public List<SceneObject> window = new();
    public List<SceneObject> structural = new();
    public List<SceneObject> grages = new();
    public List<SceneObject> furniture = new();

    /// <summary>The overlay window: child 0 the progress panel, child 1 the result panel.</summary>
    public SceneObject aiWindowLoading = null!;
    public Image sliderImage = null!;
    public UiText text = null!;
    public UiText MessageShowtext = null!;
    public SceneObject homeAnimation = null!;

    /// <summary>Shown while a plan is analysed and drawn: places what is left of it at once.</summary>
    public SceneObject finishNowButton = null!;

    /// <summary>
    /// The regenerate counters, one for each plot group, moved on by RegenrateButton through
    /// Counter. Start plays variant 1 without touching them.
    /// </summary>
    public int genternate_four;
    public int genternate_five;
    public int genternate_six;
    public int genternate_seven;

    private SceneObject ProgressPanel => aiWindowLoading.GetChild(0);

    private SceneObject ResultPanel => aiWindowLoading.GetChild(1);

    private PresetPlan? _plan;
    /// <summary>
    /// Not null exactly while a plan is being analysed or its steps placed; it shows the finish
    /// button and lets FinishNow act. ShowResult clears it, even if walls are still growing.
    /// </summary>
    private Coroutine? _playing;

    /// <summary>The step of the plan played next.</summary>
    private int _nextStep;

    /// <summary>The walls still growing, each with its growth and where it ends.</summary>
    private readonly Dictionary<SceneObject, (Coroutine Growth, Vector3 End, bool Outer)> _growing = new();

    protected override void Start()
    {
        Engine.View.HalfHeight = StartHalfHeight;
        Engine.View.Center = StartCentre;
        StartVariant(ApplicationManager.whichAutoPlanPlay, 1);
    }

    public void RegenrateButton()
    {
        aiWindowLoading.SetActive(false);
        ResultPanel.SetActive(false);
        // StartVariant shows only the window around the panels, and the last run hid the progress
        // panel, so it is made ready here for the next analysis.
        ProgressPanel.SetActive(true);
        // The old records name objects about to be destroyed, and the object numbering starts
        // again from 0, so the history has to go with the plan.
        Undo.instance!.Clear();
        ApplicationManager.objectnumber = 0;
        _growing.Clear();
        // Copied first, because destroying objects may change the list of children being walked.
        foreach (SceneObject planObject in lineParent.Children.ToArray())
            Destroy(planObject);
        int group = ApplicationManager.whichAutoPlanPlay;
        // The counter is passed by reference, so Advance stores its new value in the group's
        // field. If it gives null, no plan starts and the drawing stays empty.
        if (VariantCounters.Advance(ref Counter(group)) is { } variant)
            StartVariant(group, variant);
    }

    public void OkButton()
    {
        am.isAi = false;
        ApplicationManager.drawbuttonpress = true;
        // Generated walls have their handles shown only from here on, once the user takes over the
        // plan.
        EditorLock.Release(am);
        foreach (SceneObject wall in lineParent.Children.Where(c => c.Tag == ApplicationManager.WallTag))
            foreach (SceneObject handle in new WallParts(wall).Handles)
                handle.SetActive(true);
        aiWindowLoading.SetActive(false);
        ResultPanel.SetActive(false);
    }

    /// <summary>Starts the timed sequence of a plan; a group or variant with no plan draws nothing.</summary>
    public void StartVariant(int group, int variant)
    {
        if (!PresetPlans.Exists(group, variant))
            return;
        _plan = PresetPlans.Load(group, variant);
        // Reset before the coroutine starts, since PlayPlan and FinishNow both carry on from this
        // index.
        _nextStep = 0;
        _playing = StartCoroutine(PlayPlan(_plan));
    }

    protected override void Update() => finishNowButton.SetActive(_playing is not null);

    public void CreateLineaNIMATED(Vector3 start, Vector3 end, bool outerwall)
    {
        SceneObject wall = Instantiate(lineObject, Vector3.Zero, Quaternion.Identity);
        wall.Name = ApplicationManager.NextName(ApplicationManager.LineNamePrefix);
        wall.Tag = ApplicationManager.WallTag;
        var parts = new WallParts(wall);
        parts.StartHandle.Transform.Position = start;
        // The end handle stands at the final end from the start; only the stroke grows. The undo
        // record below is thus complete although the wall is not.
        parts.EndHandle.Transform.Position = end;
        Stroke stroke = parts.Stroke;
        // Both points begin at the start, giving a stroke of no length; LineDraw moves point 1.
        stroke.Positions = [start, start];
        // The line behaviour stays off while the stroke is shorter than its handles say; Grown
        // turns it on.
        parts.Line.Enabled = false;
        // LineDraw always pauses at least once before it reaches Grown, so this entry is in place
        // before Grown removes it.
        _growing[wall] = (StartCoroutine(LineDraw(stroke, end, outerwall, wall)), end, outerwall);
        parts.Line.move = false;
        wall.SetParent(lineParent);
        Undo.instance!.Append(new UndoObject
        {
            name = wall.Name,
            isnew = true,
            isline = true,
            start_position = parts.StartHandle.Transform.Position,
            end_position = parts.EndHandle.Transform.Position,
        });
    }

    public void CreateDoor(int index, Vector3 position, Vector3 rotation, Vector3 scale) =>
        Place(doors, index, ApplicationManager.DoorPrefix, AreaKinds.Door, position, rotation, scale);

    public void CreateWindow(int index, Vector3 position, Vector3 rotation, Vector3 scale) =>
        Place(window, index, ApplicationManager.WindowPrefix, AreaKinds.Window, position, rotation, scale);

    public void StructuralCreate(int index, Vector3 position, Vector3 rotation, Vector3 scale) =>
        Place(structural, index, ApplicationManager.StructuralPrefix, AreaKinds.Structural, position, rotation, scale);

    public void grageCreate(int index, Vector3 position, Vector3 rotation, Vector3 scale) =>
        Place(grages, index, ApplicationManager.VehiclePrefix, AreaKinds.Vehicle, position, rotation, scale);

    public void FurnitureCreate(int index, Vector3 position, Vector3 rotation, Vector3 scale) =>
        Place(furniture, index, ApplicationManager.FurniturePrefix, AreaKinds.Furniture, position, rotation, scale);

    private IEnumerator PlayPlan(PresetPlan plan)
    {
        if (plan.group != 4)
            Engine.View.HalfHeight = LargePlotHalfHeight;
        aiWindowLoading.SetActive(true);
        bool animateWhileDrawing = plan.animation == PresetPlan.AnimationWhileDrawing;
        if (plan.animation == PresetPlan.AnimationWhileProgress)
            homeAnimation.SetActive(true);
        double elapsed = 0;
        // The body runs before the test, so the progress is shown for at least one frame.
        do
        {
            elapsed += Engine.Time.DeltaTime;
            ShowProgress(AnalysisProgress.At((float)elapsed));
            yield return null;
        } while (elapsed < AnalysisProgress.Seconds);

        aiWindowLoading.SetActive(false);
        ProgressPanel.SetActive(false);
        if (animateWhileDrawing)
            homeAnimation.SetActive(true);
        else if (plan.animation == PresetPlan.AnimationWhileProgress)
            homeAnimation.SetActive(false);
        while (_nextStep < plan.steps.Count)
        {
            // The index moves on before the step is placed and waited for. If FinishNow comes
            // during the wait after step 3, _nextStep is already 4 and step 3 is not placed twice.
            PlanStep step = plan.steps[_nextStep++];
            foreach (PlanPlacement placement in step.placements)
                Make(placement);
            // A step with no wait is followed by the next one in the same frame.
            if (step.wait > 0f)
                yield return new Platform.Frames.WaitForSeconds(step.wait);
        }
        if (animateWhileDrawing)
            homeAnimation.SetActive(false);
        ShowResult();
    }

    private void ShowResult()
    {
        _playing = null;
        aiWindowLoading.SetActive(true);
        ResultPanel.SetActive(true);
    }

    /// <summary>
    /// Ends the wait: the analysis stops, the plan's remaining steps are placed at once in their
    /// order, each object with its record, every wall is grown to its end with its label, and the
    /// result panel comes up. Nothing happens when no plan is being made.
    /// </summary>
    public void FinishNow()
    {
        if (_playing is null || _plan is not { } plan)
            return;
        // Stopped first, so that PlayPlan cannot wake later and show the result a second time.
        StopCoroutine(_playing);
        ProgressPanel.SetActive(false);
        // The animation may be on in either phase, depending on the plan, so it is hidden for both
        // kinds.
        if (plan.animation is PresetPlan.AnimationWhileDrawing or PresetPlan.AnimationWhileProgress)
            homeAnimation.SetActive(false);
        for (; _nextStep < plan.steps.Count; _nextStep++)
        {
            foreach (PlanPlacement placement in plan.steps[_nextStep].placements)
                Make(placement);
        }
        // This comes after the remaining steps, because Make has just added their walls to
        // _growing. The loop walks a copy, as Grown removes each wall from the dictionary.
        foreach ((SceneObject wall, (Coroutine growth, Vector3 end, bool outer)) in _growing.ToArray())
        {
            // Without this the growth would later reach Grown by itself and give the wall a second
            // label.
            StopCoroutine(growth);
            if (wall != null)
                Grown(new WallParts(wall).Stroke, end, outer, wall);
        }
        ShowResult();
    }

    private void ShowProgress(AnalysisProgress progress)
    {
        sliderImage.FillAmount = progress.Fill;
        text.Text = progress.PercentText;
        MessageShowtext.Text = InterfaceTexts.Now(Engine, progress.Message);
    }

    private void Make(PlanPlacement placement)
    {
        // Walls leave here, before the position, rotation and scale arrays are read. Every other
        // kind needs at least two position numbers and three each for rotation and scale.
        if (placement.kind == PlanPlacement.Wall)
        {
            CreateLineaNIMATED(WallPoint(placement.start), WallPoint(placement.end), placement.outerwall);
            return;
        }
        var position = new Vector3(placement.position[0], placement.position[1], SymbolDepth);
        var rotation = new Vector3(placement.rotation[0], placement.rotation[1], placement.rotation[2]);
        var scale = new Vector3(placement.scale[0], placement.scale[1], placement.scale[2]);
        switch (placement.kind)
        {
            case PlanPlacement.Door: CreateDoor(placement.index, position, rotation, scale); break;
            case PlanPlacement.Window: CreateWindow(placement.index, position, rotation, scale); break;
            case PlanPlacement.Structural: StructuralCreate(placement.index, position, rotation, scale); break;
            case PlanPlacement.Vehicle: grageCreate(placement.index, position, rotation, scale); break;
            case PlanPlacement.Furniture: FurnitureCreate(placement.index, position, rotation, scale); break;
            // An unknown kind is logged and left out, and the rest of the plan goes on.
            default: Engine.Services.Log.Warning($"Preset plan placement of unknown kind {placement.kind}"); break;
        }
    }

    private static Vector3 WallPoint(float[] point) => new(point[0], point[1], line.Depth);

    /// <summary>The wall's end moves a growing share of the way left each frame, then the label comes.</summary>
    private IEnumerator LineDraw(Stroke stroke, Vector3 end, bool outerwall, SceneObject wall)
    {
        float elapsed = 0f;
        while (elapsed < GrowthSeconds)
        {
            // The wall can go while it grows, as when another variant is asked for; the growth
            // then ends without a label.
            if (wall == null)
                yield break;
            float k = Math.Clamp(elapsed / GrowthSeconds, 0f, 1f);
            // The share is taken of the distance left, not of the whole. For a 10 unit wall at 0.1
            // second a frame, the first three frames move it 0, 0.1 and 0.198 units. It nears its
            // end without quite landing there, which is why Grown sets the end exactly.
            stroke.Positions[1] += (end - stroke.Positions[1]) * k;
            elapsed += Engine.Time.DeltaTime;
            yield return null;
        }
        if (wall == null)
            yield break;
        Grown(stroke, end, outerwall, wall);
    }

    /// <summary>The wall at its end: its line behaviour on, its length label made, its input that of a drawn wall.</summary>
    private void Grown(Stroke stroke, Vector3 end, bool outerwall, SceneObject wall)
    {
        _growing.Remove(wall);
        // Set before the shape is measured, since the label's place, facing and length all come
        // from the finished stroke. A length of 3 units is written "9.84 f".
        stroke.Positions[1] = end;
        var parts = new WallParts(wall);
        parts.Line.Enabled = true;
        StrokeShape shape = StrokeShape.Of(stroke);
        SceneObject label = Instantiate(textPrefab, shape.Centre, shape.Facing, stroke.Owner);
        WorldText lengthText = label.GetComponent<WorldText>()!;
        // An inner wall gets its label as well, with its text fully transparent, so only outer
        // walls show their dimension.
        if (!outerwall)
            lengthText.Color = new Color(0f, 0f, 0f, 0f);
        // Dimension labels are in feet whatever the unit mode.
        lengthText.Text = UnitText.Length(shape.Length, 2);
        label.SetActive(true);
        LikeADrawnWall(parts);
    }

    /// <summary>A finished wall takes input as one the user drew: by its handles, not its stroke.</summary>
    private static void LikeADrawnWall(WallParts parts)
    {
        // The detector may be missing, but the stroke's HitLine and each handle's HitCircle must
        // exist.
        if (parts.StrokeObject.GetComponent<LineDeteter>() is { } detector)
            detector.Enabled = false;
        parts.StrokeObject.GetComponent<HitLine>()!.Enabled = false;
        foreach (SceneObject handle in parts.Handles)
            handle.GetComponent<HitCircle>()!.Enabled = true;
    }

    private void Place(List<SceneObject> templates, int index, string prefix, int kind, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        (Quaternion turn, Vector3 mirrored) = SymbolTurn.From(rotation, scale);
        // PlaceAreaObject takes a position and a turn but no scale, so the scale, with any
        // mirroring SymbolTurn put into it, is set afterwards. If nothing was created there is
        // nothing to scale.
        if (am.PlaceAreaObject(templates, index, prefix, kind, position, turn) is { } created)
            created.Transform.LocalScale = mirrored;
    }

    /// <summary>
    /// Returns the field itself, not a copy, so the caller can change it. Any group but 4, 5 and 6
    /// uses the counter of group 7.
    /// </summary>
    private ref int Counter(int group)
    {
        switch (group)
        {
            case 4: return ref genternate_four;
            case 5: return ref genternate_five;
            case 6: return ref genternate_six;
            default: return ref genternate_seven;
        }
    }
}
