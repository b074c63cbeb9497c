using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Tests.Support;

/// <summary>
/// What the editor shows, read from the screen as a user sees it, apart from how the app lays
/// it out: its shown buttons, and its panels (every drawn face that does not lie inside the one
/// it sits on), with their rectangles in screen pixels.
/// </summary>
public static class ShownInterface
{
    public static SceneObject Editor(AppFixture app) => app.Hub.mainButton.Parent!;

    public static ScreenRect Window(AppFixture app) => new(0f, 0f, app.Engine.View.ScreenWidth, app.Engine.View.ScreenHeight);

    public static ScreenRect RectOf(SceneObject node) => node.GetComponent<UiRect>()!.ScreenRect;

    /// <summary>The shown buttons under a root, by name, outside any open window but the one given.</summary>
    public static List<(string Name, ScreenRect Rect)> Buttons(SceneObject root) =>
        root.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.GetComponent<Button>() is not null && n.GetComponent<UiRect>() is not null)
            .Select(n => (Path(n), RectOf(n)))
            .Where(b => b.Item2.Width > 0f && b.Item2.Height > 0f)
            .ToList();

    /// <summary>The editor's shown panels over the plan: drawn faces, less pictures, each not inside the face it sits on.</summary>
    public static List<(string Name, ScreenRect Rect)> Panels(AppFixture app, Func<SceneObject, bool>? leaveOut = null)
    {
        SceneObject editor = Editor(app);
        var panels = new List<(string, ScreenRect)>();
        foreach (SceneObject node in editor.SelfAndDescendants().Skip(1))
        {
            if (!node.ActiveInHierarchy || leaveOut?.Invoke(node) == true || !Drawn(node))
                continue;
            ScreenRect rect = RectOf(node);
            SceneObject? holder = node.Parent;
            while (holder is not null && holder != editor && !Drawn(holder))
                holder = holder.Parent;
            if (holder is not null && holder != editor && Inside(rect, RectOf(holder)))
                continue;
            panels.Add((Path(node), rect));
        }
        return panels;
    }

    private static bool Drawn(SceneObject node) =>
        node.GetComponent<Image>() is { Enabled: true, Picture: null } face && face.Color.A > 0.5f
        && node.GetComponent<UiRect>() is { } rect && rect.ScreenRect is { Width: > 0f, Height: > 0f };

    public static bool Inside(ScreenRect inner, ScreenRect outer, float slack = 0.5f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack
        && inner.X + inner.Width <= outer.X + outer.Width + slack && inner.Y + inner.Height <= outer.Y + outer.Height + slack;

    public static bool Overlap(ScreenRect a, ScreenRect b, float slack = 0.5f) =>
        a.X + slack < b.X + b.Width && b.X + slack < a.X + a.Width && a.Y + slack < b.Y + b.Height && b.Y + slack < a.Y + a.Height;

    /// <summary>Every pair of the rectangles that overlap, named.</summary>
    public static List<string> Overlapping(IReadOnlyList<(string Name, ScreenRect Rect)> boxes)
    {
        var pairs = new List<string>();
        for (int i = 0; i < boxes.Count; i++)
        for (int j = i + 1; j < boxes.Count; j++)
        {
            if (Overlap(boxes[i].Rect, boxes[j].Rect))
                pairs.Add($"{boxes[i].Name} {boxes[i].Rect} and {boxes[j].Name} {boxes[j].Rect}");
        }
        return pairs;
    }

    /// <summary>Why a plan point is not in plain view: off the window, or under the top bar or a panel; null when it is in view.</summary>
    public static string? Hidden(AppFixture app, Vector2 plan)
    {
        Vector2 point = app.Engine.View.PlanToScreen(plan);
        if (!Window(app).Contains(point))
            return $"{plan} shows at {point}, off the window";
        return Panels(app).Where(p => p.Rect.Contains(point)).Select(p => $"{plan} shows at {point}, under {p.Name}").FirstOrDefault();
    }

    /// <summary>Asserts that the plan points are all in plain view.</summary>
    public static void InPlainView(AppFixture app, params Vector2[] points) =>
        Assert.Empty(points.Select(p => Hidden(app, p)).OfType<string>());

    private static string Path(SceneObject node) => node.Parent is { } parent ? parent.Name + "/" + node.Name : node.Name;
}
