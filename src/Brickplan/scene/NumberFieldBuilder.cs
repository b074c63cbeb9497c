using Brickplan.App;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>Makes an input a number field: it takes sums and, in a length, feet and inches, and says under itself why a text is no number.</summary>
public static class NumberFieldBuilder
{
    /// <summary>Room for a sum such as "(12' 6 1/2\" + 3.25) * 2".</summary>
    public const int CharacterLimit = 32;

    public static NumberField Attach(InputField input, Func<double?>? unitsPerFoot = null)
    {
        input.ContentType = InputContentType.Arithmetic;
        input.Signs = NumberExpression.Signs;
        input.CharacterLimit = CharacterLimit;
        NumberField field = input.Owner.AddComponent<NumberField>();
        field.input = input;
        if (unitsPerFoot is not null)
            field.unitsPerFoot = unitsPerFoot;
        return field;
    }
}
