using Brickplan.Platform.Scene;

namespace Brickplan.Tests.History;

/// <summary>Stands in for the area objects' behaviour: saving reaches its fields by name.</summary>
public sealed class DecortionMoveObject : Behaviour
{
    public int arraynumber;
    public int arrayindex;
    public string printText = "";
}
