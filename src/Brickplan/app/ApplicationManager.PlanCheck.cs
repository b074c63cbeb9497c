using System.Numerics;
using Brickplan.History;
using Brickplan.Plan.Checks;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Shell;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>The smallest stretch of plan a shown finding is framed in, so what is around it shows too.</summary>
    public const float ShownProblemSpan = 4f;

    /// <summary>The checker's list of findings.</summary>
    public PlanCheckPanel? planCheckPanel;

    /// <summary>What the plan checker finds in the plan as it is now, numbered from 0 as the list and the dump give them.</summary>
    public IReadOnlyList<PlanProblem> PlanProblems => PlanChecker.Find(lineParent, Engine.IsBeingDestroyed);

    /// <summary>Opens the checker's list of what looks wrong with the plan.</summary>
    public void CheckPlan() => planCheckPanel?.Open();

    public void ClosePlanCheck() => planCheckPanel?.Close();

    /// <summary>Run before a report: the list opens where the checker finds anything, and the report goes on.</summary>
    public void CheckPlanBeforeReport()
    {
        if (PlanProblems.Count > 0)
            CheckPlan();
    }

    /// <summary>Selects the first object finding N names and frames it: a gap about the point between its ends.</summary>
    public void ShowPlanProblem(int index)
    {
        if (Problem(index) is not { } problem)
            return;
        Unselect();
        Remove();
        SceneObject first = problem.Objects[0];
        if (first.Tag == WallTag)
            SelectLine(new WallParts(first).StrokeObject);
        else if (first.Tag == RoomTag)
            RoomWallDetecter.Select(first, this);
        else if (first.Tag == AreaObjectTag)
            DecortionObjectDetection.Select(first, this);
        (Vector2 Min, Vector2 Max)? focus = problem.Spot is { } spot ? (spot, spot) : PlanExtent.Of([first]);
        if (Engine.Scene.FindComponent<PanZoom>() is { } view && focus is { } box)
        {
            Vector2 centre = (box.Min + box.Max) / 2f;
            Vector2 half = Vector2.Max((box.Max - box.Min) / 2f, new Vector2(ShownProblemSpan / 2f));
            FrameUncovered(view, centre - half, centre + half);
        }
    }

    /// <summary>Applies the fix of finding N, with its undo record: joins the ends of a gap, or removes a wall.</summary>
    public void FixPlanProblem(int index)
    {
        if (Problem(index) is not { } problem)
            return;
        if (problem.Join is { } join)
        {
            var wall = new WallParts(join.Wall);
            Undo.instance!.Append(WallRecord(wall));
            WallEnds.Place(wall, join.Start ? join.To : wall.StartHandle.Transform.Position, join.Start ? wall.EndHandle.Transform.Position : join.To);
        }
        else if (problem.Removes is { } removed)
        {
            Unselect();
            pickObject = removed;
            Removeline();
        }
        else
        {
            Engine.Log.Warning($"Plan problem {index} ({problem.Kind}) has no fix; show it and mend it by hand.");
        }
    }

    private PlanProblem? Problem(int index)
    {
        IReadOnlyList<PlanProblem> problems = PlanProblems;
        if (index >= 0 && index < problems.Count)
            return problems[index];
        Engine.Log.Warning($"There is no plan problem {index}; the checker finds {problems.Count}.");
        return null;
    }
}
