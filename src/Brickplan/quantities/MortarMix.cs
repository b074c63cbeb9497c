namespace Brickplan.Quantities;

/// <summary>Mixes of one part cement to n parts sand, and how a dry volume splits between them.</summary>
public static class MortarMix
{
    /// <summary>The mixes brickwork is laid in, in option order: 1:3 to 1:6.</summary>
    public static readonly IReadOnlyList<int> MasonrySandParts = [3, 4, 5, 6];

    /// <summary>The mixes plaster is laid in, in option order: 1:4 and 1:6.</summary>
    public static readonly IReadOnlyList<int> PlasterSandParts = [4, 6];

    public static IReadOnlyList<string> Options(IReadOnlyList<int> sandParts) => sandParts.Select(n => "1:" + n).ToList();

    /// <summary>The cement and the sand in a dry volume of a 1:n mix.</summary>
    public static (double Cement, double Sand) Split(double dryVolume, int sandParts) =>
        (dryVolume / (1 + sandParts), dryVolume * sandParts / (1 + sandParts));
}
