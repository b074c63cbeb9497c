namespace Brickplan.Tests.Desktop.Text;

/// <summary>A test that needs the system fonts of every interface script; skipped when they are missing.</summary>
public sealed class FontsFactAttribute : FactAttribute
{
    public FontsFactAttribute()
    {
        if (!SystemFonts.AllScriptsPresent)
            Skip = SystemFonts.MissingMessage;
    }
}
