using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.View;

namespace Brickplan.Plan.Walls;

/// <summary>
/// In draw mode 5 an end handle turns its wall to the nearest multiple of 45 degrees about the
/// start, at the pointer's distance from it.
/// </summary>
public sealed class ObjectDrag : Behaviour
{
    public const int DirectionMode = 5;
    public const string LowerStartName = "start";

    public bool isDragging;
    public Vector3 initialMousePosition;
    public Vector3 initialObjectPosition;
    public PlanView mainCamera = null!;

    protected override void Awake() => mainCamera = Engine.View;

    protected override void OnPointerDown()
    {
        if (ApplicationManager.drawMode != DirectionMode)
            return;
        var wall = new WallParts(Owner.Parent!.Parent!);
        isDragging = true;
        Vector3 start = wall.StartHandle.Transform.Position;
        initialMousePosition = new Vector3(start.X, start.Y, PlanView.Depth);
        initialObjectPosition = Owner.Name == LowerStartName ? wall.EndHandle.Transform.Position : start;
    }

    protected override void Update()
    {
        if (isDragging && ApplicationManager.drawMode == DirectionMode)
            Follow();
    }

    protected override void OnPointerUp()
    {
        // Update comes after the release, when the drag is over: the release's own point is placed here.
        if (isDragging && ApplicationManager.drawMode == DirectionMode)
        {
            Follow();
            moveobject.Settle(new WallParts(Owner.Parent!.Parent!));
            LiveMeasure.End();
        }
        isDragging = false;
    }

    private void Follow()
    {
        var pivot = new Vector2(initialMousePosition.X, initialMousePosition.Y);
        Vector2 pointer = mainCamera.ScreenToPlan(Engine.Input.PointerPosition);
        Vector2 along = Snapping.AlongFortyFive(pivot, pointer) - pivot;
        var wall = new WallParts(Owner.Parent!.Parent!);
        Transform.Position = WallEndJoin.Apply(wall.Root, initialObjectPosition + new Vector3(along, 0f));
        LiveMeasure.Show(moveobject.HandleDistance(wall));
    }
}
