namespace Brickplan.Plan.Background;

/// <summary>The English texts of the traced picture, which the interface shows in its language.</summary>
public static class BackgroundTexts
{
    public const string Title = "Background picture";
    public const string Choose = "Background picture...";
    public const string ChooserTitle = "Choose a picture to trace";
    public const string NotCalibrated = "Press two points on the picture, then type how far apart they are.";
    public const string PickSecond = "Now press the second point.";
    public const string NoPicture = "No picture yet: choose one to trace under the plan.";
    public const string Size = "{0} × {1} pixels, {2} by {3} on the plan.";

    /// <summary>What the window says of the picture, in English with its figures; it changes whenever the picture does.</summary>
    public static string Status(BackgroundState? state) => StatusIn(state, Shell.InterfaceLanguages.English);

    /// <summary>What the window says of the picture in a language.</summary>
    public static string StatusIn(BackgroundState? state, int language)
    {
        if (state is null)
            return Shell.InterfaceTexts.InLanguage(NoPicture, language);
        int unit = App.ApplicationManager.unitMeasurement;
        string[] figures =
        [
            state.PixelWidth.ToString(System.Globalization.CultureInfo.InvariantCulture),
            state.PixelHeight.ToString(System.Globalization.CultureInfo.InvariantCulture),
            App.UnitText.Length(state.Size.X, App.UnitText.ShowsLengths(unit) ? unit : 1),
            App.UnitText.Length(state.Size.Y, App.UnitText.ShowsLengths(unit) ? unit : 1),
        ];
        // A length with its unit keeps reading as one piece inside a right-to-left sentence.
        return Shell.InterfaceTexts.Filled(Shell.InterfaceTexts.InLanguage(Size, language), language, figures);
    }
}
