using System.Collections;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

/// <summary>
/// A panel that reads the whole plan: opened, it reads it at once, and while it shows it reads it
/// again in every frame the plan changed, so every edit, undo and redo shows as it happens.
/// </summary>
public abstract class PlanFollowingPanel : Behaviour
{
    /// <summary>Tells the panel's Refresh whether the plan changed since it last read it.</summary>
    protected readonly PlanWatch Watch = new();

    public void Open()
    {
        Owner.SetActive(true);
        Watch.Forget();
        Refresh();
    }

    public void Close() => Owner.SetActive(false);

    protected override void OnEnable() => StartCoroutine(FollowThePlan());

    /// <summary>Reads the plan again if it changed; runs every frame while the panel shows.</summary>
    protected abstract void Refresh();

    private IEnumerator FollowThePlan()
    {
        while (true)
        {
            Refresh();
            yield return null;
        }
    }
}
