using System.Globalization;
using System.Text.RegularExpressions;

namespace Brickplan.History;

/// <summary>
/// The preference keys of a project P. Object keys carry the object index after "_Obj"; point
/// keys carry the point index there and the object index at the end. Every key continues the
/// name with "_Obj", "Time" or "totalpencileLinesPoints" and never with a digit, so no project's
/// keys can be read as another's, even when one name begins with the other.
/// </summary>
public sealed partial class ProjectKeys(string project)
{
    public string Project => project;

    public string Count => project + "_Obj_Number";

    public string Time => project + "Time";

    public string Name(int i) => Obj(i) + "_Name";

    public string Tag(int i) => Obj(i) + "_Tag";

    /// <summary>A wall handle (end 0 start, 1 end) or an area object's position, axis "X", "Y" or "Z".</summary>
    public string Pos(int i, string axis, int end = 0) => Obj(i) + "_Pos" + axis + "_" + Number(end);

    public string Rot(int i, string axis) => Obj(i) + "_Rot" + axis + "_0";

    public string Scale(int i, string axis) => Obj(i) + "_Scale" + axis + "_0";

    public string PointCount(int i) => project + "totalpencileLinesPoints" + Number(i);

    /// <summary>Stroke position or corner k of object i.</summary>
    public string Point(int k, string axis, int i) => Obj(k) + "_Pos" + axis + Number(i);

    public string ArrayNumber(int i) => Obj(i) + "ArrayNumber";

    public string Arrayindex(int i) => Obj(i) + "Arrayindex";

    public string Text(int i) => Obj(i) + "String";

    /// <summary>Line, pencil line and room outline: base colour as "#RRGGBBAA" (empty: the template's).</summary>
    public string LineColor(int i) => Obj(i) + "_LineColor";

    /// <summary>Line, pencil line and room outline: stroke width (negative: the template's).</summary>
    public string LineWidth(int i) => Obj(i) + "_LineWidth";

    /// <summary>Dimension: the offset of its dimension line; its measured points are kept as a wall's ends are.</summary>
    public string DimensionOffset(int i) => Obj(i) + "_DimensionOffset";

    /// <summary>Room: fill palette number, 21 for none, -1 for the template's.</summary>
    public string FillColor(int i) => Obj(i) + "_FillColor";

    /// <summary>Room: fill picture index, -1 for none.</summary>
    public string FillPicture(int i) => Obj(i) + "_FillPicture";

    /// <summary>
    /// Whether the key is one a save of this project writes (under any object index), read by the
    /// forms above alone: a key of another project never passes, even one whose name begins with
    /// this one ("Home" and "Home_Obj1" keep apart). A new key above joins the pattern below.
    /// </summary>
    public bool Owns(string key) =>
        key.StartsWith(project, StringComparison.Ordinal) && OwnKey().IsMatch(key.AsSpan(project.Length));

    /// <summary>The object index a key of this project carries; null for the project's count and time, and for keys not its own.</summary>
    public int? ObjectIndexOf(string key)
    {
        if (!key.StartsWith(project, StringComparison.Ordinal))
            return null;
        Match match = OwnKey().Match(key[project.Length..]);
        return match.Groups["object"] is { Success: true } index
               && int.TryParse(index.ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : null;
    }

    /// <summary>A field of the picture traced under the project's plan: File, X, Y, Scale, Opacity, Shown, Locked, Width or Height.</summary>
    public string Background(string field) => project + "_Background_" + field;

    private string Obj(int i) => project + "_Obj" + Number(i);

    [GeneratedRegex(@"^(?:_Obj_Number|Time|totalpencileLinesPoints(?<object>0|[1-9][0-9]*)"
        + @"|_Background_(?:File|X|Y|Scale|Opacity|Shown|Locked|Width|Height)"
        + @"|_Obj(?:0|[1-9][0-9]*)_Pos[XYZ](?<object>0|[1-9][0-9]*)"
        + @"|_Obj(?<object>0|[1-9][0-9]*)(?:_Name|_Tag|_Pos[XYZ]_[01]|_Rot[XYZ]_0|_Scale[XYZ]_0|ArrayNumber|Arrayindex|String"
        + @"|_LineColor|_LineWidth|_FillColor|_FillPicture))\z", RegexOptions.CultureInvariant | RegexOptions.ExplicitCapture)]
    private static partial Regex OwnKey();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
