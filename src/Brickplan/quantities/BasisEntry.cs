namespace Brickplan.Quantities;

/// <summary>One setting the bill rests on: its caption and unit in English, and its value, a number, a sum of money or a choice's English text.</summary>
public sealed record BasisEntry(string Caption, BasisKind Kind, float Number, string Text, string Unit)
{
    public static BasisEntry Figure(string caption, float number, string unit = "") => new(caption, BasisKind.Number, number, "", unit);

    public static BasisEntry Price(string caption, float amount, string unit = "") => new(caption, BasisKind.Money, amount, "", unit);

    public static BasisEntry Choice(string caption, string option) => new(caption, BasisKind.Choice, 0f, option, "");
}
