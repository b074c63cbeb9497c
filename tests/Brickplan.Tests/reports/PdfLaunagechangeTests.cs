/*
 * Checks the report's label lists and how the stored language choice reaches them. The app is not
 * in the editor at the start, since the choice is copied on first entry and has to be stored
 * before that.
 */
using System.Reflection;
using Brickplan.Reports;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

public sealed class PdfLaunagechangeTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private PdfLaunagechange Labels => _app.Report().pdflanguage;

    /// <summary>
    /// Reflection makes each public instance field of LanguageHandle a case, so a new language is
    /// covered without a change here. Such a field must be a List&lt;string&gt;, or the cast in the
    /// test fails.
    /// </summary>
    public static TheoryData<string> Languages() =>
        new(typeof(LanguageHandle).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_39_labels(string language)
    {
        var list = (List<string>)typeof(LanguageHandle).GetField(language)!.GetValue(Labels.language)!;

        Assert.Equal(LanguageHandle.LabelCount, list.Count);
        Assert.All(list, label => Assert.False(string.IsNullOrWhiteSpace(label)));
    }

    [Theory]
    [InlineData(7, "Стены", "Комната ")]
    [InlineData(1, "الجدران", "غرفة ")]
    [InlineData(2, "墙体", "房间 ")]
    [InlineData(8, "Walls", "Room ")]
    public void Entering_the_editor_copies_the_stored_language_once(int language, string first, string roomCaption)
    {
        _app.Services.Preferences.SetInt("WhichLanguage", language);

        _app.Play("call LetsDrawMap", "frames 1");
        // The second entry finds another stored language and must neither replace nor reorder the
        // labels copied by the first.
        _app.Services.Preferences.SetInt("WhichLanguage", 3);
        _app.Play("call LetsDrawMap", "frames 1");

        Assert.Equal(first, Labels.whichlanguageChoose[0]);
        Assert.Equal(roomCaption, Labels.whichlanguageChoose[14]);
        Assert.Equal(language, _app.Hub.whichlanguage);
    }
}
