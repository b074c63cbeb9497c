using Brickplan.Desktop.Services;

namespace Brickplan.Tests.Support;

/// <summary>A test that needs an installed font that fontconfig finds for "Arial".</summary>
public sealed class SystemFontFactAttribute : FactAttribute
{
    public SystemFontFactAttribute()
    {
        if (new FontMatcher().Match("Arial", false, false) is null)
            Skip = "no system font found through fc-match";
    }
}
