namespace Brickplan.Quantities;

/// <summary>What a setting the bill rests on holds: a plain figure, a sum of money, or one of a list of choices.</summary>
public enum BasisKind
{
    Number,
    Money,
    Choice,
}
