using Brickplan.Platform;
using Brickplan.Platform.Input;
using Brickplan.Platform.Services;

namespace Brickplan.Scripting;

/// <summary>Steps the engine with no window; a capture is a plain picture of the screen's size.</summary>
public sealed class HeadlessStepper(Engine engine) : IFrameStepper
{
    public Engine Engine => engine;

    public void Step(InputFrame input) => engine.RunFrame(input);

    public void StepAndCapture(InputFrame input, string path)
    {
        engine.RunFrame(input);
        PngEncoder.Save(engine.CaptureScreen(), path);
    }
}
