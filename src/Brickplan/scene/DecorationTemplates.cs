using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.SceneSetup;

/// <summary>
/// The area object catalogue: per kind, templates with the symbol as child 0 and the clone, delete
/// and rotate controls as children 1 to 3, hidden until the object is selected.
/// </summary>
public static class DecorationTemplates
{
    public const string SymbolFolder = "symbols/";
    public const float ControlSize = 0.34f;
    /// <summary>
    /// A little more than half of ControlSize, so the hit circle reaches past the drawn edges. It
    /// still stays clear of the object: the control's centre lies 0.17 out on both axes, about 0.24
    /// from the object's corner.
    /// </summary>
    public const float ControlRadius = 0.2f;
    public const float ControlDepth = -0.1f;
    public const float LabelFontSize = 50f;

    public static IReadOnlyList<DecorationEntry> Doors => SymbolCatalogue.Default.Door;

    public static IReadOnlyList<DecorationEntry> Windows => SymbolCatalogue.Default.Window;

    public static IReadOnlyList<DecorationEntry> Pools => SymbolCatalogue.Default.Pool;

    public static IReadOnlyList<DecorationEntry> Vehicles => SymbolCatalogue.Default.Vehicle;

    public static IReadOnlyList<DecorationEntry> Furniture => SymbolCatalogue.Default.Furniture;

    public static IReadOnlyList<DecorationEntry> Structural => SymbolCatalogue.Default.Structural;

    /// <summary>Hands every kind's template list to the hub.</summary>
    public static void HandTo(ApplicationManager hub)
    {
        // Appends without clearing, so the indices match the catalogue only if the lists are empty
        // beforehand, and a second call would double them. Doors and windows also get a component
        // of their own kind, the rest none.
        hub.door.AddRange(Doors.Select(e => Build(ApplicationManager.DoorPrefix, e, root => root.AddComponent<door>())));
        hub.window.AddRange(Windows.Select(e => Build(ApplicationManager.WindowPrefix, e, root => root.AddComponent<window>())));
        hub.swimming_pool.AddRange(Pools.Select(e => Build(ApplicationManager.PoolPrefix, e)));
        hub.vehicle.AddRange(Vehicles.Select(e => Build(ApplicationManager.VehiclePrefix, e)));
        hub.furniture.AddRange(Furniture.Select(e => Build(ApplicationManager.FurniturePrefix, e)));
        hub.structural.AddRange(Structural.Select(e => Build(ApplicationManager.StructuralPrefix, e)));
    }

    /// <summary>
    /// The mark callback runs on the bare root, before the hit box, symbol and controls exist, so
    /// it can add components but not rely on those parts.
    /// </summary>
    public static SceneObject Build(string prefix, DecorationEntry entry, Action<SceneObject>? mark = null)
    {
        SceneObject root = Root(prefix);
        mark?.Invoke(root);
        root.AddComponent<HitBox>().Size = new Vector2(entry.Width, entry.Height);
        var symbol = new SceneObject("Symbol");
        Sprite sprite = symbol.AddComponent<Sprite>();
        sprite.Picture = entry.Picture;
        sprite.Size = new Vector2(entry.Width, entry.Height);
        symbol.AttachTo(root);
        // Half the object plus half a control, so that each control touches the object's corner
        // from outside. For an entry of 2 by 1 metres this gives 1.17 and 0.67.
        Vector2 half = new Vector2(entry.Width, entry.Height) / 2f + new Vector2(ControlSize / 2f);
        Controls(root, half, 1f);
        return root;
    }

    /// <summary>The text label template: the text as child 0; its hit box is added when a label is made.</summary>
    public static SceneObject Label()
    {
        SceneObject root = Root(LabelText.NamePrefix);
        var textObject = new SceneObject("Text");
        WorldText text = textObject.AddComponent<WorldText>();
        text.FontSize = LabelFontSize;
        text.Color = UiStyle.Ink;
        text.Anchor = TextAnchor.MiddleCenter;
        textObject.AttachTo(root);
        // The label is scaled down to 0.006, so its controls are drawn that much larger to keep their size.
        Controls(root, Vector2.Zero, 1f / LabelText.LabelScale);
        return root;
    }

    private static SceneObject Root(string prefix)
    {
        var root = new SceneObject(prefix) { Tag = ApplicationManager.AreaObjectTag };
        // Starts disabled, unlike the move and scale behaviours added next to it.
        root.AddComponent<DecortionObjectDetection>().Enabled = false;
        root.AddComponent<DecortionMoveObject>();
        root.AddComponent<DecorationScaleController>();
        return root;
    }

    /// <summary>
    /// The upper left corner gets clone, the upper right delete and the lower right rotate; the
    /// lower left stays free. With half at zero, as for a label, all three lie on the centre.
    /// </summary>
    private static void Controls(SceneObject root, Vector2 half, float scale)
    {
        Control(root, "Clone", "control-clone", new Vector2(-half.X, half.Y), scale).AddComponent<DecorationClone>();
        Control(root, "Delete", "control-delete", new Vector2(half.X, half.Y), scale).AddComponent<DecorationDelete>();
        // The rotate control is told which object to turn, as it is itself just a child of it.
        Control(root, "Rotate", "control-rotate", new Vector2(half.X, -half.Y), scale).AddComponent<ObjectAreaRotation>().targetObject = root;
    }

    /// <summary>A control handle of a plan object: its symbol and hit circle, hidden until the object is selected.</summary>
    public static SceneObject Control(SceneObject root, string name, string symbol, Vector2 at, float scale)
    {
        var control = new SceneObject(name);
        control.Transform.LocalPosition = new Vector3(at, ControlDepth * scale);
        Sprite sprite = control.AddComponent<Sprite>();
        sprite.Picture = SymbolFolder + symbol;
        sprite.Size = new Vector2(ControlSize * scale);
        control.AddComponent<HitCircle>().Radius = ControlRadius * scale;
        control.SetActive(false);
        control.AttachTo(root);
        return control;
    }
}
