using Brickplan.App;
using Brickplan.Plan.Background;

namespace Brickplan.History;

/// <summary>The unsaved plan a journal holds: its project name, each object as last written, the objects' order, the object counter and the picture under it.</summary>
public sealed class JournalContents
{
    public string Project = SaveAndLoadData.NewFileName;
    public Dictionary<string, StoredObject> Objects = new(StringComparer.Ordinal);
    public List<string> Order = new();
    public int Counter;

    /// <summary>The picture traced under the plan as last written; null for none.</summary>
    public BackgroundState? Background;

    /// <summary>The name of the picture's copy where the journal gave one whose file is gone.</summary>
    public string? MissingBackground;

    /// <summary>True when the journal holds an edit: a plan to give back.</summary>
    public bool HasPlan;

    /// <summary>A plan to offer back: a named project's changes, or an unnamed plan with something drawn on it or a picture to trace under it.</summary>
    public bool WorthOffering => HasPlan && (Project != SaveAndLoadData.NewFileName || Plan().Any(IsDrawing) || Background is not null);

    /// <summary>False for the wall the editor keeps pending, which has no length until it is drawn.</summary>
    public static bool IsDrawing(StoredObject stored) => stored.Tag != ApplicationManager.WallTag || stored.Start != stored.End;

    /// <summary>The objects in plan order; names the journal never wrote an object for are skipped.</summary>
    public IEnumerable<StoredObject> Plan() =>
        Order.Where(Objects.ContainsKey).Select(name => Objects[name]);
}
