using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Selection;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// The room's selection detector on its outline: in select mode a press on the outline, or inside
/// the room where nothing else is hit, selects the room when nothing else is selected, and shows
/// the room's options.
/// </summary>
public sealed class RoomWallDetecter : Behaviour
{
    public static readonly int[] OptionSlots = [0, 2, 4, 5, 6];

    public Stroke? lineRenderer;
    public HitLine? edgeCollider;
    public ApplicationManager? applicationmformainbutton;
    public SceneObject? mainbutton;

    protected override void Awake()
    {
        applicationmformainbutton = Engine.Scene.FindComponent<ApplicationManager>();
        mainbutton = applicationmformainbutton?.mainButton;
    }

    protected override void OnEnable()
    {
        lineRenderer = Owner.GetComponent<Stroke>();
        edgeCollider = Owner.GetComponent<HitLine>();
        if (lineRenderer is null || edgeCollider is null)
            return;
        var closed = new List<Vector2>(lineRenderer.Positions.Count + 1);
        for (int i = 0; i < lineRenderer.Positions.Count; i++)
        {
            Vector3 position = lineRenderer.WorldPosition(i);
            closed.Add(new Vector2(position.X, position.Y));
        }
        if (closed.Count > 0)
            closed.Add(closed[0]);
        edgeCollider.Points = closed;
        edgeCollider.Radius = LineDeteter.Reach(lineRenderer);
    }

    protected override void Update()
    {
        if (!Engine.Input.ButtonPressed || edgeCollider is null || SelectTool.TakesPress(Engine.Input))
            return;
        if (ApplicationManager.pickObject != null)
            return;
        SceneObject room = Owner.Parent!;
        Vector2 point = Engine.View.ScreenToPlan(Engine.Input.PointerPosition);
        // Every room's detector sees the press: one neither on its outline nor around the point
        // cannot take it, so only the few that can ask what the whole plan hits there.
        bool inside = HitPolygon.Encloses(new RoomParts(room).OutlineOnPlan(), point);
        if (!inside && !edgeCollider.Contains(point))
            return;
        HitArea? hit = PlanPick.HitAt(Engine, point);
        bool taken = hit == edgeCollider || (hit is null && inside && room.Parent is { } plan && PlanPick.RoomInside(Engine, plan, point) == room);
        if (!taken)
            return;
        Engine.Log.Info("Clicked on " + room.Name);
        Select(room, applicationmformainbutton);
    }

    /// <summary>The room becomes the selection: its outline lit, its name shown, the room's options up.</summary>
    public static void Select(SceneObject room, ApplicationManager? hub)
    {
        ApplicationManager.pickObject = room;
        LineHighlight.Set(room.GetChild(0), true);
        if (hub is null)
            return;
        hub.ShowNameBar(room);
        hub.SetLineOptionSlots(true, OptionSlots);
        hub.mainButton.SetActive(false);
    }
}
