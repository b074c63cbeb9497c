namespace Brickplan.Shell;

/// <summary>
/// The contextual forms of the Arabic letters in the presentation-form blocks: isolated, final,
/// initial and medial. Letters that join only to the letter before them have no initial or
/// medial form.
/// </summary>
public static class ArabicLetters
{
    private static readonly Dictionary<char, char[]> Forms = Build();

    /// <summary>Lam followed by one of the alefs is written as one ligature: isolated and final forms.</summary>
    private static readonly Dictionary<char, (char Isolated, char Final)> LamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    public const char Lam = '\u0644';

    public static bool IsLetter(char c) => Forms.ContainsKey(c) || c == Tatweel;

    /// <summary>Whether the letter connects to the one after it.</summary>
    public static bool JoinsNext(char c) => c == Tatweel || (Forms.TryGetValue(c, out char[]? forms) && forms.Length == 4);

    /// <summary>Whether the letter connects to the one before it.</summary>
    public static bool JoinsPrevious(char c) => c == Tatweel || (Forms.TryGetValue(c, out char[]? forms) && forms.Length >= 2);

    /// <summary>Vowel marks and the like: they sit on a letter and leave its joining alone.</summary>
    public static bool IsMark(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06ED';

    public static char Form(char letter, bool joinedBefore, bool joinedAfter)
    {
        if (!Forms.TryGetValue(letter, out char[]? forms))
            return letter;
        int form = (joinedBefore, joinedAfter) switch
        {
            (true, true) => 3,
            (false, true) => 2,
            (true, false) => 1,
            _ => 0,
        };
        return form < forms.Length ? forms[form] : forms[Math.Min(forms.Length - 1, joinedBefore ? 1 : 0)];
    }

    public static bool TryLamAlef(char alef, bool joinedBefore, out char ligature)
    {
        ligature = '\0';
        if (!LamAlef.TryGetValue(alef, out var forms))
            return false;
        ligature = joinedBefore ? forms.Final : forms.Isolated;
        return true;
    }

    private const char Tatweel = '\u0640';

    private static readonly Dictionary<char, (bool JoinedBefore, bool JoinedAfter)> Joinings = BuildJoinings();

    /// <summary>
    /// Which neighbours a presentation form is joined to: the letter before it in reading order,
    /// the letter after it; null for anything that is not a presentation form of a letter.
    /// </summary>
    public static (bool JoinedBefore, bool JoinedAfter)? JoiningOf(char form) =>
        Joinings.TryGetValue(form, out var joining) ? joining : null;

    private static Dictionary<char, (bool, bool)> BuildJoinings()
    {
        var joinings = new Dictionary<char, (bool, bool)> { [Tatweel] = (true, true) };
        foreach (char[] forms in Forms.Values)
        {
            (bool, bool)[] meaning = [(false, false), (true, false), (false, true), (true, true)];
            for (int i = 0; i < forms.Length; i++)
                joinings.TryAdd(forms[i], meaning[i]);
        }
        foreach ((char isolated, char final) in LamAlef.Values)
        {
            joinings.TryAdd(isolated, (false, false));
            joinings.TryAdd(final, (true, false));
        }
        return joinings;
    }

    private static Dictionary<char, char[]> Build()
    {
        var forms = new Dictionary<char, char[]>
        {
            ['\u0621'] = ['\uFE80'],
            ['\u0622'] = Two(0xFE81), ['\u0623'] = Two(0xFE83), ['\u0624'] = Two(0xFE85),
            ['\u0625'] = Two(0xFE87), ['\u0626'] = Four(0xFE89), ['\u0627'] = Two(0xFE8D),
            ['\u0628'] = Four(0xFE8F), ['\u0629'] = Two(0xFE93), ['\u062A'] = Four(0xFE95),
            ['\u062B'] = Four(0xFE99), ['\u062C'] = Four(0xFE9D), ['\u062D'] = Four(0xFEA1),
            ['\u062E'] = Four(0xFEA5), ['\u062F'] = Two(0xFEA9), ['\u0630'] = Two(0xFEAB),
            ['\u0631'] = Two(0xFEAD), ['\u0632'] = Two(0xFEAF), ['\u0633'] = Four(0xFEB1),
            ['\u0634'] = Four(0xFEB5), ['\u0635'] = Four(0xFEB9), ['\u0636'] = Four(0xFEBD),
            ['\u0637'] = Four(0xFEC1), ['\u0638'] = Four(0xFEC5), ['\u0639'] = Four(0xFEC9),
            ['\u063A'] = Four(0xFECD), ['\u0641'] = Four(0xFED1), ['\u0642'] = Four(0xFED5),
            ['\u0643'] = Four(0xFED9), ['\u0644'] = Four(0xFEDD), ['\u0645'] = Four(0xFEE1),
            ['\u0646'] = Four(0xFEE5), ['\u0647'] = Four(0xFEE9), ['\u0648'] = Two(0xFEED),
            ['\u0649'] = Two(0xFEEF), ['\u064A'] = Four(0xFEF1),
            ['\u067E'] = Four(0xFB56), ['\u0686'] = Four(0xFB7A), ['\u0698'] = Two(0xFB8A),
            ['\u06A9'] = Four(0xFB8E), ['\u06AF'] = Four(0xFB92), ['\u06CC'] = Four(0xFBFC),
        };
        return forms;
    }

    private static char[] Two(int isolated) => [(char)isolated, (char)(isolated + 1)];

    private static char[] Four(int isolated) => [(char)isolated, (char)(isolated + 1), (char)(isolated + 2), (char)(isolated + 3)];
}
