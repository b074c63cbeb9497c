using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>
/// The bricks of a wall face L by W with the wall estimate's factors (0.75 feet thick, a quarter
/// of the volume mortar, 0.0703125 cubic feet a brick); option 1 halves the count.
/// </summary>
public sealed class CalculatorBricks : Behaviour
{
    public InputField inputfeildLength = null!;
    public InputField inputfeildWidth = null!;
    public Dropdown dropdown = null!;
    public InputField Resultinputfeild = null!;

    private float _resultLength;
    private float _resultWidth;

    public void valuechangeLength() => Recalculate();

    public void valuechangeWidth() => Recalculate();

    public void Dropdownvaluechange() => Recalculate();

    private void Recalculate()
    {
        if (inputfeildLength.Text.Length == 0)
        {
            Resultinputfeild.SetTextAsTyped("0");
            return;
        }
        if (inputfeildWidth.Text.Length == 0)
            return;
        if (!NumberText.TryRead(inputfeildLength.Text, out _resultLength) || !NumberText.TryRead(inputfeildWidth.Text, out _resultWidth))
            return;
        float bricks = (_resultLength * _resultWidth * 0.75f + _resultLength * _resultWidth * 0.75f * -0.25f) / 0.0703125f;
        Resultinputfeild.SetTextAsTyped(NumberText.General(bricks) + "Pcs");
        if (dropdown.Value == 1)
            Resultinputfeild.SetTextAsTyped(NumberText.General(bricks * 0.5f) + "Pcs");
        else if (dropdown.Value == 0)
            Resultinputfeild.SetTextAsTyped(NumberText.General(bricks) + "Pcs");
    }
}
