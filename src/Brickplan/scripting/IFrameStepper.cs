using Brickplan.Platform;
using Brickplan.Platform.Input;

namespace Brickplan.Scripting;

/// <summary>Runs frames of the engine for a script: headless with the fixed frame time, or in the window.</summary>
public interface IFrameStepper
{
    Engine Engine { get; }

    void Step(InputFrame input);

    /// <summary>Runs one frame and writes a PNG of it to the path.</summary>
    void StepAndCapture(InputFrame input, string path);
}
