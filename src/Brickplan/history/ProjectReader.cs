/*
 * Turns the stored keys of one project object into a live scene object. ReadObject looks at the
 * tag and hands the index to a method for walls, pencil lines, area objects or rooms; each one
 * copies a template from SaveAndLoadData, sets its name and tag, applies the stored values and
 * hangs it under data.LineParent. Nothing is returned, so a caller learns of an object skipped for
 * want of a template only through the log. The class keeps no state between calls, but wall labels
 * depend on the shared ApplicationManager.unitMeasurement at the time of reading.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// Rebuilds a project's plan objects from their templates under the plan root. Objects are named
/// by their index in the project, so the object counter can continue after the last one.
/// </summary>
public sealed class ProjectReader(SaveAndLoadData data, IPreferences store)
{
    /// <summary>
    /// Not listed in Kinds, because labels are copied from the single data.label template; their
    /// stored index is carried along but picks nothing.
    /// </summary>
    public const int LabelKind = 20;

    /// <summary>
    /// The kinds an area object may have besides a label, with the start of its scene name: kind 1
    /// at index 7 becomes "furniture7". Each kind here needs its matching arm in TemplatesOf.
    /// </summary>
    private static readonly (int Kind, string Name)[] Kinds =
        [(0, "door"), (1, "furniture"), (2, "car"), (3, "structural"), (4, "swimmingpool"), (5, "window")];

    private AppLog Log => data.Engine.Log;

    /// <summary>Reads object i by its tag; an unknown or missing tag creates nothing.</summary>
    public void ReadObject(ProjectKeys keys, int i)
    {
        switch (store.GetString(keys.Tag(i)))
        {
            case ApplicationManager.WallTag:
                ReadWall(keys, i);
                break;
            case ApplicationManager.PencilTag:
                Log.Info("this is Pencile line" + i);
                ReadPencil(keys, i);
                break;
            case ApplicationManager.AreaObjectTag:
                ReadAreaObject(keys, i);
                break;
            case ApplicationManager.RoomTag:
                ReadRoom(keys, i);
                break;
        }
    }

    /// <summary>
    /// Handles and stroke get the same two points, so the line drawn and the ends that carry it
    /// agree.
    /// </summary>
    private void ReadWall(ProjectKeys keys, int i)
    {
        Vector3 s = ReadVector(axis => keys.Pos(i, axis, 0));
        Vector3 e = ReadVector(axis => keys.Pos(i, axis, 1));
        SceneObject wall = Place(data.lines, ApplicationManager.LineNamePrefix + i, ApplicationManager.WallTag);
        var parts = new WallParts(wall);
        parts.Line.Enabled = true;
        parts.StartHandle.SetActive(true);
        parts.EndHandle.SetActive(true);
        parts.StartHandle.Transform.Position = s;
        parts.EndHandle.Transform.Position = e;
        parts.Line.move = false;
        parts.Stroke.Positions = [s, e];
        // The handles stay active but their hit circles are off, so a loaded wall starts with ends
        // that take no hits.
        foreach (SceneObject handle in parts.Handles)
            handle.GetComponent<HitCircle>()!.Enabled = false;

        SceneObject label = data.Engine.Instantiate(data.textPrefab, (s + e) / 2f, Quaternion.Identity, parts.StrokeObject);
        Log.Info("textobj " + label.Name);
        // The angle runs from the end towards the start. For s = (3, 4) and e = (0, 0) the label
        // sits at (1.5, 2), turned about 53 degrees, and the length is 5; swapping the ends would
        // turn it by a further 180 degrees.
        label.Transform.Rotation = Angles.AboutZ(MathF.Atan2(s.Y - e.Y, s.X - e.X) * 180f / MathF.PI);
        WriteLength(label, Vector3.Distance(s, e));
    }

    /// <summary>The length in the general number form, unlike a freshly drawn wall's two decimals.</summary>
    private static void WriteLength(SceneObject label, float d)
    {
        // Units that show lengths switch the label on and write it, and unit 4 hides it; any other
        // value leaves the label as the template made it.
        int unit = ApplicationManager.unitMeasurement;
        if (UnitText.ShowsLengths(unit))
        {
            label.SetActive(true);
            label.GetComponent<WorldText>()!.Text = NumberText.General(d * UnitText.Factor(unit)) + UnitText.LengthSuffix(unit);
        }
        else if (unit == 4)
        {
            label.SetActive(false);
        }
    }

    /// <summary>
    /// The point count is stored apart from the points, whose keys carry the point index first and
    /// the object index last: in project "Plan", the X of point 2 of object 4 is under
    /// "Plan_Obj2_PosX4".
    /// </summary>
    private void ReadPencil(ProjectKeys keys, int i)
    {
        int m = store.GetInt(keys.PointCount(i));
        SceneObject pencil = data.Engine.Instantiate(data.pencilelines, Vector3.Zero, Quaternion.Identity);
        pencil.Name = ApplicationManager.LineNamePrefix + i;
        pencil.Tag = ApplicationManager.PencilTag;
        SceneObject strokeObject = pencil.GetChild(0);
        strokeObject.GetComponent<PencileTool>()!.move = false;
        Stroke stroke = strokeObject.GetComponent<Stroke>()!;
        // Enumerable.Range throws on a negative count, so one is read as 0 and gives an empty
        // stroke. ToList reads the points now rather than each time the positions are walked.
        stroke.Positions = Enumerable.Range(0, Math.Max(0, m)).Select(k => ReadVector(axis => keys.Point(k, axis, i))).ToList();
        pencil.SetParent(data.LineParent);
    }

    private void ReadAreaObject(ProjectKeys keys, int i)
    {
        Vector3 position = ReadVector(axis => keys.Pos(i, axis));
        Vector3 angles = ReadVector(axis => keys.Rot(i, axis));
        Vector3 scale = ReadVector(axis => keys.Scale(i, axis));
        int kind = store.GetInt(keys.ArrayNumber(i));
        int index = store.GetInt(keys.Arrayindex(i));
        Quaternion rotation = FromDegrees(angles);
        // Labels must branch off before the lookup below, which would find no row for their kind
        // and drop them.
        if (kind == LabelKind)
        {
            ReadLabel(keys, i, position, rotation, scale, index);
            return;
        }
        int row = Array.FindIndex(Kinds, k => k.Kind == kind);
        // The row is checked first because TemplatesOf would answer an unknown kind with the
        // windows. An unknown kind is skipped without a log line, while a bad index logs a
        // warning.
        if (row < 0 || Template(TemplatesOf(kind), index, "area object " + i) is not { } template)
            return;
        SceneObject placed = data.Engine.Instantiate(template, position, rotation);
        placed.Transform.LocalScale = scale;
        placed.Name = Kinds[row].Name + i;
        // The wrapper is not kept; it is made only to put the stored index and kind on the placed
        // object.
        new AreaObjectFields(placed) { arrayindex = index, arraynumber = kind };
        placed.Tag = ApplicationManager.AreaObjectTag;
        placed.SetParent(data.LineParent);
    }

    private void ReadLabel(ProjectKeys keys, int i, Vector3 position, Quaternion rotation, Vector3 scale, int index)
    {
        if (data.label is null)
        {
            Log.Warning("No text label template; label " + i + " is not loaded.");
            return;
        }
        SceneObject label = data.Engine.Instantiate(data.label, Vector3.Zero, Quaternion.Identity);
        label.Name = "label" + i;
        new AreaObjectFields(label) { arrayindex = index, arraynumber = LabelKind };
        label.Tag = ApplicationManager.AreaObjectTag;
        // A template without a child, or whose first child has no WorldText, leaves this null; the
        // label is still placed, without its stored text.
        WorldText? text = label.ChildCount > 0 ? label.GetChild(0).GetComponent<WorldText>() : null;
        if (text is not null)
            text.Text = store.GetString(keys.Text(i));
        // Runs after the text is set, so it works with the loaded wording, and before the label
        // gets its stored scale, position and rotation.
        data.ResizeCollider(text, label.AddComponent<HitBox>());
        label.Transform.Position = Vector3.Zero;
        label.Transform.LocalScale = scale;
        label.Transform.Position = position;
        label.Transform.Rotation = rotation;
        label.SetParent(data.LineParent);
    }

    /// <summary>
    /// The template, not the store, decides how many corners are read: a template with four corners
    /// reads points 0 to 3, whatever else the keys hold. A room must therefore come back on the
    /// template index it was saved with.
    /// </summary>
    private void ReadRoom(ProjectKeys keys, int i)
    {
        int index = store.GetInt(keys.Arrayindex(i));
        if (Template(data.room, index, "room " + i) is not { } template)
            return;
        SceneObject room = data.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        room.Name = "Room" + i;
        room.Tag = ApplicationManager.RoomTag;
        IReadOnlyList<SceneObject> corners = new RoomParts(room).Corners.Children;
        for (int k = 0; k < corners.Count; k++)
            corners[k].Transform.Position = ReadVector(axis => keys.Point(k, axis, i));
        RoomShapesController controller = room.GetComponent<RoomShapesController>()!;
        controller.arrayindex = index;
        controller.arraynumber = store.GetInt(keys.ArrayNumber(i));
        room.SetParent(data.LineParent);
    }

    /// <summary>
    /// Puts the copy at the origin without rotation and under the plan root, so the caller can then
    /// set its parts to stored world positions.
    /// </summary>
    private SceneObject Place(SceneObject template, string name, string tag)
    {
        SceneObject placed = data.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        placed.Name = name;
        placed.Tag = tag;
        placed.SetParent(data.LineParent);
        return placed;
    }

    /// <summary>
    /// The last arm takes every kind other than 0 to 4, so callers must have ruled out unknown
    /// kinds first.
    /// </summary>
    private List<SceneObject> TemplatesOf(int kind) => kind switch
    {
        0 => data.door,
        1 => data.farnichar,
        2 => data.vehicle,
        3 => data.structural,
        4 => data.swimming_pool,
        _ => data.window,
    };

    /// <summary>The template at a stored index; an index no template has skips the object, as a missing tag does.</summary>
    private SceneObject? Template(List<SceneObject> templates, int index, string what)
    {
        // The index comes from the store and may be negative or past the end; with three templates
        // only 0 to 2 pass.
        if (index >= 0 && index < templates.Count)
            return templates[index];
        Log.Warning("No template " + index + " for " + what + "; it is not loaded.");
        return null;
    }

    /// <summary>Angles in degrees about x, y and z, turned z first, then x, then y.</summary>
    private static Quaternion FromDegrees(Vector3 degrees)
    {
        // In a System.Numerics quaternion product the right-hand factor turns first, so the order
        // of y * x * z matters. With 90 degrees about both x and z, the X axis goes to Y and then
        // to Z; with x turned first it would end at Y.
        const float toRadians = MathF.PI / 180f;
        Quaternion x = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * toRadians);
        Quaternion y = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * toRadians);
        Quaternion z = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * toRadians);
        return y * x * z;
    }

    /// <summary>
    /// Calls the key builder once per axis letter, so one lambda serves all three parts: for a
    /// wall's end in object 2 of "Plan" it gives "Plan_Obj2_PosX_1" and the same for Y and Z.
    /// </summary>
    private Vector3 ReadVector(Func<string, string> key) =>
        new(store.GetFloat(key("X")), store.GetFloat(key("Y")), store.GetFloat(key("Z")));
}
