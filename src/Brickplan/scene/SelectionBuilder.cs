using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Selection;

namespace Brickplan.SceneSetup;

/// <summary>
/// Sets up the selection of several objects: the group's option bar where a selection's options
/// stand, the frames round its symbols and labels, the rectangle a drag spans and the select
/// tool that reads the pointer.
/// </summary>
public static class SelectionBuilder
{
    public const string GroupOptionName = "GroupOption";

    /// <summary>What each slot of the group's bar does: delete, duplicate, turn a quarter, colour, done.</summary>
    private static readonly (string Icon, string Caption, string Command, object? Argument, string Tooltip)[] Slots =
    [
        ("trash", "Delete", nameof(ApplicationManager.Removeline), null, "Delete (Delete)"),
        ("clone", "Duplicate", nameof(ApplicationManager.DuplicateSelection), null, "Duplicate (Ctrl+D)"),
        ("rotate-left", "Turn", nameof(ApplicationManager.RotateSelection), 90f, "Turn a quarter (R)"),
        ("color", "Colour", nameof(ApplicationManager.LineColorandWidth), null, "Colour and width of the lines"),
        ("done", "Done", nameof(ApplicationManager.EndSelection), null, "Done (Esc)"),
    ];

    public static void Build(ApplicationManager hub, SceneObject editor)
    {
        SceneObject bar = Widgets.Panel(editor, GroupOptionName, new Color(1f, 1f, 1f, 0.96f), active: false);
        StyledWidgets.Card(bar, UiStyle.RadiusLarge);
        RowLayout layout = bar.AddComponent<RowLayout>();
        layout.ItemWidth = 76f;
        layout.ItemHeight = 60f;
        layout.Spacing = 4f;
        layout.FitOwner = true;
        layout.OwnerAnchor = new Vector2(0.5f, 0f);
        layout.OwnerOffset = new Vector2(0f, UiStyle.SpaceL + 38f);
        for (int i = 0; i < Slots.Length; i++)
        {
            (string icon, string caption, string command, object? argument, string tooltip) = Slots[i];
            Button slot = StyledWidgets.Tool(bar, "Option" + i, icon, caption, UiStyle.Surface, i == 0 ? UiStyle.Danger : UiStyle.Ink);
            slot.Tooltip = tooltip;
            CommandBinding.Bind(slot, hub, command, argument);
        }
        layout.Arrange();

        // Its text is the reason of the moment, set as a room from walls is refused.
        hub.messageWindowForRoomFromWalls = EditorInterface.Message(editor, "MessageRoomFromWalls", TracedRoom.NoLoop);

        SceneObject owner = hub.Owner;
        var marks = new SceneObject("SelectionMarks");
        marks.AttachTo(owner);
        GroupSelection group = owner.AddComponent<GroupSelection>();
        group.hub = hub;
        group.planRoot = hub.lineParent;
        group.groupBar = bar;
        group.frames = marks.AddComponent<SelectionFrames>();
        hub.groupSelection = group;

        SelectTool tool = owner.AddComponent<SelectTool>();
        tool.hub = hub;
        tool.group = group;
        tool.planRoot = hub.lineParent;
        tool.rectangle = Rectangle(marks);
        hub.selectTool = tool;
    }

    /// <summary>The rectangle, hidden: a translucent fill under its outline.</summary>
    private static SelectionRectangle Rectangle(SceneObject parent)
    {
        var node = new SceneObject("SelectionRectangle");
        var fillObject = new SceneObject("Fill");
        TriangleMesh mesh = fillObject.AddComponent<TriangleMesh>();
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        mesh.Uvs = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        fillObject.AttachTo(node);
        var outlineObject = new SceneObject("Outline");
        Stroke stroke = outlineObject.AddComponent<Stroke>();
        stroke.Loop = true;
        stroke.StartWidth = SelectionRectangle.Width;
        stroke.EndWidth = SelectionRectangle.Width;
        outlineObject.AttachTo(node);
        SelectionRectangle rectangle = node.AddComponent<SelectionRectangle>();
        rectangle.outline = stroke;
        rectangle.fill = mesh;
        node.SetActive(false);
        node.AttachTo(parent);
        return rectangle;
    }
}
