namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Takes the report text style from its dropdown and stores it.</summary>
    public void DropDownConcoller()
    {
        DecortionTextNumber = dropdown.Value;
        Engine.Services.Preferences.SetInt("DecortionText", DecortionTextNumber);
        Engine.Services.Preferences.Flush();
    }

    /// <summary>Takes the report text colour from its dropdown and stores it with the option's index.</summary>
    public void DropDownTexrColor()
    {
        TextColor = dropdownTextcolor.CaptionText;
        Engine.Services.Preferences.SetString("TextColor", TextColor);
        Engine.Services.Preferences.SetInt("TextColorOptions", dropdownTextcolor.Value);
        Engine.Services.Preferences.Flush();
    }
}
