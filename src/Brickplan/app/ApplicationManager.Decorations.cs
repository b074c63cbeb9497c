using System.Numerics;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    public const string DoorPrefix = "door";
    public const string FurniturePrefix = "furniture";
    public const string VehiclePrefix = "car";
    public const string StructuralPrefix = "structural";
    public const string PoolPrefix = "pool";
    public const string WindowPrefix = "window";

    public void doorCreate(int doornumber) => CreateAreaObject(door, doornumber, DoorPrefix, AreaKinds.Door);

    public void FurnitureCreate(int furniturenumber) =>
        CreateAreaObject(furniture, furniturenumber, FurniturePrefix, AreaKinds.Furniture);

    public void grageCreate(int carnumber) => CreateAreaObject(vehicle, carnumber, VehiclePrefix, AreaKinds.Vehicle);

    public void StructuralCreate(int structuralnumber) =>
        CreateAreaObject(structural, structuralnumber, StructuralPrefix, AreaKinds.Structural);

    public void poolCreate(int poolnumber) => CreateAreaObject(swimming_pool, poolnumber, PoolPrefix, AreaKinds.Pool);

    public void windowCreate(int doornumber) => CreateAreaObject(window, doornumber, WindowPrefix, AreaKinds.Window);

    public void CatagoryWindowOpen() => objectcatagorywindow.SetActive(true);

    public void CatagoryWindowClose() => objectcatagorywindow.SetActive(false);

    /// <summary>Shows the category panel of the number, hides the others and closes the category window.</summary>
    public void CatagoryObjectSelection(int listnumber)
    {
        for (int i = 0; i < object_in_area.ChildCount; i++)
            object_in_area.GetChild(i).SetActive(i == listnumber);
        CatagoryWindowClose();
    }

    /// <summary>Places template i of the list in the middle of the view, unselected and with no click; a door or window there sits in a wall close by.</summary>
    private void CreateAreaObject(List<SceneObject> templates, int index, string prefix, int kind)
    {
        if (PlaceAreaObject(templates, index, prefix, kind, new Vector3(PlanPointer.ScreenCentre(Engine), 0f), Quaternion.Identity) is { } created)
            OpeningSeat.Seat(created);
    }

    /// <summary>
    /// Places template i of the list under the plan root, named, tagged and recorded as new; an
    /// index the list lacks places nothing (null).
    /// </summary>
    internal SceneObject? PlaceAreaObject(List<SceneObject> templates, int index, string prefix, int kind, Vector3 position, Quaternion rotation)
    {
        if (TemplateAt(templates, index, AreaKinds.Name(kind)) is not { } template)
            return null;
        SceneObject created = Instantiate(template, position, rotation, lineParent);
        created.Name = prefix + objectnumber;
        created.Tag = AreaObjectTag;
        DecortionMoveObject mover = created.GetComponent<DecortionMoveObject>()!;
        mover.arraynumber = kind;
        mover.arrayindex = index;
        objectnumber++;
        Undo.instance!.Append(new UndoObject { name = created.Name, isnew = true, isdecortionObject = true });
        return created;
    }

    /// <summary>
    /// Template i of a catalogue list. A script, a damaged save or a preset plan may ask for one the
    /// list lacks: that is told in the log once and the caller places nothing.
    /// </summary>
    private SceneObject? TemplateAt(List<SceneObject> templates, int index, string kindName)
    {
        if (index >= 0 && index < templates.Count)
            return templates[index];
        Engine.Log.Warning($"There is no {kindName} {index} in the catalogue; nothing is placed.");
        return null;
    }

    /// <summary>An area object no longer picks up presses nor follows a pinch.</summary>
    private static void SwitchOffAreaObject(SceneObject areaObject)
    {
        var parts = new AreaObjectParts(areaObject);
        parts.SwitchDetector(false);
        parts.AllowScale(false);
    }
}
