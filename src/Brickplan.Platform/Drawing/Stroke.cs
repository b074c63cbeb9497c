using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Drawing;

/// <summary>A polyline drawn with a width that runs from StartWidth to EndWidth, with round joins and caps.</summary>
public sealed class Stroke : Component
{
    public List<Vector3> Positions = new();
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Material Material = Material.Flat(Color.Black);
    public bool Loop;

    /// <summary>Whether Positions are plan points (true) or local to the object.</summary>
    public bool UseWorldSpace = true;

    public Vector3 WorldPosition(int index) =>
        UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);
}
