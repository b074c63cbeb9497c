using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Selection;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// The area object's selection detector; its enabled flag is the detector's switch. A press on
/// the object selects it when nothing else is selected.
/// </summary>
public sealed class DecortionObjectDetection : Behaviour
{
    public static readonly int[] OptionSlots = [0, 1, 2];

    /// <summary>A dimension is set by its points, not turned: it offers only Done.</summary>
    public static readonly int[] DimensionSlots = [0];

    public SceneObject? mainbutton;
    public ApplicationManager? applicationmformainbutton;

    protected override void Awake()
    {
        applicationmformainbutton = Engine.Scene.FindComponent<ApplicationManager>();
        mainbutton = applicationmformainbutton?.mainButton;
    }

    protected override void OnPointerDown()
    {
        if (ApplicationManager.pickObject == null && !SelectTool.TakesPress(Engine.Input))
            Select(Owner, applicationmformainbutton);
    }

    /// <summary>The area object becomes the selection: its options, name and controls up, scaling allowed.</summary>
    public static void Select(SceneObject areaObject, ApplicationManager? hub)
    {
        ApplicationManager.pickObject = areaObject;
        ApplicationManager.panallow = false;
        hub?.mainButton.SetActive(false);
        hub?.SetDecorationOptionSlots(true, areaObject.Tag == Dimensions.Dimension.Tag ? DimensionSlots : OptionSlots);
        var parts = new AreaObjectParts(areaObject);
        parts.AllowScale(true);
        hub?.ShowNameBar(areaObject);
        parts.ShowControls(true);
    }
}
