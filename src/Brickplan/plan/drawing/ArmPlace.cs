namespace Brickplan.Plan.Drawing;

/// <summary>How a wall takes part in a joint: by its start, by its end, or running through it.</summary>
public enum ArmPlace
{
    Start,
    End,

    /// <summary>A wall running through the joint, the part ahead of it.</summary>
    Ahead,

    /// <summary>A wall running through the joint, the part behind it.</summary>
    Behind,
}
