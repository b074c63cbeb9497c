namespace Brickplan.Tests.Desktop.Text;

/// <summary>A table test that needs the system fonts of every interface script; skipped when they are missing.</summary>
public sealed class FontsTheoryAttribute : TheoryAttribute
{
    public FontsTheoryAttribute()
    {
        if (!SystemFonts.AllScriptsPresent)
            Skip = SystemFonts.MissingMessage;
    }
}
