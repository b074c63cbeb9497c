/*
 * Recomputes the tons whenever a handler reports a changed field or dropdown. All handlers meet in
 * Recalculate, which reads every input again, so the order in which the user fills them does not
 * matter.
 */
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>
/// The air-conditioning capacity of a room in tons: 6 per unit of room volume, 1000 per door and
/// per window, 500 per person, 12000 to the ton, and a 20 % reserve. The door, window and person
/// dropdowns' option indexes are the counts.
/// </summary>
public sealed class CalculatorAcSize : Behaviour
{
    public InputField inputfeildLength = null!;
    public InputField inputfeildWidth = null!;
    public InputField inputfeildHeight = null!;
    public Dropdown dropdownDoor = null!;
    public Dropdown dropdownWindow = null!;
    public Dropdown dropdownPerson = null!;
    public InputField Resultinputfeild = null!;

    private float _resultLength;
    private float _resultWidth;
    private float _resultHeigth;
    private float _persons;

    public void valuechangeLength() => Recalculate(inputfeildLength);

    public void valuechangeWidth() => Recalculate(inputfeildWidth);

    public void valuechangeHeight() => Recalculate(inputfeildHeight);

    public void DropdownvaluechangDoor() => Recalculate(inputfeildHeight);

    public void DropdownvaluechangWindow() => Recalculate(inputfeildHeight);

    public void DropdownvaluechangPerson() => Recalculate(inputfeildHeight);

    /// <summary>
    /// The key decides only whether the result is reset: if it is empty, "0" is written. The
    /// dropdowns pass the height field as theirs. If another field is empty or a text is not a
    /// number, the previous result stays.
    /// </summary>
    private void Recalculate(InputField key)
    {
        if (key.Text.Length == 0)
        {
            Resultinputfeild.SetTextAsTyped("0");
            return;
        }
        if (inputfeildLength.Text.Length == 0 || inputfeildWidth.Text.Length == 0 || inputfeildHeight.Text.Length == 0)
            return;
        if (!NumberText.TryRead(inputfeildLength.Text, out _resultLength) || !NumberText.TryRead(inputfeildWidth.Text, out _resultWidth)
            || !NumberText.TryRead(inputfeildHeight.Text, out _resultHeigth))
            return;
        float doors = dropdownDoor.Value;
        float windows = dropdownWindow.Value;
        _persons = dropdownPerson.Value;
        // A room of 10 by 10 by 10 gives 6000; one door, one window and two persons add 3000. 9000
        // / 12000 is 0.75, and the reserve makes it 0.9 tons.
        float load = (_resultHeigth * (_resultWidth * _resultLength) * 6f + (doors * 1000f + windows * 1000f + _persons * 500f)) / 12000f;
        float tons = load + load * 0.2f;
        Resultinputfeild.SetTextAsTyped(NumberText.General(tons) + "Tons");
    }
}
