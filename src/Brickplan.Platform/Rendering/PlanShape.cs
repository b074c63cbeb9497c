namespace Brickplan.Platform.Rendering;

/// <summary>One drawable of the plan as a painter needs it: plan points, sizes in plan units, colours, picture names.</summary>
public abstract record PlanShape
{
    /// <summary>The part of the plan the shape may cover.</summary>
    public abstract PlanBounds Bounds { get; }
}
