/*
 * Types into number inputs as a user would and checks what the field, the result and the note
 * below it show. A good text is replaced by its worked-out value on Enter or Apply. A bad one
 * stays as typed, the last good result stands, and the NumberField on the input's owner shows the
 * reason in its note. The calculator test finishes with Enter, while the settings test uses Apply,
 * which also reports in the window's message.
 */
using Brickplan.App;
using Brickplan.Calculators;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.App;

/// <summary>Number inputs of the calculators and the estimate settings, typed as a user types: Enter or Apply works the text out or says why not under the field.</summary>
public sealed class NumberFieldTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>Presses on the input, types the text and presses Enter in it.</summary>
    private void TypeAndEnter(string field, InputField input, string text)
    {
        // The script's pointer commands take plan coordinates, so the middle of the input on
        // screen is converted first. The press gives the input the focus that Enter needs.
        string at = AppFixture.At(_app.Engine.View.ScreenToPlan(input.Owner.GetComponent<UiRect>()!.ScreenRect.Center));
        _app.Play($"down {at}", $"up {at}", $"type {field} {text}", "key Enter", "frames 1");
    }

    [Fact]
    public void A_calculator_field_takes_a_sum_shows_it_worked_out_on_Enter_and_keeps_the_result_for_a_text_that_is_no_number()
    {
        // The width is filled in first, so each length typed below gives an area at once.
        _app.Play("call OpenAraeCalculator", "call AreaCalulatorHandler 0", "type RectangleAreaCalculator.inputfeildwidth 5");
        RectangleAreaCalculator calculator = _app.Engine.Scene.FindComponent<RectangleAreaCalculator>()!;
        NumberField length = calculator.inputfeildlength.Owner.GetComponent<NumberField>()!;

        // (4 - 0.5) × 2 = 7, and 7 × 5 = 35 for the area.
        TypeAndEnter("RectangleAreaCalculator.inputfeildlength", calculator.inputfeildlength, "(4-0.5)*2");
        Assert.Equal("7", calculator.inputfeildlength.Text);
        Assert.Equal("35", calculator.Resultinputfeild.Text);
        // The note may not exist before the first complaint, so null counts as hidden here.
        Assert.False(length.Note is { ActiveSelf: true });

        TypeAndEnter("RectangleAreaCalculator.inputfeildlength", calculator.inputfeildlength, "(2+1");
        // The faulty text is left for the user to correct, and the area stays at the last good 35.
        Assert.Equal("(2+1", calculator.inputfeildlength.Text);
        Assert.Equal("35", calculator.Resultinputfeild.Text);
        Assert.Equal(NumberExpression.OpenBracket, length.Said);
        Assert.True(length.Note!.ActiveInHierarchy);
        ScreenRect field = calculator.inputfeildlength.Owner.GetComponent<UiRect>()!.ScreenRect;
        ScreenRect note = length.Note.GetComponent<UiRect>()!.ScreenRect;
        // Screen Y grows upwards, so Y + Height is a top edge: the note's top must lie at or below
        // the field's bottom, by less than 10.
        Assert.True(note.Y + note.Height <= field.Y && note.Y + note.Height > field.Y - 10f, "the note lies just under the field");
        // The right edges of the note and the field line up to within half a unit.
        Assert.Equal(field.X + field.Width, note.X + note.Width, 0.5f);

        // No Enter is pressed here: typing a good text alone hides the note and gives 3 × 5 = 15.
        _app.Play("type RectangleAreaCalculator.inputfeildlength 2+1", "frames 1");
        Assert.False(length.Note.ActiveSelf);
        Assert.Equal("15", calculator.Resultinputfeild.Text);
    }

    [Fact]
    public void Estimate_lengths_take_feet_and_inches_and_a_bad_price_is_told_under_its_field()
    {
        // With feet as the unit, 9' 6" is stored and shown again as 9.5.
        _app.Play("call ChangeUnits 2", "call OpenSettingWindow", "frames 1");
        EstimateSettings settings = _app.Engine.Scene.FindComponent<EstimateSettings>()!;

        _app.Play("type EstimateSettings.WallHeightInput 9' 6\"", "type EstimateSettings.BrickPriceInput 10+2.5", "call EstimateSettings.Apply");
        Assert.Equal(9.5f, EstimateValues.Current.WallHeightFeet, 4);
        Assert.Equal(12.5f, EstimateValues.Current.BrickPrice, 4);
        // Apply replaces the typed expressions with their values in both fields.
        Assert.Equal(("9.5", "12.5"), (settings.WallHeightInput.Text, settings.BrickPriceInput.Text));

        _app.Play("type EstimateSettings.BrickPriceInput 2*(3+1", "call EstimateSettings.Apply", "frames 1");
        NumberField price = settings.BrickPriceInput.Owner.GetComponent<NumberField>()!;
        // The window names the field and its range, while the note under the field says what is
        // wrong with the text itself.
        Assert.Equal("Price of a brick: type a number from 0 up to 1000000.", settings.message.Text);
        Assert.Equal(NumberExpression.OpenBracket, price.Said);
        Assert.True(price.Note!.ActiveInHierarchy);
        Assert.Equal(12.5f, EstimateValues.Current.BrickPrice, 4);

        // Closing the window clears the note, so it doesn't greet the user at the next opening.
        _app.Play("call CloseSettingWindow", "frames 1");
        Assert.False(price.Note.ActiveSelf);
    }
}
