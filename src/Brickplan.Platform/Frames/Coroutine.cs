using System.Collections;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Frames;

/// <summary>A running coroutine; yield it from another coroutine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    internal object? Waiting { get; set; }

    internal long YieldFrame { get; set; }

    internal double ResumeAtTime { get; set; }

    public bool IsFinished { get; internal set; }
}
