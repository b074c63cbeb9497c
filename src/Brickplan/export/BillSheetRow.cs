using Brickplan.Quantities;

namespace Brickplan.Export;

/// <summary>One row of the bill sheet: its words, its quantity and rate where it has them, and its amount as the bill works it out.</summary>
public sealed record BillSheetRow(BillSheetRowKind Kind, string Code, string Item, string Unit, float? Quantity, float? Rate, float? Amount, BillMaterial Material);
