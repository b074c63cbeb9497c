namespace Brickplan.App;

/// <summary>
/// Reads the typed texts of a settings form field by field: a text still as it was shown keeps
/// its value exactly; a changed one must work out (sums, and feet and inches in a length field)
/// to a number the field's rule allows. The first field that breaks its rule is kept, with the
/// rule and why its text broke it, for the messages.
/// </summary>
/// <param name="unitsPerFoot">For each field, how many of its unit make a foot; null for a field that holds no length.</param>
public sealed class FieldReader(IReadOnlyList<string> typed, IReadOnlyList<string> shown, Func<int, double?> unitsPerFoot)
{
    public const string SizeRule = "type a number above 0 and up to 1000000.";
    public const string AmountRule = "type a number from 0 up to 1000000.";
    public const string PercentRule = "type a number from 0 up to 100.";
    public const string CurrencyRule = "type at most 4 characters, with no spaces around them.";

    public (int Field, string Rule, string Reason)? Failure { get; private set; }

    public float Size(int field, float current, Func<float, float>? convert = null) =>
        Number(field, current, SizeRule, v => v > 0f, EstimateLimits.MaxTyped, convert);

    public float Amount(int field, float current, Func<float, float>? convert = null) =>
        Number(field, current, AmountRule, v => v >= 0f, EstimateLimits.MaxTyped, convert);

    public float Percent(int field, float current) =>
        Number(field, current, PercentRule, v => v >= 0f, 100f, null);

    public string Sign(int field, string current)
    {
        if (Unchanged(field))
            return current;
        string sign = typed[field];
        if (EstimateLimits.IsCurrency(sign))
            return sign;
        Fail(field, CurrencyRule, CurrencyRule);
        return current;
    }

    /// <summary>A typed number within the rule and the most allowed, converted to the value kept; the value kept must keep the rule too.</summary>
    private float Number(int field, float current, string rule, Func<float, bool> allowed, float most, Func<float, float>? convert)
    {
        if (Unchanged(field))
            return current;
        convert ??= v => v;
        NumberReading reading = NumberExpression.Read(typed[field], unitsPerFoot(field));
        if (reading.Value is { } value && allowed(value) && value <= most && allowed(convert(value)))
            return convert(value);
        Fail(field, rule, reading.Value is null ? reading.Problem : rule);
        return current;
    }

    private bool Unchanged(int field) => typed[field] == shown[field];

    private void Fail(int field, string rule, string reason) => Failure ??= (field, rule, reason);
}
