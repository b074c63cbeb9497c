/*
 * Turns DXF text into lists the export tests can query. The constructor does all the work in two
 * passes: it first pairs the lines into Pairs, then walks the pairs once, using the current
 * section, block and entity to decide where each tag belongs. Tests afterwards pick entities with
 * On and read their tags through Entity. Malformed input is not repaired but ends in an exception,
 * which fails the test.
 */
using System.Globalization;
using System.Numerics;

namespace Brickplan.Tests.Export;

/// <summary>
/// Just enough of a DXF reader for the tests: the file's group code and value pairs, the header's
/// variables, the layers, the blocks with their entities, and the model space entities, each
/// with its tags in order.
/// </summary>
public sealed class DxfReader
{
    public sealed record Entity(string Type, List<(int Code, string Value)> Tags)
    {
        public string Layer => Value(8);

        /// <summary>
        /// Gives the first tag with the code and throws when there is none, so a missing tag fails
        /// the test that asks for it.
        /// </summary>
        public string Value(int code) => Tags.First(t => t.Code == code).Value;

        public double Number(int code) => double.Parse(Value(code), CultureInfo.InvariantCulture);

        /// <summary>Every point the entity gives with the code for x (y follows at code + 10).</summary>
        public List<Vector2> Points(int code = 10)
        {
            var points = new List<Vector2>();
            for (int i = 0; i < Tags.Count; i++)
            {
                if (Tags[i].Code != code)
                    continue;
                // The search for y starts at this x, so each vertex of a polyline finds its own:
                // in 10, 20, 10, 20 the second x at index 2 takes the y at index 3.
                int y = Tags.FindIndex(i, t => t.Code == code + 10);
                points.Add(new Vector2(float.Parse(Tags[i].Value, CultureInfo.InvariantCulture), float.Parse(Tags[y].Value, CultureInfo.InvariantCulture)));
            }
            return points;
        }
    }

    public List<(int Code, string Value)> Pairs { get; } = new();

    public Dictionary<string, string> Header { get; } = new();

    public List<Entity> Entities { get; } = new();

    public Dictionary<string, List<Entity>> Blocks { get; } = new();

    public List<Entity> TableEntries { get; } = new();

    public List<Entity> Objects { get; } = new();

    public DxfReader(string text)
    {
        string[] lines = text.Replace("\r\n", "\n").Split('\n');
        // Codes may be padded and are trimmed, while values keep their spaces. The bound drops the
        // single empty line left after the final line break.
        for (int i = 0; i + 1 < lines.Length; i += 2)
            Pairs.Add((int.Parse(lines[i].Trim(), CultureInfo.InvariantCulture), lines[i + 1]));
        string section = "";
        string? block = null;
        Entity? current = null;
        for (int i = 0; i < Pairs.Count; i++)
        {
            (int code, string value) = Pairs[i];
            if (code == 0)
            {
                // Code 0 starts a new record, so the tags after SECTION, TABLE and the end marks
                // belong to no entity and are dropped.
                current = null;
                if (value == "SECTION")
                {
                    // The section's name is the pair right after SECTION; the increment consumes
                    // it so that it is not read again as a tag.
                    section = Pairs[++i].Value;
                    continue;
                }
                if (value is "ENDSEC" or "EOF" or "TABLE" or "ENDTAB")
                    continue;
                current = new Entity(value, new List<(int, string)>());
                switch (section)
                {
                    case "TABLES":
                        TableEntries.Add(current);
                        break;
                    case "BLOCKS" when value == "BLOCK":
                        // The name comes only with a later tag, so the block stays unset until
                        // then. The BLOCK record itself collects tags but is not listed among the
                        // block's entities.
                        block = null;
                        break;
                    case "BLOCKS" when value == "ENDBLK":
                        block = null;
                        break;
                    case "BLOCKS":
                        Blocks[block!].Add(current);
                        break;
                    case "ENTITIES":
                        Entities.Add(current);
                        break;
                    case "OBJECTS":
                        Objects.Add(current);
                        break;
                }
                continue;
            }
            if (section == "HEADER" && code == 9)
            {
                // Only the first value after the name is kept, so a point variable yields just its
                // x. The value pair itself is then ignored, as no entity is current in the header.
                Header[value] = Pairs[i + 1].Value;
                continue;
            }
            current?.Tags.Add((code, value));
            if (section == "BLOCKS" && current is { Type: "BLOCK" } && code == 2)
            {
                // Code 2 holds the block's name; from here until ENDBLK, entities are added under
                // it.
                block = value;
                Blocks[block] = new List<Entity>();
            }
        }
    }

    public IEnumerable<Entity> On(string layer, string type) => Entities.Where(e => e.Layer == layer && e.Type == type);
}
