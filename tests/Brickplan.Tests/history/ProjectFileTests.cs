/*
 * Exports a plan, clears it, imports the file and compares the two plans as text, then gives the
 * import files it must turn down. Plan() is the measure throughout: it leaves out what a load
 * makes anew, so equal text means the plan was restored or, after a refusal, left untouched.
 * DrawPlan supplies objects of several kinds for the round trips, and Refused pairs broken
 * contents with the reason the notice has to give. The last test blocks the export with a
 * read-only folder.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

/// <summary>A plan written to one project file and read back, and files that are no project refused whole.</summary>
public sealed class ProjectFileTests : IDisposable
{
    private readonly AppFixture _app = new();
    private readonly TempFolder _files = new();

    public void Dispose()
    {
        _app.Dispose();
        _files.Dispose();
    }

    private string Notice => _app.SaveData().storageNotice!.message.Text;

    /// <summary>A styled wall, a pencil line, a door, a label and a room filled with a picture.</summary>
    private void DrawPlan()
    {
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(Vector2.Zero, new Vector2(3, 4));
        // Mode 6 is on only for the pencil line, whose points come from the down, move and up
        // commands; mode 2 is set before anything else is added.
        _app.Play("call DrawMode 6", "call Draw", "frames 1", "down -2 -2", "move -2 -1", "move -1 -1", "up -1 -1", "call DrawMode 2");
        _app.Play("call doorCreate 0", "call RoomShapeCreate 1", "frames 2");
        // The index is a place in PlanObjects, so the styling depends on the order of the steps
        // above: 0 is the wall because it was drawn first. An object added earlier would shift
        // both indices.
        Style(0, "call ColorChanged 4", "call OnWidthSliderValueChanged 0.3");
        Style(3, "call ShapeTetureChangedFiller 1", "call ColorChanged 2");
    }

    private void Style(int index, params string[] commands)
    {
        // The style commands act on the picked object. The field is static and would outlast this
        // test's app, so it is cleared afterwards.
        ApplicationManager.pickObject = _app.PlanObjects[index];
        _app.Play(commands);
        ApplicationManager.pickObject = null;
    }

    /// <summary>The plan objects without names, labels and figures, which a load gives afresh.</summary>
    private string Plan() => DrawnPlan.Of(_app, "name", "label", "estimate", "sideLabels", "areaLabel", "figures");

    [Fact]
    public void An_exported_plan_imports_back_with_every_object_and_style_and_comes_in_unnamed()
    {
        DrawPlan();
        string drawn = Plan();
        string file = _files.File("home.brickplan");

        // Without the delete, the comparison below could be met by the old plan still being there.
        _app.Play($"call SaveAndLoadData.ExportProject {file}", "call DeleteAllObject", "frames 1");
        JsonNode written = JsonNode.Parse(File.ReadAllText(file))!;
        Assert.Equal(("brickplan-project", 1), (written["format"]!.GetValue<string>(), written["version"]!.GetValue<int>()));
        Brickplan.Output.WrittenFileNotice notice = _app.Engine.Scene.FindComponent<Brickplan.Output.WrittenFileNotice>()!;
        Assert.Equal((ProjectFileTexts.ExportedTitle, file), (notice.Title, notice.path.Text));

        _app.Play($"call SaveAndLoadData.ImportProject {file}", "frames 2");

        Assert.Equal(drawn, Plan());
        // The plan counts as new although the file has a name; that name is only offered in the
        // save input.
        Assert.Equal(SaveAndLoadData.NewFileName, _app.SaveData().textMeshPro.Text);
        Assert.Equal(ProjectFileTexts.ImportedTitle, _app.SaveData().storageNotice!.Title);
    }

    [Fact]
    public void An_imported_plan_saved_under_its_offered_name_loads_like_any_project()
    {
        DrawPlan();
        string drawn = Plan();
        string file = _files.File("Home.brickplan");
        _app.Play($"call SaveAndLoadData.ExportProject {file}", "call DeleteAllObject", $"call SaveAndLoadData.ImportProject {file}", "frames 2");
        Assert.Equal("Home", _app.SaveData().saveFileNameInput.Text);

        // No name is typed here. The save takes the one the import left in the input, Home from
        // Home.brickplan, and the load then asks for that name.
        _app.Play("call SaveAndLoadData.ShowSaveInputBar", "call SaveAndLoadData.SaveData", "frames 1", "call DeleteAllObject", "call SaveAndLoadData.LoadData Home", "frames 2");

        Assert.Equal(drawn, Plan());
    }

    /// <summary>
    /// Each row holds a kind, which also names the file, the content, and part of the expected
    /// reason. Rows made with Project put a sound wall at index 0, so the fault is reported for
    /// object 1 and the good wall must not be imported either. A cut-off file cannot be parsed and
    /// so counts as no project file at all, while a version given as text or null counts as
    /// missing. The coordinate 1e39 is beyond the largest float, about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "not JSON", "\u0089PNG\r\n\u001a\n", "is not a Brickplan project file" },
        { "foreign JSON", "{\"names\":[\"Home\"]}", "is not a Brickplan project file" },
        { "newer", "{\"format\":\"brickplan-project\",\"version\":7,\"objects\":[]}", "was made by a newer Brickplan (file version 7)" },
        { "no objects", "{\"format\":\"brickplan-project\",\"version\":1}", "is damaged and was not imported: it holds no list of objects" },
        { "cut off", "{\"format\":\"brickplan-project\",\"version\":1,\"objects\":[{\"tag\":\"Line\",\"na", "is not a Brickplan project file" },
        { "bad number", "{\"format\":\"brickplan-project\",\"version\":1,\"objects\":[{\"tag\":\"Line\",\"name\":\"line0\",\"start\":[0,0,-1],\"end\":[1e39,0,-1]}]}", "object 0: \"end\" is not a plan coordinate" },
        { "unknown tag", "{\"format\":\"brickplan-project\",\"version\":1,\"objects\":[{\"tag\":\"Ghost\",\"name\":\"g\"}]}", "object 0: 'Ghost' is no kind of plan object" },
        { "text version", "{\"format\":\"brickplan-project\",\"version\":\"1\",\"objects\":[]}", "is damaged and was not imported: its version is missing" },
        { "null version", "{\"format\":\"brickplan-project\",\"version\":null,\"objects\":[]}", "is damaged and was not imported: its version is missing" },
        { "lone surrogate", "{\"format\":\"brickplan-project\",\"version\":1,\"project\":\"\\ud800\",\"objects\":[]}", "was not imported: a text in it is not valid Unicode" },
        { "unknown template", Project("{\"tag\":\"AreaObject\",\"name\":\"door0\",\"position\":[0,0,-2],\"rotation\":[0,0,0],\"scale\":[1,1,1],\"kind\":0,\"templateIndex\":999}"), "object 1 needs a template this Brickplan does not have" },
        { "too few corners", Project(Room("[[0,0,0],[4,0,0],[4,3,0]]", -1)), "object 1 is a room of 3 corners, but its shape has 4" },
        { "too many corners", Project(Room("[[0,0,0],[4,0,0],[4,3,0],[0,3,0],[0,1,0]]", -1)), "object 1 is a room of 5 corners, but its shape has 4" },
        { "unknown fill", Project(Room("[[0,0,0],[4,0,0],[4,3,0],[0,3,0]]", 999)), "object 1 has a fill this Brickplan does not have" },
        { "wrong type", Project("{\"tag\":\"Line\",\"name\":\"line0\",\"start\":[0,0,-1],\"end\":[1,0,-1],\"lineColor\":5}"), "object 1: \"lineColor\" is not a colour" },
        { "absurd points", "{\"format\":\"brickplan-project\",\"version\":1,\"objects\":[{\"tag\":\"Pencileline\",\"name\":\"p\",\"points\":[" + string.Join(",", Enumerable.Repeat("[0,0,0]", 100_001)) + "]}]}", "more than a plan holds" },
    };

    /// <summary>A project file of a sound wall and then the given object.</summary>
    private static string Project(string second) =>
        "{\"format\":\"brickplan-project\",\"version\":1,\"objects\":[{\"tag\":\"Line\",\"name\":\"line0\",\"start\":[0,0,-1],\"end\":[1,0,-1]}," + second + "]}";

    /// <summary>
    /// The template used here has a shape of four corners. Three or five points are refused for
    /// their count; four points pass that check, so the fill 999 is the only fault left.
    /// </summary>
    private static string Room(string points, int fill) =>
        "{\"tag\":\"Room\",\"name\":\"Room1\",\"points\":" + points + ",\"kind\":6,\"templateIndex\":1,\"fillColor\":" + fill + ",\"fillPicture\":-1}";

    [Theory]
    [InlineData("invalid UTF-8", "is damaged and was not imported: its text is not UTF-8")]
    [InlineData("pipe", "is not a Brickplan project file")]
    [InlineData("link to a device", "is not a Brickplan project file")]
    [InlineData("folder", "is not a Brickplan project file")]
    public void A_file_of_no_UTF_8_text_or_no_regular_file_is_refused_at_once(string kind, string reason)
    {
        _app.InEditor();
        string before = Plan();
        // The path becomes a word of a command whose parts are separated by spaces, so "link to a
        // device" turns into link-to-a-device.brickplan.
        string file = _files.File(kind.Replace(' ', '-') + ".brickplan");
        switch (kind)
        {
            case "invalid UTF-8":
                // The stray byte is put between two byte strings because writing it as text would
                // encode it as valid UTF-8.
                File.WriteAllBytes(file, [.. "{\"format\":\"brickplan-project\",\"version\":1,\"project\":\"H"u8, 0xFF, .. "\",\"objects\":[]}"u8]);
                break;
            case "pipe":
                // Opening a pipe for reading normally waits for a writer, and there is none, so an
                // import that simply opened it would hang.
                SpecialFiles.Pipe(file);
                break;
            case "link to a device":
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(file);
                break;
        }

        _app.Play($"call SaveAndLoadData.ImportProject {file}", "frames 2");

        // The reason must follow the path directly, so this checks how the whole sentence begins.
        Assert.Contains(file + " " + reason, Notice);
        Assert.Equal(before, Plan());
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_or_foreign_file_is_refused_whole_naming_the_file_and_the_plan_stays(string kind, string content, string reason)
    {
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(Vector2.Zero, new Vector2(3, 0));
        string before = Plan();
        string file = _files.File(kind.Replace(' ', '-') + ".brickplan");
        // The text is written as valid UTF-8, even the PNG-like row, so these files fail for their
        // content and not for their encoding.
        File.WriteAllText(file, content);

        _app.Play($"call SaveAndLoadData.ImportProject {file}", "frames 2");

        // Path and reason are looked for separately, because some reasons, such as those naming an
        // object, do not stand right after the path.
        Assert.Contains(file, Notice);
        Assert.Contains(reason, Notice);
        Assert.Equal(ProjectFileTexts.RefusedTitle, _app.SaveData().storageNotice!.Title);
        Assert.Equal(before, Plan());
    }

    [Fact]
    public void An_export_into_a_read_only_folder_says_why_and_writes_nothing()
    {
        DrawPlan();
        string folder = Directory.CreateDirectory(_files.File("locked")).FullName;
        // The folder is locked only during the export and is released before Dispose cleans up the
        // temporary files.
        using (new ReadOnlyFolder(folder))
            _app.Play($"call SaveAndLoadData.ExportProject {Path.Combine(folder, "home.brickplan")}", "frames 1");

        Assert.Contains($"Could not save in {folder}: the folder is read-only.", Notice);
        // The refused export must not leave an empty or partly written file either.
        Assert.Empty(Directory.GetFiles(folder));
    }
}
