using Brickplan.Reports;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>The app's page in the store; shared by ShareLink.</summary>
    public string storeLink = "https://brickplan.app/store";

    /// <summary>The maker's list of apps in the store.</summary>
    public string moreAppsLink = "https://brickplan.app/apps";

    /// <summary>The maker's web site.</summary>
    public string webSiteLink = "https://brickplan.app";

    public void OpenSettingWindow()
    {
        gameMenu.SetActive(false);
        settingWindow.SetActive(true);
    }

    public void CloseSettingWindow()
    {
        settingWindow.SetActive(false);
        gameMenu.SetActive(true);
    }

    public void OpenMapWindow()
    {
        gameMenu.SetActive(false);
        mapWindow.SetActive(true);
    }

    public void CloseMapWindow()
    {
        mapWindow.SetActive(false);
        gameMenu.SetActive(true);
    }

    /// <summary>Enters the editor from the home menu.</summary>
    public void LetsDrawMap()
    {
        playClickSound();
        gameMenu.SetActive(false);
        SwitchOnReportLabels();
    }

    public void OpenClearWindow() => deleteAllObjectWindow.SetActive(true);

    public void OpenQuitApplicationWindow() => quitwindow.SetActive(true);

    public void QuitApplication() => Engine.Quit();

    public void OpenAppliactionExitDrawModeWindow() => exitOnApplicationMode.SetActive(true);

    public void OpenPrograssWindow() => prograssWindow.SetActive(true);

    public void RateUs() => Engine.Services.Links.Open(storeLink);

    public void MoreApplication() => Engine.Services.Links.Open(moreAppsLink);

    public void OpenOurWeb() => Engine.Services.Links.Open(webSiteLink);

    public void ShareLink() => Engine.Services.Share.ShareText("Brickplan", storeLink);

    /// <summary>The report texts load in the chosen language the first time the component is switched on.</summary>
    private void SwitchOnReportLabels()
    {
        if (Owner.GetComponent<PdfLaunagechange>() is { } reportLabels)
            reportLabels.Enabled = true;
    }
}
