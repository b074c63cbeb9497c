using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// The rows of a scrolling settings list: section headings, and rows of two cells, each a caption
/// before its input (with a unit after it) or its dropdown. Right to left, every row's cells and
/// the parts of each stand mirrored.
/// </summary>
public sealed class SettingsRows(SceneObject list, float width)
{
    public const float RowHeight = UiStyle.ControlHeight + UiStyle.SpaceS;
    public const float HeadingHeight = 44f;
    public const float CaptionWidth = 176f;
    public const float InputWidth = 112f;
    public const float UnitWidth = 68f;
    private const float Inset = UiStyle.SpaceXl;

    private float ColumnWidth => (width - 3 * Inset) / 2f;

    private int _rows;

    public void Heading(string text)
    {
        SceneObject row = Row(HeadingHeight);
        UiText label = StyledWidgets.Label(row, "Heading", text, UiStyle.TextCaption, UiStyle.InkMuted, TextAnchor.BottomLeft, bold: true);
        UiLayout.Between(label.Owner, Vector2.Zero, Vector2.One, new Vector2(Inset, UiStyle.SpaceS), new Vector2(Inset, 0f));
    }

    /// <summary>A new row for two cells.</summary>
    public SceneObject Row() => Row(RowHeight);

    /// <summary>A caption and an input in the column, with the unit text after it.</summary>
    public (InputField Input, UiText Unit) Field(SceneObject row, int column, string name, string caption)
    {
        float left = Left(column);
        Caption(row, name + "Label", caption, left);
        SceneObject node = Widgets.Object(row, name);
        UiLayout.TopLeft(node, left + CaptionWidth + UiStyle.SpaceS, 0f, InputWidth, UiStyle.ControlHeight);
        InputField input = node.AddComponent<InputField>();
        UiText unit = StyledWidgets.Label(row, name + "Unit", "", UiStyle.TextBody, UiStyle.InkMuted);
        unit.Wrap = false;
        UiLayout.TopLeft(unit.Owner, left + CaptionWidth + UiStyle.SpaceS + InputWidth + UiStyle.SpaceS, 0f, UnitWidth, UiStyle.ControlHeight);
        return (input, unit);
    }

    /// <summary>A caption and a dropdown in the column; a wide one runs on across the other column.</summary>
    public Dropdown Choice(SceneObject row, int column, Dropdown dropdown, string caption, bool wide = false)
    {
        float left = Left(column);
        Caption(row, dropdown.Owner.Name + "Label", caption, left);
        dropdown.Owner.SetParent(row);
        Image face = dropdown.Owner.GetComponent<Image>() ?? dropdown.Owner.AddComponent<Image>();
        face.Color = UiStyle.SurfaceMuted;
        face.CornerRadius = UiStyle.Radius;
        float right = wide ? width - Inset : left + ColumnWidth;
        float controlLeft = left + CaptionWidth + UiStyle.SpaceS;
        UiLayout.TopLeft(dropdown.Owner, controlLeft, 0f, right - controlLeft, UiStyle.ControlHeight);
        return dropdown;
    }

    private void Caption(SceneObject row, string name, string caption, float left)
    {
        UiText label = StyledWidgets.Label(row, name, caption, UiStyle.TextBody, UiStyle.Ink);
        UiLayout.TopLeft(label.Owner, left, 0f, CaptionWidth, UiStyle.ControlHeight);
    }

    private float Left(int column) => Inset + column * (ColumnWidth + Inset);

    private SceneObject Row(float height)
    {
        SceneObject row = Widgets.Object(list, "Row" + _rows++);
        row.AddComponent<ListItemHeight>().Height = height;
        row.AddComponent<MirroredLayout>();
        return row;
    }
}
