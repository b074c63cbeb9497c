using Brickplan.Platform.Scene;

namespace Brickplan.App;

/// <summary>Shows its text while the list it watches has no shown entry, so an empty list says so.</summary>
public sealed class EmptyListNote : Behaviour
{
    public SceneObject list = null!;

    public SceneObject note = null!;

    protected override void Update() =>
        note.SetActive(!list.Children.Any(entry => entry != null && entry.ActiveSelf && !Engine.IsBeingDestroyed(entry)));
}
