/*
 * Turns one StoredObject into a JSON object and back. Write puts out tag and name, then the fields
 * of that tag, then the optional line style. Read hands the element to ReadChecked, which takes
 * the same fields through small typed helpers. A helper that meets a missing or unfit value throws
 * a FormatException, and Read turns that into null and a message, so a half-filled object does not
 * reach the caller. The switches in Write and ReadChecked must name the same properties for each
 * tag.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Drawing;

namespace Brickplan.History;

/// <summary>
/// A kept plan object as JSON, the form of project files and of the edit journal: only the fields
/// its tag uses, points as [x, y, z]. Reading checks every value as a load from the store does and
/// says what is wrong instead of trusting it.
/// </summary>
public static class StoredObjectJson
{
    /// <summary>More points than any drawing has; a file claiming more is damaged, not a plan.</summary>
    public const int MaxPoints = 100_000;

    /// <summary>
    /// Writes one complete JSON object at the writer's current place, so the caller opens any
    /// surrounding array or property first. Values go out unchecked, but the writer itself throws
    /// on a NaN or infinite number.
    /// </summary>
    public static void Write(Utf8JsonWriter json, StoredObject stored)
    {
        json.WriteStartObject();
        json.WriteString("tag", stored.Tag);
        json.WriteString("name", stored.Name);
        // A tag outside these cases gets no fields of its own here, and ReadChecked refuses such
        // an object.
        switch (stored.Tag)
        {
            case ApplicationManager.WallTag:
                Point(json, "start", stored.Start);
                Point(json, "end", stored.End);
                break;
            case ApplicationManager.PencilTag:
                Points(json, stored.Points);
                break;
            case ApplicationManager.AreaObjectTag:
                Point(json, "position", stored.Position);
                Point(json, "rotation", stored.Rotation);
                Point(json, "scale", stored.Scale);
                json.WriteNumber("kind", stored.Kind);
                json.WriteNumber("templateIndex", stored.TemplateIndex);
                // Only a label carries text; ReadChecked asks for it under the same condition, so
                // the two tests must change together.
                if (stored.Kind == ProjectBuilder.LabelKind)
                    json.WriteString("text", stored.Text);
                break;
            case Plan.Dimensions.Dimension.Tag:
                Point(json, "start", stored.Start);
                Point(json, "end", stored.End);
                json.WriteNumber("offset", stored.Offset);
                break;
            case ApplicationManager.RoomTag:
                Points(json, stored.Points);
                json.WriteNumber("kind", stored.Kind);
                json.WriteNumber("templateIndex", stored.TemplateIndex);
                json.WriteNumber("fillColor", stored.FillColor);
                json.WriteNumber("fillPicture", stored.FillPicture);
                break;
        }
        // A null style is left out rather than written as JSON null, because reading takes an
        // absent property as "keep the template's" and refuses a null one.
        if (stored.LineColor is { } color)
            json.WriteString("lineColor", color.ToHex());
        if (stored.LineWidth is { } width)
            json.WriteNumber("lineWidth", width);
        json.WriteEndObject();
    }

    /// <summary>The object, or null with the reason when the element is not a sound kept object.</summary>
    public static StoredObject? Read(JsonElement element, out string problem)
    {
        // Stays empty on success; on failure it takes the message of the first check that failed,
        // since reading stops there.
        problem = "";
        try
        {
            return ReadChecked(element);
        }
        catch (FormatException failure)
        {
            problem = failure.Message;
            return null;
        }
    }

    /// <summary>
    /// Signals each refusal with a FormatException, the one type Read catches. A new check has to
    /// throw the same type, or the failure goes past Read to its caller.
    /// </summary>
    private static StoredObject ReadChecked(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new FormatException("an object is not a JSON object");
        // Both are required whatever the tag, though an empty name passes. The tag has to be known
        // first, as it decides which properties are looked up; others in the element are ignored.
        var stored = new StoredObject { Tag = Text(element, "tag"), Name = Text(element, "name") };
        switch (stored.Tag)
        {
            case ApplicationManager.WallTag:
                stored.Start = Point(element, "start");
                stored.End = Point(element, "end");
                break;
            case ApplicationManager.PencilTag:
                stored.Points = Points(element);
                break;
            case ApplicationManager.AreaObjectTag:
                stored.Position = Point(element, "position");
                stored.Rotation = Point(element, "rotation");
                stored.Scale = Point(element, "scale");
                stored.Kind = Whole(element, "kind");
                stored.TemplateIndex = Whole(element, "templateIndex");
                if (!AreaKinds.IsKnown(stored.Kind) || stored.TemplateIndex < 0)
                    throw new FormatException($"kind {stored.Kind}, template {stored.TemplateIndex} is no object of the catalogue");
                // A label without text is refused, while a stray "text" on another kind is ignored
                // and read as empty.
                stored.Text = stored.Kind == ProjectBuilder.LabelKind ? Text(element, "text") : "";
                break;
            case Plan.Dimensions.Dimension.Tag:
                stored.Start = Point(element, "start");
                stored.End = Point(element, "end");
                stored.Offset = Number(element, "offset");
                break;
            case ApplicationManager.RoomTag:
                stored.Points = Points(element);
                stored.Kind = Whole(element, "kind");
                stored.TemplateIndex = Whole(element, "templateIndex");
                // Any whole number passes here, including -1 for the template's fill. Whether it
                // names a palette colour or picture depends on the editor's lists, which
                // StoredStyles.HasFill compares it with.
                stored.FillColor = Whole(element, "fillColor");
                stored.FillPicture = Whole(element, "fillPicture");
                break;
            default:
                throw new FormatException($"'{stored.Tag}' is no kind of plan object");
        }
        // A style that is there must be one: an object is read as it was written, or not at all.
        if (element.TryGetProperty("lineColor", out JsonElement color))
            stored.LineColor = (color.ValueKind == JsonValueKind.String ? Color.FromHex(color.GetString()!) : null)
                ?? throw new FormatException("\"lineColor\" is not a colour");
        // Absent leaves LineWidth null. The kind is tested before TryGetSingle because that call
        // throws on anything but a JSON number.
        if (element.TryGetProperty("lineWidth", out JsonElement width))
            stored.LineWidth = width.ValueKind == JsonValueKind.Number && width.TryGetSingle(out float value) && PlanLimits.IsWidth(value)
                ? value
                : throw new FormatException("\"lineWidth\" is not a line width");
        return stored;
    }

    private static void Point(Utf8JsonWriter json, string name, Vector3 point)
    {
        json.WriteStartArray(name);
        WriteVector(json, point);
        json.WriteEndArray();
    }

    /// <summary>
    /// Gives a nested list, as in "points": [[0,0,0],[1,2,0]]; the inner arrays have no name.
    /// </summary>
    private static void Points(Utf8JsonWriter json, List<Vector3> points)
    {
        json.WriteStartArray("points");
        foreach (Vector3 point in points)
        {
            json.WriteStartArray();
            WriteVector(json, point);
            json.WriteEndArray();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// The order x, y, z is what Vector relies on when it reads the numbers back by index. The
    /// caller opens and closes the array.
    /// </summary>
    private static void WriteVector(Utf8JsonWriter json, Vector3 point)
    {
        json.WriteNumberValue(point.X);
        json.WriteNumberValue(point.Y);
        json.WriteNumberValue(point.Z);
    }

    private static string Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new FormatException($"\"{name}\" is missing or not a text");

    /// <summary>
    /// Fractions and numbers beyond the int range fail TryGetInt32, so 2.5 and 3000000000 are both
    /// refused rather than rounded or cut.
    /// </summary>
    private static int Whole(JsonElement element, string name) =>
        element.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number
            : throw new FormatException($"\"{name}\" is missing or not a whole number");

    private static float Number(JsonElement element, string name) =>
        element.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number)
        && PlanLimits.IsCoordinate(number)
            ? number
            : throw new FormatException($"\"{name}\" is missing or not a plan distance");

    private static Vector3 Point(JsonElement element, string name) =>
        element.TryGetProperty(name, out JsonElement value)
            ? Vector(value, name)
            : throw new FormatException($"\"{name}\" is missing");

    private static List<Vector3> Points(JsonElement element)
    {
        if (!element.TryGetProperty("points", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            throw new FormatException("\"points\" is missing or not a list");
        // The count is checked before any point is converted, so an oversized list costs no
        // vectors. Exactly 100,000 points pass, and so does an empty list.
        if (list.GetArrayLength() > MaxPoints)
            throw new FormatException($"{list.GetArrayLength()} points are more than a plan holds");
        // The number in the message counts from zero: a bad third entry is reported as "point 2".
        // ToList runs the checks here, inside Read's try, instead of when the points are first
        // used.
        return list.EnumerateArray().Select((p, k) => Vector(p, "point " + k.ToString(CultureInfo.InvariantCulture))).ToList();
    }

    private static Vector3 Vector(JsonElement value, string name)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
            throw new FormatException($"\"{name}\" is not three numbers");
        // An entry that is no number becomes NaN instead of throwing, so [1, "a", 2] turns into
        // (1, NaN, 2) and goes to the coordinate check below. The length test above guarantees the
        // three indexes.
        float[] xyz = value.EnumerateArray().Select(n => n.ValueKind == JsonValueKind.Number && n.TryGetSingle(out float f) ? f : float.NaN).ToArray();
        var point = new Vector3(xyz[0], xyz[1], xyz[2]);
        return PlanLimits.IsCoordinate(point) ? point : throw new FormatException($"\"{name}\" is not a plan coordinate");
    }
}
