namespace Brickplan.Reports;

/// <summary>The report's 39 label texts in every language, read from the scene's label table.</summary>
public sealed class LanguageHandle
{
    public const int LabelCount = 39;

    public List<string> English = new();
    public List<string> Arabic = new();

    /// <summary>Arabic labels in Latin letters; kept with the table, the report does not read it.</summary>
    public List<string> ArabicEngForm = new();

    public List<string> Chineses = new();
    public List<string> French = new();
    public List<string> Hindi = new();
    public List<string> Japanese = new();
    public List<string> Spanish = new();
    public List<string> Russian = new();

    /// <summary>The list of a language number, 0 English to 7 Russian; null for any other number.</summary>
    public List<string>? For(int language) => language switch
    {
        0 => English,
        1 => Arabic,
        2 => Chineses,
        3 => French,
        4 => Hindi,
        5 => Japanese,
        6 => Spanish,
        7 => Russian,
        _ => null,
    };
}
