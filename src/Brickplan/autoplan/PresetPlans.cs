/*
 * Maps a group and variant to a JSON file and reads it anew on each Load; Exists checks only the
 * numbers, not the disk.
 */
using System.Text.Json;

namespace Brickplan.AutoPlan;

/// <summary>The 24 preset plans, read from the data files shipped in the app's assets.</summary>
public static class PresetPlans
{
    public const int Variants = 6;

    public static readonly int[] Groups = [4, 5, 6, 7];

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "autoplan");

    public static string FileName(int group, int variant) => $"plan_{group}_{variant}.json";

    public static bool Exists(int group, int variant) =>
        Groups.Contains(group) && variant is >= 1 and <= Variants;

    /// <summary>
    /// A missing file throws from ReadAllText. JSON names must match the property names exactly,
    /// including case.
    /// </summary>
    public static PresetPlan Load(int group, int variant)
    {
        string text = File.ReadAllText(Path.Combine(Folder, FileName(group, variant)));
        return JsonSerializer.Deserialize<PresetPlan>(text)
               ?? throw new InvalidDataException($"Preset plan {group}_{variant} is empty.");
    }
}
