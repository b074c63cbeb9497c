using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>
/// A construction calculator that computes once every input is filled. A handler whose own input
/// was cleared puts "0" into it, and that change runs the handler again.
/// </summary>
public abstract class FilledInputsCalculator : Behaviour
{
    /// <summary>The calculator's input fields, in field order.</summary>
    protected abstract IEnumerable<InputField> Inputs { get; }

    /// <summary>Reads the inputs and writes the result; ends without writing at a text that is not a number.</summary>
    protected abstract void Calculate();

    /// <summary>What the handler of the given input does.</summary>
    protected void Recalculate(InputField own)
    {
        if (own.Text.Length == 0)
        {
            own.SetTextAsTyped("0");
            return;
        }
        if (Inputs.Any(field => field.Text.Length == 0))
            return;
        Calculate();
    }

    protected static bool TryRead(InputField field, out float value) => NumberText.TryRead(field.Text, out value);
}
