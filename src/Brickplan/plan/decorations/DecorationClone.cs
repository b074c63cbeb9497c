using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// The clone control: copies its area object, with its scale, kind and text, to the middle of the
/// screen (or, pasted, beside it) and moves the selection to the copy.
/// </summary>
public sealed class DecorationClone : Behaviour
{
    protected override void OnPointerDown() =>
        CloneAt(new Vector3(PlanPointer.ScreenCentre(Engine), 0f), Quaternion.Identity);

    /// <summary>Copies the area object to a place and turn, selects the copy and records it; the control puts it mid-screen, unturned.</summary>
    public SceneObject CloneAt(Vector3 position, Quaternion rotation)
    {
        SceneObject source = Owner.Parent!;
        ApplicationManager? hub = Engine.Scene.FindComponent<ApplicationManager>();
        SceneObject copy = Instantiate(source, position, rotation, source.Parent);
        // A copy of an area object is named as a door whatever its kind; a dimension stays a dimension.
        copy.Name = (copy.Tag == Dimensions.Dimension.Tag ? Dimensions.Dimension.NamePrefix : AreaKinds.CloneWord) + ApplicationManager.objectnumber;

        if (ApplicationManager.pickObject is { } picked)
        {
            var previous = new AreaObjectParts(picked);
            previous.SwitchDetector(false);
            previous.ShowControls(false);
            previous.AllowScale(false);
            hub?.SetDecorationOptionSlots(false, DecortionObjectDetection.OptionSlots);
        }

        ApplicationManager.pickObject = copy;
        var parts = new AreaObjectParts(copy);
        parts.SwitchDetector(true);
        parts.ShowControls(true);
        parts.AllowScale(true);
        hub?.SetDecorationOptionSlots(true, copy.Tag == Dimensions.Dimension.Tag ? DecortionObjectDetection.DimensionSlots : DecortionObjectDetection.OptionSlots);
        hub?.ShowNameBar(copy);
        ApplicationManager.objectnumber++;
        Undo.instance!.Append(new UndoObject { name = copy.Name, isdecortionObject = true, clone = true });
        return copy;
    }
}
