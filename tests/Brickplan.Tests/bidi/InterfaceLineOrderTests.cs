using Brickplan.Bidi;
using Brickplan.Shell;

namespace Brickplan.Tests.Bidi;

/// <summary>Arabic interface lines with brackets, arrows, digits and Latin words, in the order a reader sees them.</summary>
public sealed class InterfaceLineOrderTests
{
    /// <summary>Right-to-left letters as they stand on screen: the last one leftmost.</summary>
    private static string R(string logical) => new(logical.Reverse().ToArray());

    public static TheoryData<string, string> Lines => new()
    {
        // The brackets close round their terms; the Latin sum after "÷" reads left to right as one piece.
        { "المساحة = (W1 + W2) ÷ 2 × (L1 + L2) ÷ 2", $"2 × (L1 + L2) ÷ 2 ÷ (W1 + W2) = {R("المساحة")}" },
        // Nested brackets: the outer pair goes with the Arabic, the inner ones with the Latin.
        { "المساحة = √(p(p - a)(p - b)(p - c))", $"(p(p - a)(p - b)(p - c))√ = {R("المساحة")}" },
        // Digits with separators stay one number, left to right.
        { "اللترات = L × W × D ÷ 35.315 × 1000", $"L × W × D ÷ 35.315 × 1000 = {R("اللترات")}" },
        // The back arrow points the way right-to-left reading goes back, and stands at the start.
        { "‹ رجوع", $"{R("رجوع")} ›" },
        { "‹ الرئيسية", $"{R("الرئيسية")} ›" },
        { "العرض W1 (م)", $"(م) W1 {R("العرض")}" },
        { "الرمل (م³)", $"(³م) {R("الرمل")}" },
        { "أيام العمل (8 ساعات)", $"({R("ساعات")} 8) {R("أيام العمل")}" },
        { "تراجع (Ctrl+Z)", $"(Ctrl+Z) {R("تراجع")}" },
        // Guillemets are mirrored, though they do not pair as brackets do.
        { "حذف «Home»؟", $"؟«Home» {R("حذف")}" },
        { "الخروج من Brickplan؟", $"؟Brickplan {R("الخروج من")}" },
        // A line that opens with a Latin letter still reads right to left in the Arabic interface.
        { "p هو نصف a + b + c. اكتب الأطوال بالمتر.", $".{R("اكتب الأطوال بالمتر")} .a + b + c {R("هو نصف")} p" },
        // A zero-width space and a tab are no punctuation: the words stay in order round them.
        { "حفظ\u200Bالمشروع", R("حفظ\u200Bالمشروع") },
        { "الطول\t12", $"12\t{R("الطول")}" },
        // A right-to-left mark is a right-to-left letter, not punctuation.
        { "\u200FBrickplan", "Brickplan\u200F" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void An_Arabic_interface_line_shows_in_display_order(string logical, string display)
    {
        Assert.Equal(display, BidiOrder.Display(logical, ParagraphDirection.Of(logical, rightToLeftInterface: true)));
    }

    [Fact]
    public void A_Latin_name_or_a_sum_in_the_Arabic_interface_keeps_its_own_order()
    {
        Assert.Equal(BidiDirection.Auto, ParagraphDirection.Of("Home (2)", rightToLeftInterface: true));
        Assert.Equal("Home (2)", BidiOrder.Display("Home (2)", BidiDirection.Auto));
        Assert.Equal("12 + 3", BidiOrder.Display("12 + 3", BidiDirection.Auto));
    }

    [Fact]
    public void Every_Arabic_interface_line_keeps_its_characters_and_pairs_every_bracket_it_opens()
    {
        foreach (string line in TranslationTables.Default.Table(InterfaceLanguages.Arabic).Values.SelectMany(t => t.Split('\n')))
        {
            string display = BidiOrder.Display(line, ParagraphDirection.Of(line, rightToLeftInterface: true));
            Assert.Equal(Sorted(Mirrored(line)), Sorted(Mirrored(display)));
            Assert.True(display.Count(c => c == '(') == display.Count(c => c == ')') && Balanced(display), $"{line} shows as {display}");
        }
    }

    /// <summary>Brackets as one kind, so a line and its display hold the same characters whichever way they face.</summary>
    private static string Mirrored(string text) => text.Replace(')', '(').Replace('›', '‹').Replace('»', '«');

    private static string Sorted(string text) => new(text.Order().ToArray());

    /// <summary>Read left to right, no bracket closes before it opens.</summary>
    private static bool Balanced(string display)
    {
        int depth = 0;
        foreach (char c in display)
        {
            depth += c == '(' ? 1 : c == ')' ? -1 : 0;
            if (depth < 0)
                return false;
        }
        return depth == 0;
    }
}
