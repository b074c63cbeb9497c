namespace Brickplan.Platform.Services;

/// <summary>Sound where there is no audio device: counts what it was asked to play.</summary>
public sealed class SilentSoundPlayer : ISoundPlayer
{
    private readonly List<string> _played = new();

    public IReadOnlyList<string> Played => _played;

    public void Play(string clip) => _played.Add(clip);
}
