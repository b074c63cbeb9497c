using Brickplan.Platform.Ui;

namespace Brickplan.Tests.Support;

/// <summary>A dropdown as a screen showed it: its options and the box it writes the chosen one in.</summary>
public sealed record SurveyedChoice(string Screen, string Path, IReadOnlyList<string> Options, ScreenRect Box, float Scale)
{
    public override string ToString() => $"{Screen}: {Path}";
}
