namespace Brickplan.Plan.Decorations;

/// <summary>Kind numbers of area objects and the words their names start with.</summary>
public static class AreaKinds
{
    public const int Door = 0;
    public const int Furniture = 1;
    public const int Vehicle = 2;
    public const int Structural = 3;
    public const int Pool = 4;
    public const int Window = 5;
    public const int Label = 20;

    /// <summary>True for a kind number some area object carries; a kept object of any other kind is damaged.</summary>
    public static bool IsKnown(int kind) => kind is >= Door and <= Window or Label;

    /// <summary>The template index every text label carries.</summary>
    public const int LabelIndex = 20;

    /// <summary>Placed and dragged area objects lie in front of the walls.</summary>
    public const float Depth = -2f;

    /// <summary>A copy is named as a door whatever its kind; its kind number tells it apart.</summary>
    public const string CloneWord = "door";

    /// <summary>What a kind is called in messages: "door", "vehicle", "structural symbol".</summary>
    public static string Name(int kind) => kind switch
    {
        Door => "door",
        Furniture => "furniture",
        Vehicle => "vehicle",
        Structural => "structural symbol",
        Pool => "pool",
        Window => "window",
        Label => "text label",
        _ => "object of kind " + kind,
    };
}
