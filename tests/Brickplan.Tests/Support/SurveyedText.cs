using Brickplan.Platform.Ui;

namespace Brickplan.Tests.Support;

/// <summary>One text as a screen showed it: where, what it said, the element's look and box at that moment, and whether a button's caption.</summary>
public sealed record SurveyedText(string Screen, string Path, string Content, UiText Look, ScreenRect Box, float Scale, bool OnButton)
{
    public override string ToString() => $"{Screen}: {Path} \"{Content.Replace("\n", "\\n")}\"";
}
