using Brickplan.Platform.Services;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// How the window draws the plan: walls as lines (as they have always been drawn) or as bands of
/// their thickness, and whether the plan's overall width and height are dimensioned. Process-wide,
/// as the editor state is, and kept in the preferences store.
/// </summary>
public static class DrawingStyle
{
    public const string WallStyleKey = "WallStyle";
    public const string OverallDimensionsKey = "OverallDimensions";

    public const int Lines = 0;
    public const int ThickWalls = 1;

    public static int Walls { get; private set; } = Lines;

    public static bool OverallDimensions { get; private set; }

    public static bool IsKnown(int style) => style is Lines or ThickWalls;

    public static void Read(IPreferences store)
    {
        int style = store.GetInt(WallStyleKey, Lines);
        Walls = IsKnown(style) ? style : Lines;
        OverallDimensions = store.GetInt(OverallDimensionsKey, 0) != 0;
    }

    public static void SetWalls(IPreferences store, int style)
    {
        Walls = style;
        store.SetInt(WallStyleKey, style);
        store.Flush();
    }

    public static void SetOverallDimensions(IPreferences store, bool on)
    {
        OverallDimensions = on;
        store.SetInt(OverallDimensionsKey, on ? 1 : 0);
        store.Flush();
    }

    internal static void Reset()
    {
        Walls = Lines;
        OverallDimensions = false;
    }
}
