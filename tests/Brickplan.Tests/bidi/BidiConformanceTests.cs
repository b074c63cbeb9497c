/*
 * Runs the bidirectional resolver against two compressed data files and compares levels and visual
 * order as text. Lines streams the data, each test turns a line into classes and a direction, and
 * a Tally collects the outcome. A mismatch does not stop the loop; Report prints the counts and
 * asserts only once the whole file has been read.
 */
using System.Globalization;
using System.IO.Compression;
using Brickplan.Bidi;
using Xunit.Abstractions;

namespace Brickplan.Tests.Bidi;

/// <summary>
/// The Unicode conformance files of the bidirectional algorithm (Unicode 15.0): every case without
/// explicit embeddings or isolates must give the file's levels and order.
/// </summary>
public sealed class BidiConformanceTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "bidi", "conformance");
    /// <summary>
    /// A case with any of these classes is counted as skipped and never resolved.
    /// </summary>
    private static readonly BidiClass[] Explicit =
        [BidiClass.LRE, BidiClass.RLE, BidiClass.LRO, BidiClass.RLO, BidiClass.PDF, BidiClass.LRI, BidiClass.RLI, BidiClass.FSI, BidiClass.PDI];

    private readonly ITestOutputHelper _output;

    public BidiConformanceTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Every_case_of_the_class_sequence_file_without_explicit_marks_passes()
    {
        var tally = new Tally("BidiTest.txt");
        string levels = "", order = "";
        foreach (string line in Lines("BidiTest.txt.gz"))
        {
            if (line.StartsWith("@Levels:", StringComparison.Ordinal))
                levels = line["@Levels:".Length..].Trim();
            else if (line.StartsWith("@Reorder:", StringComparison.Ordinal))
                order = line["@Reorder:".Length..].Trim();
            else if (!line.StartsWith('@'))
                Check(line, levels, order, tally);
        }
        Report(tally);
    }

    [Fact]
    public void Every_case_of_the_character_file_without_explicit_marks_passes()
    {
        var tally = new Tally("BidiCharacterTest.txt");
        int rightToLeft = 0, rightToLeftFailed = 0;
        foreach (string line in Lines("BidiCharacterTest.txt.gz"))
        {
            string[] fields = line.Split(';');
            // The fields are code points in hex, direction, paragraph level, levels and visual
            // order, separated by semicolons.
            int[] codepoints = fields[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Hex).ToArray();
            BidiClass[] classes = codepoints.Select(BidiData.Default.ClassOf).ToArray();
            if (classes.Any(Explicit.Contains))
            {
                tally.Skipped++;
                continue;
            }
            BidiDirection direction = fields[1] switch { "0" => BidiDirection.LeftToRight, "1" => BidiDirection.RightToLeft, _ => BidiDirection.Auto };
            (int paragraph, int[] resolved) = BidiLevels.Resolve(classes, codepoints, direction, BidiData.Default);
            // All three results must match; the paragraph level matters most for Auto, where the
            // resolver has to find it from the text.
            bool passed = paragraph == int.Parse(fields[2], CultureInfo.InvariantCulture)
                && LevelsText(resolved) == fields[3].Trim() && OrderText(resolved) == fields[4].Trim();
            tally.Count(passed, line);
            // A separate count for the output only; it does not decide whether the test passes.
            if (classes.Any(c => c is BidiClass.R or BidiClass.AL))
            {
                rightToLeft++;
                rightToLeftFailed += passed ? 0 : 1;
            }
        }
        _output.WriteLine($"BidiCharacterTest.txt: {rightToLeft} cases with Hebrew or Arabic letters, {rightToLeftFailed} failed");
        Report(tally);
    }

    private static void Check(string line, string levels, string order, Tally tally)
    {
        string[] fields = line.Split(';');
        BidiClass[] classes = fields[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<BidiClass>).ToArray();
        // The second field is a hex bit set of the directions to try: 3 means Auto and left to
        // right, 7 means all three. One line can therefore add up to three cases to the tally.
        int bits = int.Parse(fields[1].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        foreach ((int bit, BidiDirection direction) in new[] { (1, BidiDirection.Auto), (2, BidiDirection.LeftToRight), (4, BidiDirection.RightToLeft) })
        {
            if ((bits & bit) == 0)
                continue;
            // Tested inside the loop so that skipped cases are counted per direction, as passed
            // and failed ones are.
            if (classes.Any(Explicit.Contains))
            {
                tally.Skipped++;
                continue;
            }
            (_, int[] resolved) = BidiLevels.Resolve(classes, null, direction, BidiData.Default);
            tally.Count(LevelsText(resolved) == levels && OrderText(resolved) == order, $"{line} as {direction}");
        }
    }

    private void Report(Tally tally)
    {
        // Written before the asserts, so the counts and the first twenty failures appear even when
        // the test fails.
        _output.WriteLine($"{tally.File}: {tally.Passed} cases passed, {tally.Failed.Count} failed, {tally.Skipped} with explicit embeddings or isolates left out");
        foreach (string failed in tally.Failed.Take(20))
            _output.WriteLine($"  failed: {failed}");
        Assert.True(tally.Failed.Count == 0, $"{tally.Failed.Count} cases failed, the first: {tally.Failed.FirstOrDefault()}");
        // Without this, an empty file or one with every case skipped would pass with no failures.
        Assert.True(tally.Passed > 0, "no case was read");
    }

    /// <summary>
    /// Writes a removed character as "x", the way the files do, so that plain string comparison
    /// works.
    /// </summary>
    private static string LevelsText(int[] levels) =>
        string.Join(' ', levels.Select(l => l == BidiLevels.Removed ? "x" : l.ToString(CultureInfo.InvariantCulture)));

    private static string OrderText(int[] levels) => string.Join(' ', BidiReorder.VisualOrder(levels));

    private static int Hex(string text) => int.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary>
    /// Being an iterator, it opens the file at the first step of the loop and closes it when the
    /// loop ends.
    /// </summary>
    private static IEnumerable<string> Lines(string file)
    {
        using var stream = new GZipStream(File.OpenRead(Path.Combine(Folder, file)), CompressionMode.Decompress);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            // Drops everything from "#" on; lines left empty by that are not returned.
            string data = line.Split('#')[0].Trim();
            if (data.Length > 0)
                yield return data;
        }
    }

    private sealed class Tally(string file)
    {
        public string File { get; } = file;

        public int Passed { get; private set; }

        public int Skipped { get; set; }

        public List<string> Failed { get; } = new();

        /// <summary>
        /// Keeps the text of a failed case, not just a number, so Report can quote it.
        /// </summary>
        public void Count(bool passed, string line)
        {
            if (passed)
                Passed++;
            else
                Failed.Add(line);
        }
    }
}
