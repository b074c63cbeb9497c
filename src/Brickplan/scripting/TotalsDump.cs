/*
 * Writes one "totals" object into a JSON dump that is already under way: it finds the scene's
 * ApplicationManager, has PlanTotals work out the figures from the lines under its lineParent, and
 * hands each figure to PlanDump.Entry under a fixed key.
 */
using System.Text.Json;
using Brickplan.App;
using Brickplan.Platform;

namespace Brickplan.Scripting;

/// <summary>The dump's plan totals: the card's figures as numbers, unrounded but for cement, bought in whole bags.</summary>
public static class TotalsDump
{
    /// <summary>
    /// The writer must stand inside an open JSON object, since a named object is only valid there;
    /// it is left at that same level, neither flushed nor disposed.
    /// </summary>
    public static void Write(Utf8JsonWriter json, Engine engine)
    {
        ApplicationManager? hub = engine.Scene.FindComponent<ApplicationManager>();
        // With no ApplicationManager in the scene, PlanTotals.None supplies the figures, so the
        // same keys are written either way.
        PlanTotals totals = hub is null ? PlanTotals.None : PlanTotals.Of(hub.lineParent, engine.IsBeingDestroyed);
        json.WriteStartObject("totals");
        PlanDump.Entry(json, "bricks", totals.Bricks);
        PlanDump.Entry(json, "cementBags", totals.CementBags);
        PlanDump.Entry(json, "sandCubicFeet", totals.SandCubicFeet);
        PlanDump.Entry(json, "sandM3", totals.SandCubicMetres);
        PlanDump.Entry(json, "brickCost", totals.BrickCost);
        PlanDump.Entry(json, "labourCost", totals.LabourCost);
        PlanDump.Entry(json, "workingDays", totals.WorkingDays);
        PlanDump.Entry(json, "openings", totals.Openings);
        PlanDump.Entry(json, "netBricks", totals.NetBricks);
        PlanDump.Entry(json, "openingBricks", totals.OpeningBricks);
        PlanDump.Entry(json, "cementCubicFeet", totals.CementCubicFeet);
        PlanDump.Entry(json, "cementKg", totals.CementKg);
        PlanDump.Entry(json, "cementCost", totals.CementCost);
        PlanDump.Entry(json, "sandCost", totals.SandCost);
        PlanDump.Entry(json, "workingHours", totals.WorkingHours);
        PlanDump.Entry(json, "lintelBricks", totals.LintelBricks);
        PlanDump.Entry(json, "bricksWasted", totals.BricksWasted);
        PlanDump.Entry(json, "totalCost", totals.TotalCost);
        json.WriteEndObject();
    }
}
