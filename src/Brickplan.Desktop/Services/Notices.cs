namespace Brickplan.Desktop.Services;

/// <summary>Short messages to the user about what a desktop service did; the window shows the newest for a while.</summary>
public sealed class Notices
{
    public const double ShowSeconds = 4.0;

    private readonly List<(string Text, DateTime At)> _posted = new();

    public IReadOnlyList<string> All => _posted.Select(p => p.Text).ToList();

    public void Post(string text) => _posted.Add((text, DateTime.UtcNow));

    /// <summary>The newest message if it was posted within the last few seconds.</summary>
    public string? Current(DateTime now)
    {
        if (_posted.Count == 0)
            return null;
        (string text, DateTime at) = _posted[^1];
        return (now - at).TotalSeconds <= ShowSeconds ? text : null;
    }
}
