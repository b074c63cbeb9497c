/*
 * Tests the picture laid under the plan for tracing: importing, calibrating, dragging, hiding,
 * locking and removing it, and keeping it in saved and exported projects. The tests write their
 * own PNG files, drive the app with script commands and read the picture's `State`, which is null
 * while there is none. `PictureFile` puts coloured squares at known pixels, and `ScreenAt` reads
 * the painted frame, so one test can follow a pixel from the file to the screen. An import must
 * come first in a script, since the other commands act on the picture it brings.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Background;
using Brickplan.Platform.Services;
using Brickplan.Reports;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Plan.Background;

public sealed class BackgroundPictureTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();
    private readonly TempFolder _files = new();

    public void Dispose()
    {
        _app.Dispose();
        _files.Dispose();
    }

    /// <summary>
    /// Shares its name with the pixel type `Picture`: `new Picture(...)` and `Picture frame` mean
    /// the type, while `Picture.State` means this property.
    /// </summary>
    private BackgroundPicture Picture => _app.Hub.backgroundPicture;

    /// <summary>
    /// For tests that expect a picture; those that expect none check `Picture.State` for null
    /// instead.
    /// </summary>
    private BackgroundState State => Picture.State!;

    /// <summary>A white picture of the size with a red square round pixel (180, 50) and a blue one round (20, 50).</summary>
    private string PictureFile(string name, int width = 200, int height = 100)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Four bytes a pixel, row after row: in a picture 200 wide, pixel (180, 50) starts
                // at (50 × 200 + 180) × 4 = 40720.
                int i = (y * width + x) * 4;
                // A distance of up to 4 each way gives a square 9 pixels wide, so a small rounding
                // error in the position still lands on the colour.
                bool red = Math.Abs(x - 180) <= 4 && Math.Abs(y - 50) <= 4;
                bool blue = Math.Abs(x - 20) <= 4 && Math.Abs(y - 50) <= 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = red ? ((byte)255, (byte)0, (byte)0, (byte)255)
                    : blue ? ((byte)0, (byte)0, (byte)255, (byte)255) : ((byte)255, (byte)255, (byte)255, (byte)255);
            }
        }
        string path = _files.File(name);
        File.WriteAllBytes(path, PngEncoder.Encode(new Picture(width, height, rgba)));
        return path;
    }

    /// <summary>The colour the screen shows at a plan point, as the headless painter paints the frame.</summary>
    private (byte R, byte G, byte B) ScreenAt(Vector2 plan)
    {
        Picture frame = _app.Engine.CaptureScreen();
        Vector2 screen = _app.Engine.View.PlanToScreen(plan);
        // Screen Y counts from the bottom and the frame's rows from the top, so Y is flipped:
        // screen Y 0 is the last row, `Height - 1`.
        int x = (int)screen.X, y = frame.Height - 1 - (int)screen.Y;
        int i = (y * frame.Width + x) * 4;
        return (frame.Rgba[i], frame.Rgba[i + 1], frame.Rgba[i + 2]);
    }

    private static string At(Vector2 point) => AppFixture.At(point);

    /// <summary>
    /// At 0.01 a pixel the 200 × 100 picture measures 2 × 1, so centred on (3, 2) its `Position`,
    /// the lower left corner, is (2, 1.5). The squares are 160 pixels apart; calibrating that
    /// distance to 8 gives 8 / 160 = 0.05 a pixel. The first point stays put and the second moves
    /// to 8 right of it.
    /// </summary>
    [Fact]
    public void An_imported_picture_lies_centred_under_the_view_at_a_pixel_a_centimetre_and_calibrating_two_of_its_points_puts_its_pixels_where_they_belong()
    {
        _app.Play("view 3 2 5", $"call SaveAndLoadData.ImportBackground {PictureFile("plan.png")}", "frames 1");

        Assert.Equal((200, 100, 0.01f, 0.5f, true, false), (State.PixelWidth, State.PixelHeight, State.Scale, State.Opacity, State.Visible, State.Locked));
        Near(new Vector2(2f, 1.5f), State.Position);
        Assert.StartsWith(Path.Combine(_app.DataPath, BackgroundImport.Folder), State.Path);
        // The record holds the state from before the import, which is null as there was no
        // picture.
        Assert.True(_app.UndoRecords[^1].isbackground && _app.UndoRecords[^1].background is null);

        // Both points are taken at the old scale, before calibrating changes what `PlanPoint`
        // returns.
        Vector2 blue = State.PlanPoint(20, 50), red = State.PlanPoint(180, 50);
        _app.Play($"call CalibrateBackground {At(blue)} {At(red)} 8", "frames 1");

        Assert.Equal(0.05f, State.Scale, 5);
        Assert.True(State.Locked);
        Near(blue, State.PlanPoint(20, 50), 1e-3f);
        Near(blue + new Vector2(8f, 0f), State.PlanPoint(180, 50), 1e-3f);
        // Centres the view midway between the two squares so that both are in the captured frame.
        _app.Play($"view {At(blue + new Vector2(4f, 0f))} 6", "frames 1");
        (byte r, byte g, byte b) = ScreenAt(blue + new Vector2(8f, 0f));
        Assert.True(r > 200 && g < 190 && b < 190, $"the red square shows at its plan point, half strength: {r} {g} {b}");
        (r, g, b) = ScreenAt(blue);
        Assert.True(b > 200 && r < 190, $"the blue square stays where it was pressed: {r} {g} {b}");
    }

    /// <summary>
    /// Import, opacity, visibility, lock, calibration and removal make six records. One undo takes
    /// back the removal, three more the calibration, lock and visibility, and two more the opacity
    /// and the import. Five redos then stop just short of the removal.
    /// </summary>
    [Fact]
    public void Each_change_is_one_record_that_undo_takes_back_and_redo_gives_again()
    {
        _app.Play($"call SaveAndLoadData.ImportBackground {PictureFile("plan.png")}", "call SetBackgroundOpacity 0.8",
            "call ToggleBackground", "call ToggleBackgroundLock", "call CalibrateBackground 0 0 1 0 2", "frames 1");
        BackgroundState calibrated = State;
        Assert.Equal((0.8f, false, true), (calibrated.Opacity, calibrated.Visible, calibrated.Locked));
        Assert.False(Picture.sprite.Owner.ActiveSelf);
        _app.Play("call RemoveBackground", "frames 1");
        Assert.Null(Picture.State);
        Assert.Equal(6, _app.UndoRecords.Count(r => r.isbackground));

        _app.Play("call Undo.undoButton", "frames 1");
        Assert.Equal(calibrated, State);
        _app.Play("call Undo.undoButton", "call Undo.undoButton", "call Undo.undoButton", "frames 1");
        Assert.Equal((0.8f, true, false), (State.Opacity, State.Visible, State.Locked));
        Assert.True(Picture.sprite.Owner.ActiveSelf);
        _app.Play("call Undo.undoButton", "call Undo.undoButton", "frames 1");
        Assert.Null(Picture.State);

        _app.Play("call Undo.redoButton", "call Undo.redoButton", "call Undo.redoButton", "call Undo.redoButton", "call Undo.redoButton", "frames 1");
        Assert.Equal(calibrated, State);
    }

    [Fact]
    public void The_picture_is_saved_loaded_exported_and_imported_with_the_plan_and_left_out_of_the_report()
    {
        _app.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
        // Captured before the import as the reference: the same capture afterwards must match byte
        // for byte, which shows that the report's picture leaves the background out.
        Picture withoutIt = PlanPicture.Capture(_app.Engine, _app.Hub.lineParent, 400, 300);
        _app.Play($"call SaveAndLoadData.ImportBackground {PictureFile("plan.png")}", "call CalibrateBackground 0 0 1 0 3", "call SetBackgroundOpacity 0.7", "frames 1");
        BackgroundState kept = State;
        Assert.Equal(withoutIt.Rgba, PlanPicture.Capture(_app.Engine, _app.Hub.lineParent, 400, 300).Rgba);

        _app.SaveAs("Traced");
        _app.Play("call DeleteAllObject", "frames 1");
        Assert.Null(Picture.State);
        _app.Play("call SaveAndLoadData.LoadData Traced", "frames 2");
        Assert.Equal(kept, State);

        string file = _files.File("traced.brickplan");
        _app.Play($"call SaveAndLoadData.ExportProject {file}", "call DeleteAllObject", "frames 1");
        // Removes the stored picture, so the import has to bring the pixels back from the project
        // file and not find them still on disk.
        File.Delete(kept.Path);
        _app.Play($"call SaveAndLoadData.ImportProject {file}", "frames 2");
        Assert.Equal(kept, State);
        Assert.True(File.Exists(State.Path));

        // A second app on the same data folder shows that the saved plan can be loaded without
        // anything held in the first app's memory. The states come from different apps, so they
        // are compared by value.
        using var later = new AppFixture(_app.DataPath);
        later.InEditor().Play("call SaveAndLoadData.LoadData Traced", "frames 2");
        Assert.Equal(kept, later.Hub.backgroundPicture.State);
    }

    /// <summary>
    /// The long side is brought to 8192 and the other follows: 50 × 8192 / 20000 = 20.48, kept as
    /// 20. The notice must give both sizes on one line.
    /// </summary>
    [Fact]
    public void A_picture_over_8192_pixels_a_side_is_made_smaller_and_one_that_is_no_picture_damaged_or_too_large_is_refused_with_the_reason()
    {
        _app.Play($"call SaveAndLoadData.ImportBackground {PictureFile("long.png", 20000, 50)}", "frames 1");
        Assert.Equal((8192, 20), (State.PixelWidth, State.PixelHeight));
        Assert.Contains(_app.Hub.lineParent.GetComponent<Brickplan.History.SaveAndLoadData>()!.storageNotice!.message.Text.Split('\n'),
            line => line.Contains("20000 × 50", StringComparison.Ordinal) && line.Contains("8192 × 20", StringComparison.Ordinal));
        _app.Play("call RemoveBackground");

        string text = _files.File("notes.png");
        File.WriteAllText(text, "not a picture at all");
        byte[] png = File.ReadAllBytes(PictureFile("whole.png"));
        string damaged = _files.File("damaged.png");
        // The first half of a valid PNG: the start is recognisable as a picture, but its data
        // breaks off.
        File.WriteAllBytes(damaged, png[..(png.Length / 2)]);
        // A header that says 40,000 pixels square, over the pixels of a small picture: refused before any is read.
        byte[] huge = png.ToArray();
        // In a PNG the width and height are two big-endian 4-byte numbers from byte 16; 0x9C40 is
        // 40000. The chunk's checksum is left unchanged.
        new byte[] { 0, 0, 0x9C, 0x40, 0, 0, 0x9C, 0x40 }.CopyTo(huge, 16);
        string tooLarge = _files.File("huge.png");
        File.WriteAllBytes(tooLarge, huge);
        string interlaced = _files.File("interlaced.png");
        // Smaller than the 20000 wide picture shrunk above in its longest side, yet refused with a
        // reason of its own because it is interlaced.
        Brickplan.Tests.Support.LargePictures.Png(interlaced, 10_000, 10_000, 0, 8, _ => new byte[10_000], interlaced: true);
        // Counted before the refusals, since a refused import must leave nothing to undo.
        int records = _app.UndoRecords.Count;
        foreach ((string path, string reason, string size) in new[]
        {
            (text, BackgroundImport.NotAPicture, ""), (damaged, BackgroundImport.Damaged, ""), (_files.File("none.png"), BackgroundImport.Missing, ""),
            (tooLarge, BackgroundImport.TooLarge, "40000"), (interlaced, BackgroundImport.TooLargeWhole, "10000"),
        })
        {
            _app.Play($"call SaveAndLoadData.ImportBackground {path}", "frames 1");
            Assert.Null(Picture.State);
            // Fills in the reason as the app would, then compares only the text before the first
            // colon, so details that follow it do not matter.
            string said = string.Format(System.Globalization.CultureInfo.InvariantCulture, reason, path, size, size).Split(':')[0];
            Assert.Contains(_app.Engine.Log.Lines, l => l.Contains(said, StringComparison.Ordinal));
        }
        Assert.Equal(records, _app.UndoRecords.Count);
    }

    /// <summary>
    /// The drag goes through two moves, (0.5, 0.5) each, and must shift the picture by their sum.
    /// The two undos at the end take back the lock and the drag; they reach the starting position
    /// only if the drag made a single record and the locked drag made none.
    /// </summary>
    [Fact]
    public void An_unlocked_picture_is_dragged_in_select_mode_with_one_record_and_a_locked_one_is_not()
    {
        _app.Play($"call SaveAndLoadData.ImportBackground {PictureFile("plan.png")}", "frames 1", "call Remove");
        Vector2 before = State.Position;
        _app.Play("down 0.5 0", "move 1 0.5", "move 1.5 1", "up 1.5 1", "frames 1");
        Near(before + new Vector2(1f, 1f), State.Position);
        Assert.True(_app.UndoRecords[^1].isbackground);

        _app.Play("call ToggleBackgroundLock", "down 2 1.5", "move 2.5 2", "up 2.5 2", "frames 1");
        Near(before + new Vector2(1f, 1f), State.Position);
        _app.Play("call Undo.undoButton", "call Undo.undoButton", "frames 1");
        Near(before, State.Position);
    }

    [Fact]
    public void The_Calibrate_tool_takes_two_presses_and_a_typed_length_and_Escape_leaves_the_picture_as_it_was()
    {
        _app.Play($"call SaveAndLoadData.ImportBackground {PictureFile("plan.png")}", "frames 1");
        BackgroundCalibration tool = _app.Hub.backgroundCalibration;

        // Escape after the first press: the tool closes and the scale is still that of the import.
        _app.Play("call CalibrateBackgroundTool", "down -0.5 0", "up -0.5 0", "key Escape", "frames 1");
        Assert.False(tool.Active);
        Assert.Equal(0.01f, State.Scale);

        _app.Play("call CalibrateBackgroundTool", "down -0.5 0", "up -0.5 0");
        Assert.Equal(BackgroundTexts.PickSecond, tool.Said);
        // The length row stays hidden until the second point is there, as there is no distance to
        // measure before it.
        Assert.False(tool.lengthRow.ActiveSelf);
        _app.Play("down 0.5 0", "up 0.5 0", "frames 1");
        Assert.True(tool.lengthRow.ActiveInHierarchy);
        // The presses belong to the tool and must not draw; lines that count as undrawn are let
        // through.
        Assert.DoesNotContain(_app.PlanObjects, o => !Brickplan.Plan.Walls.LineState.IsUndrawn(o));

        // The field accepts a sum: 2 × 2.5 = 5. The presses are 1 apart, which is 100 pixels at
        // 0.01, so the new scale is 5 / 100 = 0.05.
        _app.Play("type BackgroundCalibration.lengthInput 2*2.5", "call BackgroundCalibration.Apply", "frames 1");
        Assert.False(tool.Active);
        Assert.Equal(0.05f, State.Scale, 5);
        Assert.True(State.Locked);
        Assert.True(ApplicationManager.IsToolActive(EditorTool.Select));
    }

    /// <summary>
    /// At 0.01 a pixel, 1280 × 800 pixels measure 12.80 m by 8.00 m.
    /// </summary>
    [Fact]
    public void In_arabic_the_window_tells_the_pictures_size_on_the_plan_with_each_length_reading_as_one_piece()
    {
        _app.Play($"call AppLanguage.ChnageMainMenu {Brickplan.Shell.InterfaceLanguages.Arabic}", "call DrawMode 1",
            $"call SaveAndLoadData.ImportBackground {PictureFile("plan.png", 1280, 800)}", "call OpenBackgroundWindow", "frames 2");
        string status = _app.Hub.backgroundWindow.FindDescendant("Status")!.GetComponent<Brickplan.Platform.Ui.UiText>()!.Text;
        // The lengths are looked for in display order, not in the stored text: in a right-to-left
        // line a number and its unit could otherwise be shown apart, and `12.80 m` would not be
        // found as one piece.
        string shown = Brickplan.Scripting.InterfaceDump.Display(status, rightToLeftInterface: true);

        Assert.Contains("1280", status);
        Assert.Contains("12.80 m", shown);
        Assert.Contains("8.00 m", shown);
    }
}
