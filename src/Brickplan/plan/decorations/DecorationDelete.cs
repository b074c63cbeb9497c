/*
 * Handles a press on the delete control by writing an undo record of the control's parent and then
 * destroying that parent. Awake finds the application manager once, and DeleteTarget uses it to
 * bring back the main button. Without a manager those interface steps are skipped, but the
 * deletion still happens.
 */
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>The delete control: records its area object, so undo can rebuild it, and destroys it.</summary>
public sealed class DecorationDelete : Behaviour
{
    public SceneObject? mainbutton;
    public ApplicationManager? applicationmformainbutton;

    protected override void Awake()
    {
        applicationmformainbutton = Engine.Scene.FindComponent<ApplicationManager>();
        mainbutton = applicationmformainbutton?.mainButton;
    }

    protected override void OnPointerDown() => DeleteTarget();

    /// <summary>What a press on the control does: records the area object and destroys it.</summary>
    public void DeleteTarget()
    {
        SceneObject target = Owner.Parent!;
        DecortionMoveObject? mover = target.GetComponent<DecortionMoveObject>();
        var record = new UndoObject
        {
            name = target.Name,
            isdecortionObject = true,
            isdelete = true,
            arraynumber = mover?.arraynumber ?? 0,
            arrayindex = mover?.arrayindex ?? 0,
            rotation = target.Transform.Rotation,
            position = target.Transform.Position,
        };
        // Adds the measured points when the target is a dimension; other area objects lack the
        // component and skip this.
        target.GetComponent<Dimensions.Dimension>()?.Describe(record);
        Undo.instance!.Append(record);

        // DecortionObjectDetection selects on a press only while this is null.
        ApplicationManager.pickObject = null;
        mainbutton?.SetActive(true);
        if (applicationmformainbutton is { } hub)
        {
            hub.NameBar.SetActive(false);
            // Slots 0 to 2 include a dimension's only slot, 0, so one call covers both.
            hub.SetDecorationOptionSlots(false, DecortionObjectDetection.OptionSlots);
        }
        if (mover is { arraynumber: AreaKinds.Label })
            record.labeltext = mover.printText;
        Destroy(target);
    }
}
