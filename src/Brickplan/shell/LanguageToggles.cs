using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// The language window's toggles, one per language in index order: exactly one is on, and
/// turning one on switches the interface and the report to its language.
/// </summary>
public sealed class LanguageToggles : Behaviour
{
    public AppLanguage appLanguage = null!;
    public ApplicationManager hub = null!;

    public void Picked(int index, bool on)
    {
        Toggle[] all = Owner.Children.Select(c => c.GetComponent<Toggle>()).OfType<Toggle>().ToArray();
        if (!on)
        {
            // The one language in use cannot be switched off, only replaced.
            if (!all.Any(t => t.IsOn))
                all[index].IsOn = true;
            return;
        }
        for (int i = 0; i < all.Length; i++)
        {
            if (i != index)
                all[i].Set(false);
        }
        appLanguage.ChnageMainMenu(index);
        hub.Changelanguage(index);
    }
}
