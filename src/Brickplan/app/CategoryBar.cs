using Brickplan.Layout;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;

namespace Brickplan.App;

/// <summary>
/// A category bar along the bottom of the editor: its entry buttons a page at a time, with the
/// buttons that turn the pages, so a long list keeps to the width of the window: a narrow window
/// shows fewer entries a page.
/// </summary>
public sealed class CategoryBar : Behaviour, IWidthFitting
{
    public List<SceneObject> entries = new();
    public SceneObject previousButton = null!;
    public SceneObject nextButton = null!;

    /// <summary>Shows which page is up, as "2 / 8"; empty while the bar has one page.</summary>
    public UiText pageText = null!;
    public int pageSize = 10;

    /// <summary>The most entries a page shows, where the window is wide enough.</summary>
    public int widestPage = 10;

    /// <summary>The width of the bar beside its entries: the page buttons and the margins.</summary>
    public float besideEntries = 88f;

    /// <summary>The bar is never narrower than this, so its title and close button keep their room.</summary>
    public float leastWidth = 280f;
    public int page;
    public float entrySize = 72f;
    public float entryGap = 8f;
    public float firstX = 56f;
    public float top = 40f;

    public int PageCount => Math.Max(1, (entries.Count + pageSize - 1) / pageSize);

    public float FitWidth(float most)
    {
        int fits = (int)MathF.Floor((most - besideEntries + entryGap) / (entrySize + entryGap));
        int size = Math.Clamp(fits, 1, Math.Max(1, Math.Min(widestPage, entries.Count)));
        if (size != pageSize)
        {
            // The entry first on the page stays on it.
            int first = page * pageSize;
            pageSize = size;
            ShowPage(first / pageSize);
        }
        return MathF.Max(leastWidth, besideEntries + pageSize * (entrySize + entryGap) - entryGap);
    }

    public void NextPage() => ShowPage(page + 1);

    public void PreviousPage() => ShowPage(page - 1);

    public void ShowPage(int number)
    {
        page = Math.Clamp(number, 0, PageCount - 1);
        for (int i = 0; i < entries.Count; i++)
        {
            bool shown = i / pageSize == page;
            entries[i].SetActive(shown);
            if (shown)
                UiLayout.TopLeft(entries[i], firstX + i % pageSize * (entrySize + entryGap), top, entrySize, entrySize);
        }
        pageText.Text = PageCount > 1 ? $"{page + 1} / {PageCount}" : "";
        previousButton.SetActive(page > 0);
        nextButton.SetActive(page < PageCount - 1);
    }
}
