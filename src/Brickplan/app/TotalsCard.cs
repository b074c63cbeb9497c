using System.Collections;
using Brickplan.Layout;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;

namespace Brickplan.App;

/// <summary>
/// The editor's card of plan totals. It works the totals out again only when the plan revision
/// moved (or an object is leaving), after every behaviour's step of the frame, so the card shows
/// an edit in the frame it lands. The editor's layout places it and says how tall it may be.
/// </summary>
public sealed class TotalsCard : Behaviour, IFoldingCard
{
    public const string CollapsedKey = "TotalsCollapsed";
    public const float HeaderHeight = 48f;
    public const float RowHeight = 26f;
    public const float Width = 300f;

    /// <summary>The hub, with the plan root the totals are taken from.</summary>
    public ApplicationManager hub = null!;

    public SceneObject header = null!;
    public SceneObject body = null!;

    /// <summary>The arrow of the header: pointing up while the card is open, down while it is folded.</summary>
    public Image chevron = null!;

    /// <summary>The rows by <see cref="TotalsRows"/> index: the row object and its value text.</summary>
    public List<SceneObject> rows = new();
    public List<UiText> values = new();

    public bool collapsed;

    private readonly PlanWatch _watch = new();
    /// <summary>The height the layout last left the card.</summary>
    private float _room = float.MaxValue;

    /// <summary>The totals the card shows now.</summary>
    public PlanTotals Shown { get; private set; } = PlanTotals.None;

    protected override void Awake() => collapsed = Engine.Services.Preferences.GetInt(CollapsedKey) == 1;

    protected override void OnEnable()
    {
        _watch.Forget();
        StartCoroutine(FollowThePlan());
    }

    /// <summary>
    /// Opens or folds the card; the choice is kept for the next run. A card folded for want of
    /// room opens over what lies below it, since the user asked for it, until it is folded again.
    /// </summary>
    public void Toggle()
    {
        if (!collapsed && !body.ActiveSelf)
            _openOverOthers = true;
        else
        {
            collapsed = !collapsed;
            _openOverOthers = false;
            Engine.Services.Preferences.SetInt(CollapsedKey, collapsed ? 1 : 0);
            Engine.Services.Preferences.Flush();
        }
        FitWithin(_room);
    }

    /// <summary>The user opened the card where the layout had folded it.</summary>
    private bool _openOverOthers;

    private IEnumerator FollowThePlan()
    {
        while (true)
        {
            Refresh();
            yield return null;
        }
    }

    private void Refresh()
    {
        if (!_watch.Changed(Engine, hub.lineParent))
            return;
        Shown = PlanTotals.Of(hub.lineParent, Engine.IsBeingDestroyed);
        TotalsRows.Write(Shown, rows, values);
        FitWithin(_room);
    }

    public float FoldedHeight => HeaderHeight;

    /// <summary>
    /// Open unless the user folded it or the room is too short for it open, and put away where
    /// there is not even room for its header; set to its height, keeping its top.
    /// </summary>
    public float FitWithin(float room)
    {
        _room = room;
        int shownRows = rows.Count(r => r.ActiveSelf);
        float bodyHeight = shownRows * RowHeight + UiStyle.SpaceS;
        bool open = !collapsed && (_openOverOthers || HeaderHeight + bodyHeight <= room);
        bool placed = room >= HeaderHeight;
        if (Owner.GetComponent<Image>() is { } face)
            face.Enabled = placed;
        header.SetActive(placed);
        body.SetActive(open);
        chevron.Picture = StyledWidgets.IconFolder + (open ? "chevron-up" : "chevron-down");
        for (int i = 0, shown = 0; i < rows.Count; i++)
        {
            if (rows[i].ActiveSelf)
                UiLayout.TopRow(rows[i], shown++ * RowHeight, RowHeight, UiStyle.SpaceL);
        }
        float height = !placed ? 0f : HeaderHeight + (open ? bodyHeight : 0f);
        if (Owner.GetComponent<UiRect>() is { } rect)
            rect.OffsetMin.Y = rect.OffsetMax.Y - height;
        return height;
    }
}
