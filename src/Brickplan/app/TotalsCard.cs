using System.Collections;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;

namespace Brickplan.App;

/// <summary>
/// The editor's card of plan totals. It works the totals out again only when the plan revision
/// moved (or an object is leaving), after every behaviour's step of the frame, so the card shows
/// an edit in the frame it lands. It keeps below whatever panel is open at the top right.
/// </summary>
public sealed class TotalsCard : Behaviour
{
    public const string CollapsedKey = "TotalsCollapsed";
    public const float Top = 80f;
    public const float HeaderHeight = 48f;
    public const float RowHeight = 26f;
    public const float Gap = 12f;

    /// <summary>The hub, with the plan root the totals are taken from and the panels the card keeps below.</summary>
    public ApplicationManager hub = null!;

    public SceneObject body = null!;

    /// <summary>The arrow of the header: pointing up while the card is open, down while it is folded.</summary>
    public Image chevron = null!;

    /// <summary>The rows by <see cref="TotalsRows"/> index: the row object and its value text.</summary>
    public List<SceneObject> rows = new();
    public List<UiText> values = new();

    public bool collapsed;

    private readonly PlanWatch _watch = new();
    private float _placedTop = -1f;

    /// <summary>The totals the card shows now.</summary>
    public PlanTotals Shown { get; private set; } = PlanTotals.None;

    protected override void Awake() => collapsed = Engine.Services.Preferences.GetInt(CollapsedKey) == 1;

    protected override void OnEnable()
    {
        _watch.Forget();
        StartCoroutine(FollowThePlan());
    }

    /// <summary>Opens or folds the card; the choice is kept for the next run.</summary>
    public void Toggle()
    {
        collapsed = !collapsed;
        Engine.Services.Preferences.SetInt(CollapsedKey, collapsed ? 1 : 0);
        Engine.Services.Preferences.Flush();
        _placedTop = -1f;
        Place();
    }

    private IEnumerator FollowThePlan()
    {
        while (true)
        {
            Refresh();
            Place();
            yield return null;
        }
    }

    private void Refresh()
    {
        if (!_watch.Changed(Engine, hub.lineParent))
            return;
        Shown = PlanTotals.Of(hub.lineParent, Engine.IsBeingDestroyed);
        TotalsRows.Write(Shown, rows, values);
        _placedTop = -1f;
    }

    private void Place()
    {
        float top = Top;
        foreach (SceneObject panel in TopRightPanels)
        {
            if (panel.ActiveInHierarchy && panel.GetComponent<UiRect>() is { } rect)
                top = MathF.Max(top, Top + rect.ScreenRect.Height / rect.Scale + Gap);
        }
        if (top == _placedTop)
            return;
        _placedTop = top;
        int shownRows = rows.Count(r => r.ActiveSelf);
        float bodyHeight = shownRows * RowHeight + UiStyle.SpaceS;
        float screenHeight = Engine.View.ScreenHeight / (Owner.GetComponent<UiRect>()?.Scale ?? 1f);
        // Folded where the open card would run off the screen below a tall panel.
        bool open = !collapsed && top + HeaderHeight + bodyHeight + UiStyle.SpaceL <= screenHeight;
        body.SetActive(open);
        chevron.Picture = StyledWidgets.IconFolder + (open ? "chevron-up" : "chevron-down");
        for (int i = 0, shown = 0; i < rows.Count; i++)
        {
            if (rows[i].ActiveSelf)
                UiLayout.TopRow(rows[i], shown++ * RowHeight, RowHeight, UiStyle.SpaceL);
        }
        UiLayout.TopRight(Owner, UiStyle.SpaceL, top, TotalsCardWidth, HeaderHeight + (open ? bodyHeight : 0f));
    }

    public const float TotalsCardWidth = 300f;

    /// <summary>The panels that open at the top right; the card moves below those shown.</summary>
    private SceneObject[] TopRightPanels =>
        [hub.editobjectWindow, hub.seletedobjectdescrtionBoard, hub.ColorSlider, hub.RoomFillerColorSlider];
}
