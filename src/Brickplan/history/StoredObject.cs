using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.History;

/// <summary>
/// One plan object as a project keeps it, apart from where it is kept: the store's keys, a
/// project file, the edit journal. Which fields count follows the tag, as in the store.
/// </summary>
public sealed class StoredObject
{
    /// <summary>The fill numbers that mean "as the room template has it".</summary>
    public const int TemplateFill = -1;

    public string Tag = "";

    /// <summary>The object's name when it was kept; loading a project names objects afresh by index.</summary>
    public string Name = "";

    /// <summary>Wall: world positions of the start and end handles; dimension: the measured points.</summary>
    public Vector3 Start;
    public Vector3 End;

    /// <summary>Dimension: how far its dimension line lies from the measured line, to the left from start to end.</summary>
    public float Offset;

    /// <summary>Pencil line: its stroke positions; room: the world positions of its corners.</summary>
    public List<Vector3> Points = new();

    /// <summary>Area object: world position, local scale.</summary>
    public Vector3 Position;
    public Vector3 Scale = Vector3.One;

    /// <summary>
    /// Area object: the three rotation numbers as the store keeps them (the orientation's x and y
    /// components and its turn about the depth axis in degrees), read back as three angles.
    /// </summary>
    public Vector3 Rotation;

    /// <summary>Area objects and rooms: kind number and template index.</summary>
    public int Kind;
    public int TemplateIndex;

    /// <summary>Text label: its text.</summary>
    public string Text = "";

    /// <summary>Line, pencil line and room outline: base colour and width; null keeps the template's.</summary>
    public Color? LineColor;
    public float? LineWidth;

    /// <summary>Room: palette colour number of the fill (21 none) or picture index; TemplateFill for neither.</summary>
    public int FillColor = TemplateFill;
    public int FillPicture = TemplateFill;
}
