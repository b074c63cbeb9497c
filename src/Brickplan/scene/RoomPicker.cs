using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.SceneSetup;

/// <summary>The room catalogue window: it lists the room templates by type, and picking one places it.</summary>
public sealed class RoomPicker : Behaviour
{
    public ApplicationManager? hub;

    public void OpenRoomPicker() => Owner.SetActive(true);

    public void CloseRoomPicker() => Owner.SetActive(false);

    /// <summary>Places room template i on the plan and closes the window, so the new room is in view at once.</summary>
    public void PlaceRoom(int roomnumber)
    {
        hub?.RoomShapeCreate(roomnumber);
        Owner.SetActive(false);
    }
}
