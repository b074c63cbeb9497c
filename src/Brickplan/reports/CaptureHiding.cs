using Brickplan.Platform.Scene;

namespace Brickplan.Reports;

/// <summary>
/// The interface objects a capture leaves out or adds: entries 0 and 1 are hidden while the
/// screen is captured, entry 2 (where the list has one) is shown only then.
/// </summary>
public static class CaptureHiding
{
    public static void Set(IReadOnlyList<SceneObject> objects, bool capturing)
    {
        for (int i = 0; i < objects.Count && i < 3; i++)
        {
            if (objects[i] != null)
                objects[i].SetActive(i == 2 ? capturing : !capturing);
        }
    }
}
