/*
 * Names the stage a touch is in, carried by Touch.
 */
namespace Brickplan.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
