using System.Globalization;
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// Writes every plan object field by field into the preferences store under a project's keys;
/// the caller flushes, so whatever else belongs to the save goes in the same transaction.
/// </summary>
public sealed class ProjectWriter(IPreferences store)
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Writes the objects; one at index i in the list gets object index i.</summary>
    public void Write(string project, IReadOnlyList<SceneObject> objects, DateTime now)
    {
        var keys = new ProjectKeys(project);
        for (int i = 0; i < objects.Count; i++)
        {
            store.SetFloat(keys.Count, objects.Count);
            store.SetString(keys.Time, now.ToString(TimeFormat, CultureInfo.InvariantCulture));
            SceneObject planObject = objects[i];
            switch (planObject.Tag)
            {
                case ApplicationManager.WallTag:
                    WriteWall(keys, i, planObject);
                    break;
                case ApplicationManager.PencilTag:
                    WritePencil(keys, i, planObject);
                    break;
                case ApplicationManager.AreaObjectTag:
                    WriteAreaObject(keys, i, planObject);
                    break;
                case ApplicationManager.RoomTag:
                    WriteRoom(keys, i, planObject);
                    break;
            }
        }
    }

    private void WriteWall(ProjectKeys keys, int i, SceneObject wall)
    {
        WriteHead(keys, i, wall);
        var parts = new WallParts(wall);
        WriteVector(axis => keys.Pos(i, axis, 0), parts.StartHandle.Transform.Position);
        WriteVector(axis => keys.Pos(i, axis, 1), parts.EndHandle.Transform.Position);
    }

    private void WritePencil(ProjectKeys keys, int i, SceneObject pencil)
    {
        WriteHead(keys, i, pencil);
        Stroke stroke = pencil.GetChild(0).GetComponent<Stroke>()!;
        store.SetInt(keys.PointCount(i), stroke.Positions.Count);
        for (int k = 0; k < stroke.Positions.Count; k++)
            WriteVector(axis => keys.Point(k, axis, i), stroke.Positions[k]);
    }

    private void WriteAreaObject(ProjectKeys keys, int i, SceneObject areaObject)
    {
        WriteHead(keys, i, areaObject);
        Transform transform = areaObject.Transform;
        WriteVector(axis => keys.Pos(i, axis), transform.Position);
        store.SetFloat(keys.Rot(i, "X"), transform.Rotation.X);
        store.SetFloat(keys.Rot(i, "Y"), transform.Rotation.Y);
        store.SetFloat(keys.Rot(i, "Z"), transform.EulerZ);
        WriteVector(axis => keys.Scale(i, axis), transform.LocalScale);
        var fields = new AreaObjectFields(areaObject);
        store.SetInt(keys.ArrayNumber(i), fields.arraynumber);
        store.SetInt(keys.Arrayindex(i), fields.arrayindex);
        if (fields.arraynumber == ProjectReader.LabelKind)
            store.SetString(keys.Text(i), fields.printText);
    }

    private void WriteRoom(ProjectKeys keys, int i, SceneObject room)
    {
        WriteHead(keys, i, room);
        IReadOnlyList<SceneObject> corners = new RoomParts(room).Corners.Children;
        for (int k = 0; k < corners.Count; k++)
            WriteVector(axis => keys.Point(k, axis, i), corners[k].Transform.Position);
        RoomShapesController controller = room.GetComponent<RoomShapesController>()!;
        store.SetInt(keys.ArrayNumber(i), controller.arraynumber);
        store.SetInt(keys.Arrayindex(i), controller.arrayindex);
    }

    private void WriteHead(ProjectKeys keys, int i, SceneObject planObject)
    {
        store.SetString(keys.Name(i), planObject.Name);
        store.SetString(keys.Tag(i), planObject.Tag);
    }

    private void WriteVector(Func<string, string> key, Vector3 value)
    {
        store.SetFloat(key("X"), value.X);
        store.SetFloat(key("Y"), value.Y);
        store.SetFloat(key("Z"), value.Z);
    }
}
