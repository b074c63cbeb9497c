using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// Aligns a text the app writes at run time as the translated texts around it are aligned:
/// mirrored while the interface language reads right to left, as designed otherwise.
/// </summary>
public sealed class MirroredAlignment : Behaviour
{
    public UiText target = null!;

    private TextAnchor? _design;

    protected override void Update() =>
        target.Alignment = LocalizedText.Aligned(_design ??= target.Alignment, InterfaceLanguages.All[InterfaceTexts.Current(Engine)]);

    /// <summary>Puts the alignment on a text, which it then follows.</summary>
    public static void On(UiText text) => text.Owner.AddComponent<MirroredAlignment>().target = text;
}
