namespace Brickplan.App;

/// <summary>Which estimate values make sense: sizes and paces above 0, prices and rates from 0 on, a short currency sign.</summary>
public static class EstimateLimits
{
    /// <summary>The largest figure a field takes; anything bigger is a slip of the keyboard.</summary>
    public const float MaxTyped = 1_000_000f;

    public const int MaxCurrencyLength = 4;

    public static bool IsSize(float value) => float.IsFinite(value) && value > 0f;

    public static bool IsAmount(float value) => float.IsFinite(value) && value >= 0f;

    public static bool IsCurrency(string sign) =>
        sign.Length <= MaxCurrencyLength && !sign.Any(char.IsControl) && sign.Trim() == sign;
}
