namespace Brickplan.App;

/// <summary>What a bill setting's number must be: a size above 0, an amount from 0, or a percentage from 0 to 100.</summary>
public enum BillFieldRule
{
    Size,
    Amount,
    Percent,
}
