/*
 * Lets callers play a clip chosen by a string.
 */
namespace Brickplan.Platform.Services;

public interface ISoundPlayer
{
    void Play(string clip);
}
