namespace Brickplan.Shell;

/// <summary>The groups of interface texts that get their spacings together.</summary>
public enum TextGroup
{
    MainMenu,
    WorkScreen,
    DrawModeScreen,
    SettingScreen,
    CategoryScreen,
}
