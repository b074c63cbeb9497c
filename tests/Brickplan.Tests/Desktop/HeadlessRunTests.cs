/*
 * Runs headless scripts inside the test process and checks exit codes, printed text and the files
 * left behind, along with how the command line is parsed. Most runs go through one helper that
 * writes the script, parses real options and captures both output streams. The parsing tests stop
 * at the options and run nothing.
 */
using Brickplan.Desktop;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Desktop;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Goes through the same option parsing as a real start, with string writers in place of the
    /// console. The data folder is only named here, not created, so a run has to make it itself.
    /// </summary>
    private (int Code, string Output, string Errors) Run(params string[] lines)
    {
        string script = _folder.File("script.txt");
        File.WriteAllLines(script, lines);
        var options = AppOptions.Parse(["--headless", "--script", script, "--data-dir", _folder.File("data"), "--screen", "1024x640"]);
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = HeadlessRun.Run(options, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void A_script_runs_to_its_end_and_exits_zero_with_the_store_in_the_data_folder()
    {
        (int code, string output, _) = Run("frames 1", "print ApplicationManager.objectnumber");

        // A script that reaches its end needs no closing line to exit with zero.
        Assert.Equal(0, code);
        Assert.Equal("ApplicationManager.objectnumber = 1", output.Trim());
        Assert.True(File.Exists(Path.Combine(_folder.File("data"), "preferences.sqlite")));
        Assert.True(Directory.Exists(Path.Combine(_folder.File("data"), "cache")));
    }

    [Fact]
    public void A_bad_line_exits_non_zero_naming_the_line()
    {
        (int code, _, string errors) = Run("frames 1", "", "teleport 1 2");

        Assert.Equal(1, code);
        Assert.Contains("line 3: unknown line 'teleport'", errors);
    }

    [Fact]
    public void A_script_places_the_last_symbol_of_every_list_the_preset_plans_use()
    {
        string dump = _folder.File("dump.json");
        (int code, _, string errors) = Run("call LetsDrawMap", "call Remove", "call doorCreate 9", "call windowCreate 8",
            "call StructuralCreate 8", "call grageCreate 10", "call FurnitureCreate 78", "frames 1", $"dump {dump}");

        // Code and errors are compared together so that a failure shows the error text as well.
        Assert.Equal((0, ""), (code, errors));
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        // Objects without an arraynumber are not placed symbols and are left out.
        var placed = json.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.TryGetProperty("arraynumber", out _))
            .Select(o => (o.GetProperty("arraynumber").GetInt32(), o.GetProperty("arrayindex").GetInt32()));
        // Each pair is the list and the index in it, in the order of the calls: doorCreate 9 gives
        // (0, 9), windowCreate 8 gives (5, 8), and FurnitureCreate 78 comes last as (1, 78). An
        // index beyond the end of its list would break the run or the pair.
        Assert.Equal([(0, 9), (5, 8), (3, 8), (2, 10), (1, 78)], placed);
    }

    /// <summary>
    /// One case is a known option with a value that is not of the form 1024x640, the other an
    /// unknown option. Both must fail while parsing, before anything runs.
    /// </summary>
    [Theory]
    [InlineData("--screen", "wide")]
    [InlineData("--bogus", "1")]
    public void Bad_options_are_refused_with_a_reason(string option, string value)
    {
        Assert.Throws<ArgumentException>(() => AppOptions.Parse(["--headless", "--script", "s", option, value]));
    }

    /// <summary>
    /// An explicit --start wins over the default that the script decides: with a script the default
    /// is Main, but adding --start loading gives Loading.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Loading")]
    [InlineData(new[] { "--script", "s" }, "Main")]
    [InlineData(new[] { "--headless", "--script", "s" }, "Main")]
    [InlineData(new[] { "--headless", "--script", "s", "--start", "loading" }, "Loading")]
    [InlineData(new[] { "--start", "loading" }, "Loading")]
    public void A_window_without_a_script_starts_at_the_loading_scene_and_a_script_at_the_main_scene(string[] args, string scene)
    {
        Assert.Equal(scene, AppOptions.Parse(args).StartSceneName);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_starts_the_run_read_only_and_names_the_folder()
    {
        // A file stands where a parent folder is needed, so creating the data folder fails
        // whatever rights the user has.
        string blocker = _folder.File("taken");
        File.WriteAllText(blocker, "a file where the data folder should go");
        string data = Path.Combine(blocker, "data");
        string script = _folder.File("script.txt");
        string dump = _folder.File("dump.json");
        File.WriteAllLines(script, ["frames 1", $"dump {dump}"]);

        int code = HeadlessRun.Run(AppOptions.Parse(["--headless", "--script", script, "--data-dir", data]), new StringWriter(), new StringWriter());

        // The failure is a warning and not an error, so the script still runs. Its dump lies
        // outside the data folder and can be written.
        Assert.Equal(0, code);
        Assert.Contains($"warning: The data folder {data} cannot be written", File.ReadAllText(dump));
    }
}
