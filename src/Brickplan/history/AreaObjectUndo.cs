/*
 * Reverts one history record on the plan's area objects. Apply tests the record's flags in a fixed
 * order and acts on the first that matches, finding objects by the record's name, so those that
 * share it change together. Rebuild makes a deleted object again from its template, and both it
 * and an undone move go through PlaceDimension for dimensions.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Dimensions;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>Undoes an area-object record: removes a new or cloned object, puts back its place, scale or turn, rebuilds a deleted one.</summary>
internal static class AreaObjectUndo
{
    public static void Apply(Undo history, UndoObject top)
    {
        if (top.isnew || top.clone)
        {
            history.DestroyNamedObjects(top.name);
        }
        else if (top.editMove)
        {
            foreach (SceneObject areaObject in history.NamedObjects(top.name))
            {
                // A dimension is placed by its two measured points; a record whose points are
                // equal falls through to the plain position below.
                if (areaObject.GetComponent<Dimension>() is { } dimension && top.start_position != top.end_position)
                {
                    PlaceDimension(dimension, top);
                    continue;
                }
                // The turn is tested against default, the all-zero quaternion and not Identity, so
                // a recorded turn of 0 degrees is still put back.
                areaObject.Transform.Position = top.position;
                // Only a drag records the turn, since only its drop can turn an opening; nudges carry none.
                if (top.rotation != default)
                    areaObject.Transform.Rotation = top.rotation;
            }
        }
        else if (top.isscale)
        {
            foreach (SceneObject areaObject in history.NamedObjects(top.name))
                areaObject.Transform.LocalScale = top.scale;
        }
        else if (top.rotate)
        {
            foreach (SceneObject areaObject in history.NamedObjects(top.name))
                areaObject.Transform.Rotation = top.rotation;
        }
        else if (top.isdelete)
        {
            Rebuild(history, top);
        }
    }

    private static void Rebuild(Undo history, UndoObject record)
    {
        SceneObject rebuilt;
        if (record.arraynumber == Dimension.Kind && history.dimension is { } template)
        {
            // Made at the origin, since PlaceDimension sets it from the measured points; the early
            // return skips the area object's tag and template numbers.
            rebuilt = history.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            rebuilt.SetParent(history.areaObject);
            rebuilt.Name = record.name!;
            rebuilt.Tag = Dimension.Tag;
            PlaceDimension(rebuilt.GetComponent<Dimension>()!, record);
            return;
        }
        if (record.arraynumber == AreaKinds.Label)
        {
            rebuilt = history.Instantiate(history.label, record.position, record.rotation);
            WorldText? text = rebuilt.GetChild(0).GetComponent<WorldText>();
            if (text is not null)
                text.Text = record.labeltext ?? "";
            // Runs after the text is set, so the box is fitted to the restored letters.
            LabelText.ResizeCollider(text, rebuilt.AddComponent<HitBox>());
            rebuilt.Transform.LocalScale = new Vector3(LabelText.LabelScale);
        }
        else
        {
            // The index must lie inside the list for its kind, or the indexer throws.
            rebuilt = history.Instantiate(Templates(history, record.arraynumber)[record.arrayindex], record.position, record.rotation);
        }
        rebuilt.SetParent(history.areaObject);
        // With its old name back, the object can be found by earlier records that name it.
        rebuilt.Name = record.name!;
        rebuilt.Tag = ApplicationManager.AreaObjectTag;
        if (new AreaObjectParts(rebuilt).Mover is { } mover)
        {
            // Keeps the rebuilt object pointing at the template the record named.
            mover.arraynumber = record.arraynumber;
            mover.arrayindex = record.arrayindex;
        }
    }

    /// <summary>Puts a dimension back on the measured points the record keeps, its line through the record's place.</summary>
    private static void PlaceDimension(Dimension dimension, UndoObject record)
    {
        Vector2 from = Flat(record.start_position), to = Flat(record.end_position);
        dimension.Place(from, to, Dimension.OffsetAt(from, to, Flat(record.position)));
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>
    /// A kind not listed here gets the window templates; Rebuild deals with labels before it asks.
    /// </summary>
    private static List<SceneObject> Templates(Undo history, int kind) => kind switch
    {
        AreaKinds.Door => history.door,
        AreaKinds.Furniture => history.farnichar,
        AreaKinds.Vehicle => history.vehicle,
        AreaKinds.Structural => history.structural,
        AreaKinds.Pool => history.swimming_pool,
        _ => history.window,
    };
}
