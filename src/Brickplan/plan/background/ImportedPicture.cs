namespace Brickplan.Plan.Background;

/// <summary>The picture kept in the data folder, or the reason it was refused (English, with its arguments).</summary>
public sealed record ImportedPicture(string? File, int Width, int Height, int OriginalWidth, int OriginalHeight, string Problem, string[] Arguments)
{
    public bool WasReduced => File is not null && (Width != OriginalWidth || Height != OriginalHeight);
}
