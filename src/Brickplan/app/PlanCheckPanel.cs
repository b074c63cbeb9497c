using System.Globalization;
using Brickplan.Plan.Checks;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.App;

/// <summary>
/// The plan checker's list: one entry per finding with its kind, the objects it names, a "Show"
/// and, where safe, a "Fix". While open it follows the plan, listing afresh after every edit.
/// A plan with very many findings lists the first of them and says how many more there are.
/// </summary>
public sealed class PlanCheckPanel : PlanFollowingPanel
{
    public const string EmptyText = "No problems found";
    public const string CountText = "Problems found: {0}";
    public const string MoreText = "and {0} more";

    /// <summary>The most findings listed, each an entry of its own.</summary>
    public const int MostListed = 500;

    public ApplicationManager hub = null!;

    /// <summary>The scrolling list the entries go in.</summary>
    public SceneObject list = null!;

    /// <summary>An entry: child "Title", child "Detail", buttons "Show" and "Fix"; held outside the scene.</summary>
    public SceneObject entryTemplate = null!;

    /// <summary>How many findings there are, or that there are none.</summary>
    public UiText summary = null!;

    protected override void Refresh()
    {
        if (!Watch.Changed(Engine, hub.lineParent))
            return;
        int unit = ApplicationManager.unitMeasurement;
        IReadOnlyList<PlanProblem> problems = hub.PlanProblems;
        foreach (SceneObject entry in list.Children.ToArray())
        {
            entry.SetActive(false);
            Destroy(entry);
        }
        int listed = Math.Min(problems.Count, MostListed);
        for (int i = 0; i < listed; i++)
            Add(i, problems[i], unit);
        if (problems.Count > listed)
            AddMore(problems.Count - listed);
        summary.Text = Summary(problems.Count, Said);
    }

    /// <summary>The last entry of a long list: how many findings are not listed, with no buttons.</summary>
    private void AddMore(int unlisted)
    {
        SceneObject entry = Instantiate(entryTemplate, list.Transform.Position, list.Transform.Rotation, list);
        entry.Name = "MoreProblems";
        entry.SetActive(true);
        entry.FindDescendant("Title")!.GetComponent<UiText>()!.Text = Said(MoreText.Replace("{0}", unlisted.ToString(CultureInfo.InvariantCulture)));
        entry.FindDescendant("Detail")!.GetComponent<UiText>()!.Text = "";
        entry.FindDescendant("Show")!.SetActive(false);
        entry.FindDescendant("Fix")!.SetActive(false);
    }

    private void Add(int index, PlanProblem problem, int unit)
    {
        SceneObject entry = Instantiate(entryTemplate, list.Transform.Position, list.Transform.Rotation, list);
        entry.Name = "Problem" + index;
        entry.SetActive(true);
        entry.FindDescendant("Title")!.GetComponent<UiText>()!.Text = Said(PlanProblem.Titles[problem.Kind]);
        entry.FindDescendant("Detail")!.GetComponent<UiText>()!.Text = Detail(problem, unit);
        Button show = entry.FindDescendant("Show")!.GetComponent<Button>()!;
        show.Owner.FindDescendant("Text")!.GetComponent<UiText>()!.Text = Said("Show");
        show.OnClick.Add(() => hub.ShowPlanProblem(index));
        Button fix = entry.FindDescendant("Fix")!.GetComponent<Button>()!;
        fix.Owner.FindDescendant("Text")!.GetComponent<UiText>()!.Text = Said("Fix");
        fix.Owner.SetActive(problem.CanFix);
        fix.OnClick.Add(() => hub.FixPlanProblem(index));
    }

    /// <summary>The names of the objects, and for a gap how far apart the ends are in the unit of the plan's labels.</summary>
    private static string Detail(PlanProblem problem, int unit)
    {
        string names = string.Join(" · ", problem.Objects.Select(o => o.Name));
        if (problem.Kind != PlanProblem.Gap)
            return names;
        string distance = UnitText.Length(problem.Distance, UnitText.ShowsLengths(unit) ? unit : 1);
        return names + " · " + distance;
    }

    /// <summary>How many findings there are, or that there are none, in the language the caller words it.</summary>
    public static string Summary(int problems, Func<string, string> said) =>
        problems == 0 ? said(EmptyText) : said(CountText.Replace("{0}", problems.ToString(CultureInfo.InvariantCulture)));

    private string Said(string english) => InterfaceTexts.Now(Engine, english);
}
