namespace Brickplan.Platform.Ui;

public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,

    /// <summary>A number written as the app reads it: digits and the field's own signs (a sum's operators, brackets, unit marks).</summary>
    Arithmetic,
}
