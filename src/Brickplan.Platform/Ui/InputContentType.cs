namespace Brickplan.Platform.Ui;

public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,

    /// <summary>A number that may be written as a sum: digits, decimal point and exponent, + - * / x, brackets, spaces, feet and inch marks.</summary>
    Arithmetic,
}
