/*
 * Checks the catalogue of plan symbols against the SVG files that draw them. Kinds feeds one test
 * run per kind, and Entries turns the kind's name into its list; each entry's size is then
 * compared with its file's view box and its picture is rendered to see that something is drawn.
 * Further tests pin the size of well-known pieces and the order of the furniture groups.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brickplan.Desktop.Pictures;
using Brickplan.Platform.Services;
using Brickplan.SceneSetup;

namespace Brickplan.Tests.Scene;

public sealed partial class SymbolCatalogueTests
{
    /// <summary>
    /// Each group must appear in this order and in one unbroken run.
    /// </summary>
    private static readonly string[] Rooms = ["bedroom", "living", "dining", "kitchen", "bathroom", "office", "laundry", "garden"];

    public static IEnumerable<object[]> Kinds =>
    [
        ["door", 10],
        ["window", 9],
        ["structural", 9],
        ["vehicle", 11],
        ["pool", 3],
        ["furniture", 79],
    ];

    /// <summary>
    /// An unknown name falls through to the furniture list instead of failing, so a new kind needs
    /// its own arm here as well as a row in Kinds.
    /// </summary>
    private static IReadOnlyList<DecorationEntry> Entries(string kind) => kind switch
    {
        "door" => DecorationTemplates.Doors,
        "window" => DecorationTemplates.Windows,
        "structural" => DecorationTemplates.Structural,
        "vehicle" => DecorationTemplates.Vehicles,
        "pool" => DecorationTemplates.Pools,
        _ => DecorationTemplates.Furniture,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_holds_the_entries_the_preset_plans_need_each_with_its_own_drawing_at_true_size(string kind, int count)
    {
        IReadOnlyList<DecorationEntry> entries = Entries(kind);
        Assert.Equal(count, entries.Count);
        Assert.Equal(entries.Count, entries.Select(e => e.Caption).Distinct().Count());
        var rasterizer = new PictureRasterizer();
        foreach (DecorationEntry entry in entries)
        {
            string path = Path.Combine(AppContext.BaseDirectory, "assets", entry.Picture + ".svg");
            // One drawing unit is a centimetre: the view box is the entry's size, so scale 1 is true size.
            Match box = ViewBox().Match(File.ReadAllText(path));
            Assert.True(box.Success, entry.Symbol);
            // Metres become centimetres, so 0.9 by 1.9 must match a view box of 90 by 190;
            // rounding to two decimals removes float noise from the product.
            Assert.Equal((MathF.Round(entry.Width * 100f, 2), MathF.Round(entry.Height * 100f, 2)), (Number(box, 1), Number(box, 2)));
            // The width is fixed at 120 pixels and the height keeps the proportions, rounded up:
            // 0.9 by 1.9 gives 253.3, so 254.
            Picture? picture = rasterizer.Render(path, 120, (int)MathF.Ceiling(120 * entry.Height / entry.Width));
            Assert.NotNull(picture);
            Assert.True(InkedShare(picture) > 0.005, $"{entry.Symbol} draws next to nothing");
        }
    }

    [Theory]
    [InlineData("Single bed", 0.9f, 1.9f)]
    [InlineData("Double bed", 1.6f, 2f)]
    [InlineData("Car", 1.8f, 4.5f)]
    [InlineData("WC", 0.4f, 0.7f)]
    [InlineData("Single door 0.8 m", 0.8f, 1.56f)]
    [InlineData("Single door 0.9 m", 0.9f, 1.76f)]
    [InlineData("Window 1 m", 1f, 0.3f)]
    public void Familiar_pieces_have_their_real_size(string caption, float width, float height)
    {
        // Single throws when the caption is missing or occurs twice, across all kinds together.
        DecorationEntry entry = Kinds.SelectMany(k => Entries((string)k[0])).Single(e => e.Caption == caption);
        Assert.Equal((width, height), (entry.Width, entry.Height));
    }

    [Fact]
    public void Furniture_runs_room_by_room_from_the_bedroom_to_the_garden()
    {
        string?[] groups = DecorationTemplates.Furniture.Select(e => e.Group).ToArray();
        // Keeps a group only where it differs from the one before, so bedroom, living, bedroom
        // would give three runs and fail.
        string?[] runs = groups.Where((g, i) => i == 0 || g != groups[i - 1]).ToArray();
        Assert.Equal(Rooms, runs);
    }

    private static float Number(Match match, int group) => float.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Pixels are four bytes in RGBA order: i stands on alpha and i - 1 on blue. A pixel counts as
    /// ink when it is not fully transparent and its blue is below 128, so white or pale areas add
    /// nothing.
    /// </summary>
    private static double InkedShare(Picture picture)
    {
        int inked = 0;
        for (int i = 3; i < picture.Rgba.Length; i += 4)
            if (picture.Rgba[i] > 0 && picture.Rgba[i - 1] < 128)
                inked++;
        return inked / (double)(picture.Width * picture.Height);
    }

    [GeneratedRegex("viewBox=\"0 0 ([0-9.]+) ([0-9.]+)\"")]
    private static partial Regex ViewBox();
}
