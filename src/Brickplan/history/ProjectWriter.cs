using System.Globalization;
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// Writes every plan object field by field into the preferences store under a project's keys;
/// the caller flushes, so whatever else belongs to the save goes in the same transaction.
/// </summary>
public sealed class ProjectWriter(IPreferences store, PlanObjectCapture capture)
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Writes the objects; one at index i in the list gets object index i.</summary>
    public void Write(string project, IReadOnlyList<SceneObject> objects, DateTime now)
    {
        var keys = new ProjectKeys(project);
        string time = now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        for (int i = 0; i < objects.Count; i++)
        {
            store.SetFloat(keys.Count, objects.Count);
            store.SetString(keys.Time, time);
            if (capture.Capture(objects[i]) is { } stored)
                Write(keys, i, stored);
        }
    }

    private void Write(ProjectKeys keys, int i, StoredObject stored)
    {
        store.SetString(keys.Name(i), stored.Name);
        store.SetString(keys.Tag(i), stored.Tag);
        switch (stored.Tag)
        {
            case ApplicationManager.WallTag:
                WriteVector(axis => keys.Pos(i, axis, 0), stored.Start);
                WriteVector(axis => keys.Pos(i, axis, 1), stored.End);
                break;
            case ApplicationManager.PencilTag:
                store.SetInt(keys.PointCount(i), stored.Points.Count);
                WritePoints(keys, i, stored.Points);
                break;
            case ApplicationManager.AreaObjectTag:
                WriteVector(axis => keys.Pos(i, axis), stored.Position);
                WriteVector(axis => keys.Rot(i, axis), stored.Rotation);
                WriteVector(axis => keys.Scale(i, axis), stored.Scale);
                store.SetInt(keys.ArrayNumber(i), stored.Kind);
                store.SetInt(keys.Arrayindex(i), stored.TemplateIndex);
                if (stored.Kind == ProjectBuilder.LabelKind)
                    store.SetString(keys.Text(i), stored.Text);
                break;
            case Plan.Dimensions.Dimension.Tag:
                WriteVector(axis => keys.Pos(i, axis, 0), stored.Start);
                WriteVector(axis => keys.Pos(i, axis, 1), stored.End);
                store.SetFloat(keys.DimensionOffset(i), stored.Offset);
                break;
            case ApplicationManager.RoomTag:
                // The count is read back only for a room traced from walls, whose corners no template fixes.
                store.SetInt(keys.PointCount(i), stored.Points.Count);
                WritePoints(keys, i, stored.Points);
                store.SetInt(keys.ArrayNumber(i), stored.Kind);
                store.SetInt(keys.Arrayindex(i), stored.TemplateIndex);
                store.SetInt(keys.FillColor(i), stored.FillColor);
                store.SetInt(keys.FillPicture(i), stored.FillPicture);
                break;
        }
        // Every object of a tag writes its style keys, so no key of an earlier save under the
        // same name and index is left to be read as this object's.
        if (stored.Tag is ApplicationManager.WallTag or ApplicationManager.PencilTag or ApplicationManager.RoomTag)
        {
            store.SetString(keys.LineColor(i), stored.LineColor is { } color ? color.ToHex() : "");
            store.SetFloat(keys.LineWidth(i), stored.LineWidth ?? -1f);
        }
    }

    private void WritePoints(ProjectKeys keys, int i, List<Vector3> points)
    {
        for (int k = 0; k < points.Count; k++)
            WriteVector(axis => keys.Point(k, axis, i), points[k]);
    }

    private void WriteVector(Func<string, string> key, Vector3 value)
    {
        store.SetFloat(key("X"), value.X);
        store.SetFloat(key("Y"), value.Y);
        store.SetFloat(key("Z"), value.Z);
    }
}
