using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;
using Brickplan.SceneSetup;

namespace Brickplan.History;

/// <summary>
/// Rebuilds kept plan objects from their templates under the plan root, as a load does: the
/// project's objects, an imported file's, the journal's. Loading names objects by their index in
/// the project, so the object counter can continue after the last one.
/// </summary>
public sealed class ProjectBuilder(SaveAndLoadData data, StoredStyles styles)
{
    public const int LabelKind = 20;

    private static readonly (int Kind, string Name)[] Kinds =
        [(0, "door"), (1, "furniture"), (2, "car"), (3, "structural"), (4, "swimmingpool"), (5, "window")];

    private AppLog Log => data.Engine.Log;

    /// <summary>The name a load gives object i.</summary>
    public static string LoadName(StoredObject stored, int i) => stored.Tag switch
    {
        ApplicationManager.RoomTag => "Room" + i,
        ApplicationManager.AreaObjectTag when stored.Kind == LabelKind => "label" + i,
        Plan.Dimensions.Dimension.Tag => Plan.Dimensions.Dimension.NamePrefix + i,
        ApplicationManager.AreaObjectTag => (Array.Find(Kinds, k => k.Kind == stored.Kind).Name ?? "") + i,
        _ => ApplicationManager.LineNamePrefix + i,
    };

    /// <summary>How object i is named in the log when it cannot be made.</summary>
    public static string Describe(StoredObject stored, int i) =>
        stored.Tag switch
        {
            ApplicationManager.RoomTag => "room ",
            Plan.Dimensions.Dimension.Tag => "dimension ",
            _ => "area object ",
        } + i;

    /// <summary>
    /// The corner count of room template i, or for a room traced from walls the count it kept;
    /// -1 when there is no such template or the kept count is none a traced room can have.
    /// </summary>
    public int RoomCorners(int index, int kept)
    {
        if (index == RoomTemplates.TracedIndex && index < data.room.Count)
            return RoomTemplates.TracedCornersAllowed(kept) ? kept : -1;
        return index >= 0 && index < data.room.Count ? new RoomParts(data.room[index]).Corners.ChildCount : -1;
    }

    /// <summary>
    /// Why the object at place i cannot be made exactly as kept (in English, i filled in): no
    /// template of its kind and index, a room of another corner count than its shape, a fill the
    /// editor does not have; null when it can.
    /// </summary>
    public string? Refusal(StoredObject stored, int i)
    {
        string place = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (stored.Tag)
        {
            case ApplicationManager.AreaObjectTag when stored.Kind == LabelKind:
                return data.label is null ? Shell.TextMatch.Fill(ProjectFileTexts.NoTemplate, [place]) : null;
            case ApplicationManager.AreaObjectTag:
                return stored.TemplateIndex < TemplatesOf(stored.Kind).Count ? null : Shell.TextMatch.Fill(ProjectFileTexts.NoTemplate, [place]);
            case Plan.Dimensions.Dimension.Tag:
                return data.dimension is null ? Shell.TextMatch.Fill(ProjectFileTexts.NoTemplate, [place]) : null;
            case ApplicationManager.RoomTag:
                int corners = RoomCorners(stored.TemplateIndex, stored.Points.Count);
                if (corners < 0)
                    return Shell.TextMatch.Fill(ProjectFileTexts.NoTemplate, [place]);
                if (corners != stored.Points.Count)
                    return Shell.TextMatch.Fill(ProjectFileTexts.CornerCount, [place, stored.Points.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), corners.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
                return styles.HasFill(stored) ? null : Shell.TextMatch.Fill(ProjectFileTexts.NoFill, [place]);
            default:
                return null;
        }
    }

    /// <summary>Makes the object under the given name; null when no template fits it (the object is not made).</summary>
    public SceneObject? Build(StoredObject stored, string name, string what)
    {
        SceneObject? built = stored.Tag switch
        {
            ApplicationManager.WallTag => BuildWall(stored, name),
            ApplicationManager.PencilTag => BuildPencil(stored, name),
            ApplicationManager.AreaObjectTag => BuildAreaObject(stored, name, what),
            ApplicationManager.RoomTag => BuildRoom(stored, name, what),
            Plan.Dimensions.Dimension.Tag => BuildDimension(stored, name),
            _ => null,
        };
        if (built is not null)
            styles.Apply(built, stored);
        return built;
    }

    private SceneObject BuildWall(StoredObject stored, string name)
    {
        Vector3 s = stored.Start;
        Vector3 e = stored.End;
        SceneObject wall = data.Engine.Instantiate(data.lines, Vector3.Zero, Quaternion.Identity);
        wall.Name = name;
        wall.Tag = ApplicationManager.WallTag;
        wall.SetParent(data.LineParent);
        var parts = new WallParts(wall);
        parts.Line.Enabled = true;
        parts.StartHandle.SetActive(true);
        parts.EndHandle.SetActive(true);
        parts.StartHandle.Transform.Position = s;
        parts.EndHandle.Transform.Position = e;
        parts.Line.move = false;
        parts.Stroke.Positions = [s, e];
        foreach (SceneObject handle in parts.Handles)
            handle.GetComponent<HitCircle>()!.Enabled = false;

        SceneObject label = data.Engine.Instantiate(data.textPrefab, (s + e) / 2f, Quaternion.Identity, parts.StrokeObject);
        Log.Info("textobj " + label.Name);
        label.Transform.Rotation = Angles.AboutZ(MathF.Atan2(s.Y - e.Y, s.X - e.X) * 180f / MathF.PI);
        WriteLength(label, Vector3.Distance(s, e));
        return wall;
    }

    /// <summary>The length in the general number form, unlike a freshly drawn wall's two decimals.</summary>
    private static void WriteLength(SceneObject label, float d)
    {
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

    private SceneObject BuildPencil(StoredObject stored, string name)
    {
        SceneObject pencil = data.Engine.Instantiate(data.pencilelines, Vector3.Zero, Quaternion.Identity);
        pencil.Name = name;
        pencil.Tag = ApplicationManager.PencilTag;
        SceneObject strokeObject = pencil.GetChild(0);
        strokeObject.GetComponent<PencileTool>()!.move = false;
        strokeObject.GetComponent<Stroke>()!.Positions = [.. stored.Points];
        pencil.SetParent(data.LineParent);
        return pencil;
    }

    private SceneObject? BuildAreaObject(StoredObject stored, string name, string what)
    {
        Quaternion rotation = FromDegrees(stored.Rotation);
        if (stored.Kind == LabelKind)
            return BuildLabel(stored, name, rotation);
        int row = Array.FindIndex(Kinds, k => k.Kind == stored.Kind);
        if (row < 0 || Template(TemplatesOf(stored.Kind), stored.TemplateIndex, what) is not { } template)
            return null;
        SceneObject placed = data.Engine.Instantiate(template, stored.Position, rotation);
        placed.Transform.LocalScale = stored.Scale;
        placed.Name = name;
        new AreaObjectFields(placed) { arrayindex = stored.TemplateIndex, arraynumber = stored.Kind };
        placed.Tag = ApplicationManager.AreaObjectTag;
        placed.SetParent(data.LineParent);
        return placed;
    }

    private SceneObject? BuildLabel(StoredObject stored, string name, Quaternion rotation)
    {
        if (data.label is null)
        {
            Log.Warning("No text label template; " + name + " is not loaded.");
            return null;
        }
        SceneObject label = data.Engine.Instantiate(data.label, Vector3.Zero, Quaternion.Identity);
        label.Name = name;
        new AreaObjectFields(label) { arrayindex = stored.TemplateIndex, arraynumber = LabelKind };
        label.Tag = ApplicationManager.AreaObjectTag;
        WorldText? text = label.ChildCount > 0 ? label.GetChild(0).GetComponent<WorldText>() : null;
        if (text is not null)
            text.Text = stored.Text;
        data.ResizeCollider(text, label.AddComponent<HitBox>());
        label.Transform.Position = Vector3.Zero;
        label.Transform.LocalScale = stored.Scale;
        label.Transform.Position = stored.Position;
        label.Transform.Rotation = rotation;
        label.SetParent(data.LineParent);
        return label;
    }

    private SceneObject? BuildDimension(StoredObject stored, string name)
    {
        if (data.dimension is null)
        {
            Log.Warning("No dimension template; " + name + " is not loaded.");
            return null;
        }
        SceneObject dimension = data.Engine.Instantiate(data.dimension, Vector3.Zero, Quaternion.Identity);
        dimension.Name = name;
        dimension.Tag = Plan.Dimensions.Dimension.Tag;
        dimension.SetParent(data.LineParent);
        dimension.GetComponent<Plan.Dimensions.Dimension>()!.Place(new Vector2(stored.Start.X, stored.Start.Y), new Vector2(stored.End.X, stored.End.Y), stored.Offset);
        return dimension;
    }

    private SceneObject? BuildRoom(StoredObject stored, string name, string what)
    {
        if (Template(data.room, stored.TemplateIndex, what) is null)
            return null;
        if (RoomCorners(stored.TemplateIndex, stored.Points.Count) < 0)
        {
            Log.Warning($"{stored.Points.Count} corners are more than a room traced from walls keeps; {what} is not loaded.");
            return null;
        }
        SceneObject template = RoomTemplates.ForCorners(data.room, stored.TemplateIndex, stored.Points.Count);
        SceneObject room = data.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        room.Name = name;
        room.Tag = ApplicationManager.RoomTag;
        IReadOnlyList<SceneObject> corners = new RoomParts(room).Corners.Children;
        // As many corners as the template has; corners the object did not keep stay at the origin.
        for (int k = 0; k < corners.Count; k++)
            corners[k].Transform.Position = k < stored.Points.Count ? stored.Points[k] : Vector3.Zero;
        RoomShapesController controller = room.GetComponent<RoomShapesController>()!;
        controller.arrayindex = stored.TemplateIndex;
        controller.arraynumber = stored.Kind;
        room.SetParent(data.LineParent);
        return room;
    }

    private List<SceneObject> TemplatesOf(int kind) => kind switch
    {
        0 => data.door,
        1 => data.farnichar,
        2 => data.vehicle,
        3 => data.structural,
        4 => data.swimming_pool,
        _ => data.window,
    };

    /// <summary>The template at a kept index; an index no template has makes nothing.</summary>
    private SceneObject? Template(List<SceneObject> templates, int index, string what)
    {
        if (index >= 0 && index < templates.Count)
            return templates[index];
        Log.Warning("No template " + index + " for " + what + "; it is not loaded.");
        return null;
    }

    /// <summary>Angles in degrees about x, y and z, turned z first, then x, then y.</summary>
    private static Quaternion FromDegrees(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        Quaternion x = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * toRadians);
        Quaternion y = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * toRadians);
        Quaternion z = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * toRadians);
        return y * x * z;
    }
}
