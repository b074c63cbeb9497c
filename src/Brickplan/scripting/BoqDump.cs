using System.Text.Json;
using Brickplan.App;
using Brickplan.Platform;
using Brickplan.Quantities;

namespace Brickplan.Scripting;

/// <summary>
/// The dump's bill of quantities: the covered area that heads it, its lines in order (a section's
/// heading with no quantity, rate or amount; a measuring line with no rate or amount), then the
/// subtotal, overhead and total. Quantities are unrounded but for cement, bought in whole bags.
/// </summary>
public static class BoqDump
{
    public static void Write(Utf8JsonWriter json, Engine engine)
    {
        ApplicationManager? hub = engine.Scene.FindComponent<ApplicationManager>();
        json.WriteStartObject("boq");
        if (hub is not null)
            Write(json, PlanBill.Of(hub.lineParent, engine.IsBeingDestroyed));
        json.WriteEndObject();
    }

    private static void Write(Utf8JsonWriter json, BillOfQuantities bill)
    {
        json.WriteStartObject("coveredArea");
        PlanDump.Entry(json, "m2", bill.Area.SquareMetres);
        PlanDump.Entry(json, "ft2", bill.Area.SquareFeet);
        PlanDump.Entry(json, "marla", bill.Area.Marla);
        PlanDump.Entry(json, "marlaSquareFeet", bill.Area.MarlaSquareFeet);
        json.WriteEndObject();
        json.WriteString("volumeUnit", VolumeUnits.Symbol(bill.VolumeUnit));
        json.WriteString("currency", EstimateValues.Current.Currency);
        json.WriteStartArray("items");
        foreach (BillRow row in bill.Rows)
        {
            json.WriteStartObject();
            json.WriteString("code", row.Code);
            json.WriteString("item", row.Item);
            json.WriteString("unit", row.Unit);
            PlanDump.Entry(json, "quantity", row.Quantity);
            PlanDump.Entry(json, "rate", row.Rate);
            PlanDump.Entry(json, "amount", row.Amount);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        PlanDump.Entry(json, "subtotal", bill.Subtotal);
        PlanDump.Entry(json, "overheadPercent", bill.OverheadPercent);
        PlanDump.Entry(json, "overhead", bill.Overhead);
        PlanDump.Entry(json, "total", bill.Total);
    }
}
