/*
 * Turns eight typed measurements into a paint quantity, with FilledInputsCalculator driving the
 * sequence. Each change handler hands its own field to the inherited Recalculate, which puts "0"
 * into a cleared field, waits while another is empty and otherwise calls Calculate. Calculate
 * parses the texts into the private floats, takes the openings off the scaled room area and writes
 * the result text.
 */
using Brickplan.App;
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>
/// The paint for a room in litres: 3.5 times the wall area less the doors and windows, at 100
/// square units per litre. Doors and windows larger than that give a negative figure, shown as is.
/// </summary>
public sealed class CalculatorPaintWork : FilledInputsCalculator
{
    public InputField inputfeildRoomWidth = null!;
    public InputField inputfeildRoomHeight = null!;
    public InputField inputfeildDoorWidth = null!;
    public InputField inputfeildDoorHeight = null!;
    public InputField inputfeildNoofDoor = null!;
    public InputField inputfeildWindoWidth = null!;
    public InputField inputfeildWindoHeight = null!;
    public InputField inputfeildNoofWindow = null!;
    public UiText result = null!;

    /// <summary>
    /// These floats are filled one by one during Calculate, so after a failed read they can mix new
    /// and old values; they belong together only once every TryRead has passed.
    /// </summary>
    private float _roomWidth;
    private float _roomHeight;
    private float _doorWidth;
    private float _doorHeight;
    private float _doorCount;
    private float _windowWidth;
    private float _windowHeight;
    private float _windowCount;
    private float _roomArea;
    private float _doorArea;
    private float _windowArea;
    private float _totalArea;

    /// <summary>
    /// Recalculate checks this list for empty texts, so an input missing from it would not hold the
    /// calculation back.
    /// </summary>
    protected override IEnumerable<InputField> Inputs =>
    [
        inputfeildRoomWidth, inputfeildRoomHeight, inputfeildDoorWidth, inputfeildDoorHeight,
        inputfeildNoofDoor, inputfeildWindoWidth, inputfeildWindoHeight, inputfeildNoofWindow,
    ];

    public void inputfeildRoomWidthValue() => Recalculate(inputfeildRoomWidth);

    public void inputfeildRoomHeightValue() => Recalculate(inputfeildRoomHeight);

    public void inputfeildDoorWidthValue() => Recalculate(inputfeildDoorWidth);

    public void inputfeildDoorHeightValue() => Recalculate(inputfeildDoorHeight);

    public void inputfeildNoofDoorValue() => Recalculate(inputfeildNoofDoor);

    public void inputfeildWindoWidthValue() => Recalculate(inputfeildWindoWidth);

    public void inputfeildWindoHeightValue() => Recalculate(inputfeildWindoHeight);

    public void inputfeildNoofWindowValue() => Recalculate(inputfeildNoofWindow);

    protected override void Calculate()
    {
        // The chain stops at the first text that does not parse, and the early return leaves the
        // previous result on show.
        if (!TryRead(inputfeildRoomWidth, out _roomWidth) || !TryRead(inputfeildRoomHeight, out _roomHeight)
            || !TryRead(inputfeildDoorWidth, out _doorWidth) || !TryRead(inputfeildDoorHeight, out _doorHeight)
            || !TryRead(inputfeildNoofDoor, out _doorCount) || !TryRead(inputfeildWindoWidth, out _windowWidth)
            || !TryRead(inputfeildWindoHeight, out _windowHeight) || !TryRead(inputfeildNoofWindow, out _windowCount))
            return;
        _roomArea = _roomWidth * _roomHeight;
        // The count is a float multiplier, so a count of 0 drops the doors out whatever their
        // size.
        _doorArea = _doorCount * (_doorWidth * _doorHeight);
        _windowArea = _windowCount * (_windowWidth * _windowHeight);
        // A 20 by 10 room with one 3 by 7 door and two 4 by 5 windows gives 700 - 21 - 40 = 639,
        // so 6.39 litres.
        _totalArea = _roomArea * 3.5f - _doorArea - _windowArea;
        result.Text = NumberText.General(_totalArea / 100f) + "Liter";
    }
}
