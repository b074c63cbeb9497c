namespace Brickplan.Desktop.Rendering;

/// <summary>
/// Where an interface differs from one painted before, shape by shape: the places of the shapes
/// that differ, as painted then and as painted now. None known when the shapes are not the same
/// in number, a clip differs, a shape's place is not known, or too many differ to be worth it.
/// </summary>
public static class InterfaceChanges
{
    /// <summary>More shapes differing than this and the interface counts as changed everywhere.</summary>
    public const int MostChanged = 8;

    /// <summary>Pixels added round each place, for smoothed edges.</summary>
    private const float Margin = 2f;

    public static List<PixelRect>? Between(IReadOnlyList<ScreenShape> before, IReadOnlyList<ScreenShape> now, Func<ScreenShape, PixelRect?> place)
    {
        if (before.Count != now.Count)
            return null;
        var areas = new List<PixelRect>();
        for (int i = 0; i < now.Count; i++)
        {
            if (Equals(before[i], now[i]))
                continue;
            if (before[i] is ScreenClip || now[i] is ScreenClip || areas.Count >= MostChanged * 2
                || place(before[i]) is not { } was || place(now[i]) is not { } isNow)
                return null;
            areas.Add(was.Inflate(Margin));
            areas.Add(isNow.Inflate(Margin));
        }
        return areas;
    }
}
