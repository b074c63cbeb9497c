namespace Brickplan.Quantities;

/// <summary>The estimate's basic prices, and the pace of bricklaying its labour is paid by.</summary>
public sealed record BillPrices(float Brick, float CementBag, float SandPerCubicFoot, float LabourPerHour, float BricksPerHour);
