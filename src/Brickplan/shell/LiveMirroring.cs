using Brickplan.Platform.Scene;

namespace Brickplan.Shell;

/// <summary>
/// Keeps a layout made at run time (a cloned list entry, which the language switch never saw)
/// mirrored while the interface language reads right to left.
/// </summary>
public sealed class LiveMirroring : Behaviour
{
    public MirroredLayout layout = null!;

    protected override void Update() => layout.Show(InterfaceLanguages.All[InterfaceTexts.Current(Engine)].RightToLeft);

    /// <summary>Mirrors the container's children by the language from now on.</summary>
    public static void On(SceneObject container) =>
        container.AddComponent<LiveMirroring>().layout = container.AddComponent<MirroredLayout>();
}
