namespace Brickplan.Plan.Rooms;

/// <summary>A room's brick figures: per side in feet, bricks and cubic feet of cement, and the room's totals.</summary>
public sealed record RoomFigures(
    IReadOnlyList<float> lengthforBricks,
    IReadOnlyList<float> TotalBricksUseForThisWall,
    IReadOnlyList<float> TotalCementUseForThisWall,
    float totolBrickforroom,
    float TotalCementUseForThisRoomcubicfeet,
    float TotalCementUseForThisRoom_Kg,
    float TotalCementUseBag,
    float TotalSandCubicFeet);
