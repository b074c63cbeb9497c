using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Rooms;

/// <summary>The room's type as its template names it; the plan report prints it.</summary>
public sealed class RoomInformation : Component
{
    public string roomtype = "";
}
