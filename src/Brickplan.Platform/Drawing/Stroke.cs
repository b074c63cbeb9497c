using System.Numerics;

namespace Brickplan.Platform.Drawing;

/// <summary>A polyline drawn with a width that runs from StartWidth to EndWidth, with round joins and caps.</summary>
public sealed class Stroke : Drawable
{
    private WatchedList<Vector3> _positions;
    private float _startWidth = 0.1f;
    private float _endWidth = 0.1f;
    private Material _material = Material.Flat(Color.Black);
    private bool _loop;
    private bool _useWorldSpace = true;

    public Stroke() => _positions = Watched<Vector3>();

    public WatchedList<Vector3> Positions { get => _positions; set => Set(ref _positions, value); }

    public float StartWidth { get => _startWidth; set => Set(ref _startWidth, value); }

    public float EndWidth { get => _endWidth; set => Set(ref _endWidth, value); }

    public Material Material { get => _material; set => Set(ref _material, value); }

    public bool Loop { get => _loop; set => Set(ref _loop, value); }

    /// <summary>Whether Positions are plan points (true) or local to the object.</summary>
    public bool UseWorldSpace { get => _useWorldSpace; set => Set(ref _useWorldSpace, value); }

    public Vector3 WorldPosition(int index) =>
        UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);
}
