using System.Numerics;

namespace Brickplan.Plan.Background;

/// <summary>A traced picture as a project file carries it: the picture itself as PNG bytes, and how it lies and shows.</summary>
public sealed record KeptBackground(byte[] Png, Vector2 Position, float Scale, float Opacity, bool Visible, bool Locked)
{
    public static KeptBackground Of(BackgroundState state) =>
        new(File.ReadAllBytes(state.Path), state.Position, state.Scale, state.Opacity, state.Visible, state.Locked);
}
