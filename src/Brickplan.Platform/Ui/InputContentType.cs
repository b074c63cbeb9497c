/*
 * Selects which characters InputField.Accept keeps in typed or pasted text.
 */
namespace Brickplan.Platform.Ui;

public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
}
