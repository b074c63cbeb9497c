using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// The area object's selection detector; its enabled flag is the detector's switch. A press on
/// the object selects it when nothing else is selected.
/// </summary>
public sealed class DecortionObjectDetection : Behaviour
{
    public static readonly int[] OptionSlots = [0, 1, 2];

    public SceneObject? mainbutton;
    public ApplicationManager? applicationmformainbutton;

    protected override void Awake()
    {
        applicationmformainbutton = Engine.Scene.FindComponent<ApplicationManager>();
        mainbutton = applicationmformainbutton?.mainButton;
    }

    protected override void OnPointerDown()
    {
        if (ApplicationManager.pickObject != null)
            return;
        ApplicationManager.pickObject = Owner;
        ApplicationManager.panallow = false;
        mainbutton?.SetActive(false);
        applicationmformainbutton?.SetDecorationOptionSlots(true, OptionSlots);
        var parts = new AreaObjectParts(Owner);
        parts.AllowScale(true);
        applicationmformainbutton?.ShowNameBar(Owner);
        parts.ShowControls(true);
    }
}
