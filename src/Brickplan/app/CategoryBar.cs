using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;

namespace Brickplan.App;

/// <summary>
/// A category bar along the bottom of the editor: its entry buttons a page at a time, with the
/// buttons that turn the pages, so a long list keeps to the width of the window.
/// </summary>
public sealed class CategoryBar : Behaviour
{
    public List<SceneObject> entries = new();
    public SceneObject previousButton = null!;
    public SceneObject nextButton = null!;

    /// <summary>Shows which page is up, as "2 / 8"; empty while the bar has one page.</summary>
    public UiText pageText = null!;
    public int pageSize = 10;
    public int page;
    public float entrySize = 72f;
    public float entryGap = 8f;
    public float firstX = 56f;
    public float top = 40f;

    public int PageCount => Math.Max(1, (entries.Count + pageSize - 1) / pageSize);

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
