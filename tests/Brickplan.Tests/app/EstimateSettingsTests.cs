/*
 * Runs the estimate settings window inside a whole app built by AppFixture, driving it with script
 * commands (ChangeUnits, OpenSettingWindow, type, select, Apply, ResetDefaults). Results are read
 * from the static EstimateValues.Current, from walls and rooms on the plan, and from the CSV file,
 * the report and the stored preferences. Typed text stays in its field until Apply checks it,
 * while a dropdown choice can take effect straight away. Tests of a later run dispose the first
 * app's preferences and then build a second app on the same data folder.
 */
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Ui;
using Brickplan.Quantities;
using Brickplan.Reports;
using Brickplan.SceneSetup;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Reports;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.App;

public sealed class EstimateSettingsTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Looked up in the scene at each use, so it follows the current _app. Tests that start a
    /// second app must search that app's scene instead.
    /// </summary>
    private EstimateSettings Settings => _app.Engine.Scene.FindComponent<EstimateSettings>()!;

    private string CsvPath => Path.Combine(_app.Services.Folders.TemporaryCachePath, CsvWrtter.FileName);

    private RoomShapesController WallAndRoom() => RoomScene.WallBelowRoom(_app);

    /// <summary>
    /// Types into fields in the order given, through the same script command a test could play
    /// itself. Nothing reaches the estimate until Apply is called.
    /// </summary>
    private void Type(params (string Field, string Text)[] fields)
    {
        foreach ((string field, string text) in fields)
            _app.Play($"type EstimateSettings.{field} {text}");
    }

    [Fact]
    public void An_untouched_install_shows_the_usual_figures_in_metres()
    {
        // The lengths are feet shown in metres: 10 ft × 0.3048 = 3.048 and 0.75 ft × 0.3048 =
        // 0.2286.
        Assert.Equal(["3.048", "0.2286", "2.1", "1.2", "0.9", "0", "0", "25", "250", "$"],
            new[]
            {
                Settings.WallHeightInput, Settings.WallThicknessInput, Settings.DoorHeightInput, Settings.WindowHeightInput,
                Settings.BrickPriceInput, Settings.CementBagPriceInput, Settings.SandPriceInput, Settings.LabourRateInput,
                Settings.BricksPerHourInput, Settings.CurrencyInput,
            }.Select(f => f.Text));
        Assert.Equal(EstimateValues.Defaults, EstimateValues.Current);
    }

    /// <summary>
    /// Unit 1 is metres, 2 feet and 3 inches. Each shows the stored feet as different text, so
    /// applying untouched fields must not let rounding in that text creep back into the figures.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Applying_the_settings_as_shown_leaves_every_figure_and_the_file_byte_for_byte(int unit)
    {
        WallAndRoom();
        _app.Play("call CsvWrtter.WriteCSV");
        string before = File.ReadAllText(CsvPath);
        // Taken before the unit changes, so the later comparison covers the wall's own estimate as
        // well as the settings.
        WallEstimate wall = _app.Wall(0).Line.Estimate;

        // The frame lets the window show its fields in the new unit before Apply reads them. Going
        // back to unit 1 before the second export matters, because the CSV writes lengths in the
        // unit in force and would otherwise differ for that reason alone.
        _app.Play($"call ChangeUnits {unit}", "call OpenSettingWindow", "frames 1", "call EstimateSettings.Apply",
            "call ChangeUnits 1", "call CsvWrtter.WriteCSV");

        Assert.Equal(EstimateValues.Defaults, EstimateValues.Current);
        Assert.Equal(wall, _app.Wall(0).Line.Estimate);
        Assert.Equal(before, File.ReadAllText(CsvPath));
    }

    [Fact]
    public void Changed_settings_reach_the_walls_the_rooms_the_file_and_the_report_at_once()
    {
        // The composer that records the report is passed in when the app is built, so the app made
        // by the field initialiser is disposed and a local one takes its place. The helpers that
        // use _app can't serve in this test.
        _app.Dispose();
        using var app = new AppFixture(new RecordingPdfComposer());
        RoomShapesController room = RoomScene.WallBelowRoom(app);

        // Feet are chosen before typing, so 8 and 0.5 below mean feet.
        app.Play("call ChangeUnits 2");
        foreach ((string field, string text) in new[]
                 {
                     ("WallHeightInput", "8"), ("WallThicknessInput", "0.5"), ("BrickPriceInput", "1.5"),
                     ("LabourRateInput", "30"), ("BricksPerHourInput", "200"), ("CurrencyInput", "€"),
                 })
            app.Play($"type EstimateSettings.{field} {text}");
        app.Play("call EstimateSettings.Apply", "call CsvWrtter.WriteCSV");

        // The wall is 3 m, or 9.8425 ft, long: 9.8425 × 8 × 0.5 = 39.37 cubic feet, at about
        // 10.667 bricks each, gives 419.95.
        Assert.Equal(419.9475f, app.Wall(0).Line.TotalBricksUseForThisWall, 0.001f);
        Assert.Equal(1.785714f, app.Wall(0).Line.TotalCementUseForThisWallcubicfeet, 0.00001f);
        // The room's total is read without any redraw or export of its own, so Apply itself must
        // have recounted it.
        Assert.Equal(1959.755f, room.totolBrickforroom, 0.005f);
        string[] csv = File.ReadAllLines(Path.Combine(app.Services.Folders.TemporaryCachePath, CsvWrtter.FileName));
        Assert.StartsWith("line0,9.84 f,419.95,1.785714,", csv[1]);
        // The room's figures follow from its 1959.755 bricks: × 1.5 = 2939.63 for bricks, ÷ 200 =
        // 9.7988 hours, and × 30 = 293.96 for labour. The patterns leave the last digits open.
        Assert.Matches(@"^room\d+,129\.17fts,1959\.8,2939\.6\d*,293\.96\d*,9\.798\d*,", csv[3]);

        app.RunReport();
        List<string> cost = app.LastDocument();
        // Keeps the recorded items from the first one ending in C&ER.png onwards, so the text
        // looked up below comes from the cost part and not from earlier pages.
        cost = cost.Skip(cost.FindIndex(c => c.EndsWith("C&ER.png"))).ToList();
        Assert.Equal(["50 Wall 1", "170 9.84 f", "290 419.95", "410 209.97"], cost.TextsAt(230));
        Assert.Contains(cost, c => c.StartsWith("text 410 ") && c.EndsWith(" 2939.633€"));
        Assert.Contains(cost, c => c.StartsWith("text 410 ") && c.EndsWith(" 293.9633€"));
        // The default sign must be gone from the whole cost part, not only from the amounts
        // checked above.
        Assert.DoesNotContain(cost, c => c.EndsWith("$"));
    }

    /// <summary>
    /// All four rows mean 8 ft: 2.4384 ÷ 0.3048 = 8 and 96 ÷ 12 = 8. Unit 4 takes this field in
    /// metres, as unit 1 does.
    /// </summary>
    [Theory]
    [InlineData(1, "2.4384", 8f)]
    [InlineData(2, "8", 8f)]
    [InlineData(3, "96", 8f)]
    [InlineData(4, "2.4384", 8f)]
    public void The_wall_height_is_typed_in_the_unit_of_the_moment(int unit, string typed, float feet)
    {
        _app.Play($"call ChangeUnits {unit}", "call OpenSettingWindow", "frames 1");
        Type(("WallHeightInput", typed));

        _app.Play("call EstimateSettings.Apply");

        Assert.Equal(feet, EstimateValues.Current.WallHeightFeet, 0.0001f);
        // Apply writes the field again from the stored feet, so this checks the way back from feet
        // to the typed unit too.
        Assert.Equal(typed, Settings.WallHeightInput.Text);
    }

    /// <summary>
    /// A cubic metre holds 35.3147 cubic feet, so 35.3147 per m³ and 1 per cft are the same price.
    /// Rows pair feet with m³ and metres with cft to show that the two units are independent.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "35.3147", "/ m³")]
    [InlineData(2, 1, "35.3147", "/ m³")]
    [InlineData(1, 0, "1", "/ cft")]
    [InlineData(3, 0, "1", "/ cft")]
    public void Sand_is_priced_per_unit_of_the_volume_unit_whatever_the_lengths_are_in(int unit, int volume, string typed, string shownUnit)
    {
        // The volume unit is selected before the price is typed, because a selection converts the
        // price already in the field.
        _app.Play($"call ChangeUnits {unit}", "call OpenSettingWindow", "frames 1", $"select EstimateSettings.VolumeUnitDropdown {volume}");
        Type(("SandPriceInput", typed));

        _app.Play("call EstimateSettings.Apply", "frames 1");

        // The price is held per cubic foot whichever unit was typed, so code that reads it needs
        // no conversion.
        Assert.Equal(1f, EstimateValues.Current.SandPricePerCubicFoot, 0.00001f);
        Assert.Equal(volume, EstimateValues.Current.VolumeUnit);
        Assert.Equal(shownUnit, Settings.window.FindDescendant("SandPriceInputUnit")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void A_choice_takes_at_once_and_keeps_what_was_typed_and_not_applied()
    {
        // Leaves the brick price at 2 applied and 3 only typed, so the selection that follows has
        // a pending edit it could lose.
        _app.Play("call OpenSettingWindow", "frames 1", "type EstimateSettings.SandPriceInput 10",
            "type EstimateSettings.BrickPriceInput 2", "call EstimateSettings.Apply", "type EstimateSettings.BrickPriceInput 3");

        _app.Play("select EstimateSettings.VolumeUnitDropdown 1", "frames 1");

        // The choice is already stored although Apply has not been called since it was made.
        Assert.Equal(1, _app.Services.Preferences.GetInt(EstimateChoices.VolumeUnit.Key));
        // The applied 10 per cubic foot is shown per cubic metre: 10 × 35.3147 = 353.147.
        Assert.Equal("353.147", Settings.SandPriceInput.Text);
        Assert.Equal("3", Settings.BrickPriceInput.Text);
        Assert.Equal(2f, EstimateValues.Current.BrickPrice);
        // The pending 3 takes effect only now, and the sand price survives its trip through cubic
        // metres as 10 per cubic foot.
        _app.Play("call EstimateSettings.Apply");
        Assert.Equal(3f, EstimateValues.Current.BrickPrice);
        Assert.Equal(10f, EstimateValues.Current.SandPricePerCubicFoot, 0.0001f);
    }

    /// <summary>
    /// Lengths and bricks per hour must be above 0, while prices may be 0. Percentages stop at 100
    /// and other numbers at 1000000. An empty or non-numeric text gets the same message as a number
    /// out of range.
    /// </summary>
    [Theory]
    [InlineData("WallHeightInput", "0", "Wall height: type a number above 0 and up to 1000000.")]
    [InlineData("WallThicknessInput", "-1", "Wall thickness: type a number above 0 and up to 1000000.")]
    [InlineData("BricksPerHourInput", "", "Bricks laid per hour: type a number above 0 and up to 1000000.")]
    [InlineData("BrickPriceInput", "cheap", "Price of a brick: type a number from 0 up to 1000000.")]
    [InlineData("LabourRateInput", "2000000", "Labour rate per hour: type a number from 0 up to 1000000.")]
    [InlineData("CurrencyInput", " $", "Currency sign: type at most 4 characters, with no spaces around them.")]
    [InlineData("BrickWastageInput", "101", "Brick wastage: type a number from 0 up to 100.")]
    [InlineData("OverheadInput", "-5", "Overhead and profit: type a number from 0 up to 100.")]
    [InlineData("BrickLengthInput", "0", "Brick length: type a number above 0 and up to 1000000.")]
    [InlineData("SteelPriceInput", "dear", "Price of steel: type a number from 0 up to 1000000.")]
    public void A_bad_field_is_named_and_nothing_is_applied_or_stored(string field, string text, string message)
    {
        RoomShapesController room = WallAndRoom();
        float bricks = room.totolBrickforroom;
        // A good change made beside the bad one. If Apply stored fields as it checked them, this 2
        // could slip through; the row that tests BrickPriceInput overwrites it.
        Type(("BrickPriceInput", "2"));
        // Set as the field holds it, since a script's words lose the spaces a keyboard can type.
        ((InputField)typeof(EstimateSettings).GetField(field)!.GetValue(Settings)!).Text = text;

        _app.Play("call EstimateSettings.Apply");

        Assert.Equal(message, Settings.message.Text);
        Assert.Equal(UiStyle.Danger, Settings.message.Color);
        Assert.Equal(EstimateValues.Defaults, EstimateValues.Current);
        Assert.Equal(bricks, room.totolBrickforroom);
        // With no key stored, the next run would not pick up the good price either.
        Assert.False(_app.Services.Preferences.HasKey(EstimatePreferences.BrickPriceKey));
    }

    [Fact]
    public void Applied_settings_come_back_in_a_new_run_and_reset_puts_the_defaults_back()
    {
        Type(("BrickPriceInput", "1.25"), ("CurrencyInput", "Rs"));
        _app.Play("call EstimateSettings.Apply");
        Assert.Equal("Estimate settings applied.", Settings.message.Text);
        (_app.Services.Preferences as IDisposable)?.Dispose();

        // A second app on the same data folder reads what the first one stored. The first app's
        // preferences are disposed beforehand, so the two do not hold the store together.
        using (var later = new AppFixture(_app.DataPath))
        {
            Assert.Equal(1.25f, EstimateValues.Current.BrickPrice);
            Assert.Equal("Rs", EstimateValues.Current.Currency);
            later.Play("call EstimateSettings.ResetDefaults");
            Assert.Equal("0.9", later.Engine.Scene.FindComponent<EstimateSettings>()!.BrickPriceInput.Text);
            // Reset removes the stored keys instead of writing the defaults into them.
            Assert.DoesNotContain(later.Services.Preferences.Entries(), e => e.Key.StartsWith("Estimate"));
        }

        // A third run shows that the reset itself was kept, not just shown in the window.
        using var third = new AppFixture(_app.DataPath);
        Assert.Equal(EstimateValues.Defaults, EstimateValues.Current);
    }

    [Fact]
    public void The_bill_settings_start_as_the_estimate_always_counted_come_back_in_a_new_run_and_reset()
    {
        // Bill settings are one value inside EstimateValues and are compared as a whole here, so a
        // changed default in any of its members fails this line.
        Assert.Equal(BillSettings.Defaults, EstimateValues.Current.Bill);
        Assert.Equal(["0: As counted today", "3: 1:6", "0: None", "0: 1:4", "0: Off", "0: 225 sq ft", "0: Cubic feet (cft)"],
            new[] { Settings.BrickSizeDropdown, Settings.MortarRatioDropdown, Settings.PlasterFacesDropdown, Settings.PlasterRatioDropdown,
                    Settings.LintelsDropdown, Settings.MarlaSizeDropdown, Settings.VolumeUnitDropdown }.Select(d => $"{d.Value}: {d.CaptionText}"));
        // The brick is held in millimetres: 9 × 4.5 × 3 inches is 228.6 × 114.3 × 76.2.
        Assert.Equal(["228.6", "114.3", "76.2", "10", "1.27", "0", "0", "12", "80", "0", "0", "0"],
            new[] { Settings.BrickLengthInput, Settings.BrickWidthInput, Settings.BrickHeightInput, Settings.JointInput, Settings.DryVolumeFactorInput,
                    Settings.BrickWastageInput, Settings.MortarWastageInput, Settings.PlasterThicknessInput, Settings.LintelSteelInput,
                    Settings.CrushPriceInput, Settings.SteelPriceInput, Settings.OverheadInput }.Select(f => f.Text));

        // Size 5 is the custom brick. It is chosen before typing because a size selection fills
        // the length fields and decides whether they can be edited.
        _app.Play("select EstimateSettings.BrickSizeDropdown 5", "select EstimateSettings.LintelsDropdown 1", "select EstimateSettings.MarlaSizeDropdown 1");
        // The brick length accepts an inch mark: 9 × 25.4 = 228.6 mm, which equals the default.
        // The plain 12 of the joint is read as millimetres.
        Type(("BrickLengthInput", "9\""), ("JointInput", "12"), ("BrickWastageInput", "7.5"), ("CrushPriceInput", "30"), ("OverheadInput", "15"));
        _app.Play("call EstimateSettings.Apply");
        // Starts from the defaults and names only what was set, so the comparison also catches a
        // setting that changed without being touched.
        BillSettings applied = BillSettings.Defaults with
        {
            BrickSize = 5, BrickLengthMm = 228.6f, JointMm = 12f, BrickWastagePercent = 7.5f, Lintels = 1, CrushPricePerCubicFoot = 30f,
            OverheadPercent = 15f, MarlaSize = 1,
        };
        Assert.Equal(applied, EstimateValues.Current.Bill);
        (_app.Services.Preferences as IDisposable)?.Dispose();

        using (var later = new AppFixture(_app.DataPath))
        {
            Assert.Equal(applied, EstimateValues.Current.Bill);
            later.Play("call EstimateSettings.ResetDefaults");
            Assert.Equal(BillSettings.Defaults, EstimateValues.Current.Bill);
            // The dropdown has to follow the reset as well as the values behind it.
            Assert.Equal(0, later.Engine.Scene.FindComponent<EstimateSettings>()!.BrickSizeDropdown.Value);
            Assert.DoesNotContain(later.Services.Preferences.Entries(), e => e.Key.StartsWith("Estimate"));
        }
    }

    [Fact]
    public void A_brick_size_field_opens_for_a_custom_brick_only_and_shows_the_standard_bricks_own()
    {
        // At size 0, the starting choice, both the brick's lengths and the joint are closed to
        // typing.
        Assert.False(Settings.BrickLengthInput.Interactable);
        Assert.False(Settings.JointInput.Interactable);

        // A standard brick shows its own size in closed fields, but its joint can still be chosen.
        _app.Play("select EstimateSettings.BrickSizeDropdown 3");
        Assert.Equal(["215", "102.5", "65"], new[] { Settings.BrickLengthInput, Settings.BrickWidthInput, Settings.BrickHeightInput }.Select(f => f.Text));
        Assert.False(Settings.BrickLengthInput.Interactable);
        Assert.True(Settings.JointInput.Interactable);

        // The custom brick brings back its own 228.6, so looking at a standard size does not
        // overwrite it.
        _app.Play("select EstimateSettings.BrickSizeDropdown 5");
        Assert.Equal("228.6", Settings.BrickLengthInput.Text);
        Assert.True(Settings.BrickLengthInput.Interactable);
    }

    /// <summary>
    /// Covers zero, a negative number and NaN. NaN makes every ordered comparison false, so a check
    /// that only asks whether a value is too small or too large lets it through.
    /// </summary>
    [Theory]
    [InlineData(EstimatePreferences.WallHeightKey, 0f)]
    [InlineData(EstimatePreferences.BricksPerHourKey, -250f)]
    [InlineData(EstimatePreferences.BrickPriceKey, float.NaN)]
    public void A_stored_value_no_estimate_can_use_reads_as_the_default(string key, float stored)
    {
        _app.Services.Preferences.SetFloat(key, stored);
        _app.Services.Preferences.Flush();

        // Read is called directly on the store, so the stored value skips the checks Apply makes
        // on typed text.
        Assert.Equal(EstimateValues.Defaults, EstimatePreferences.Read(_app.Services.Preferences));
    }
}
