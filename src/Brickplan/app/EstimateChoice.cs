namespace Brickplan.App;

/// <summary>
/// One of the estimate's choices from a list (a dropdown of the settings): the field that holds
/// it, its caption, its options, its preference key, and how it reads and sets the estimate values.
/// </summary>
public sealed record EstimateChoice(
    string Field,
    string Caption,
    IReadOnlyList<string> Options,
    string Key,
    Func<EstimateValues, int> Get,
    Func<EstimateValues, int, EstimateValues> Set)
{
    public bool Allows(int option) => option >= 0 && option < Options.Count;
}
