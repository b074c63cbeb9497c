using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Quantities;

namespace Brickplan.SceneSetup;

/// <summary>
/// Builds the editor's card of plan totals at the top right: a header that folds it, and one row
/// per figure. Built before the editor's other panels, so those that open over it take the pointer;
/// a press on the card itself is the card's, as the layout keeps the plan out from under it.
/// </summary>
public static class TotalsCardBuilder
{
    /// <summary>The start of the header that the bill's button takes.</summary>
    private const float BillButtonRoom = 48f;

    public static void Build(ApplicationManager hub, SceneObject editor)
    {
        SceneObject card = StyledWidgets.Card(Widgets.Panel(editor, "TotalsCard", UiStyle.Surface));
        UiLayout.TopRight(card, UiStyle.SpaceL, EditorPanelsBuilder.TopBarHeight + UiStyle.SpaceL, TotalsCard.Width, TotalsCard.HeaderHeight);
        TotalsCard totals = card.AddComponent<TotalsCard>();
        totals.hub = hub;
        hub.totalsCard = totals;

        Button header = Widgets.Button(card, "TotalsHeader", "");
        Image face = header.Owner.GetComponent<Image>()!;
        face.Color = Color.Clear;
        // Beside the button of the bill, which opens with the card open or folded.
        UiLayout.Between(header.Owner, new Vector2(0, 1), Vector2.One, new Vector2(BillButtonRoom, -TotalsCard.HeaderHeight), Vector2.Zero);
        totals.header = header.Owner;
        CommandBinding.Bind(header, hub, "ToggleTotals");
        UiText title = StyledWidgets.Label(header.Owner, "Title", "Plan totals", UiStyle.TextLabel, UiStyle.Ink, bold: true);
        UiLayout.Between(title.Owner, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXs, 0f), new Vector2(48f, 0f));
        totals.chevron = StyledWidgets.Icon(header.Owner, "Chevron", "chevron-up", UiStyle.InkMuted);
        UiLayout.TopRight(totals.chevron.Owner, UiStyle.SpaceL, 14f, 20f, 20f);
        Button bill = Widgets.Button(card, "TotalsBill", "");
        bill.Tooltip = BoqWindow.Title;
        Image billFace = bill.Owner.GetComponent<Image>()!;
        billFace.Color = UiStyle.SurfaceMuted;
        billFace.CornerRadius = 16f;
        UiLayout.Fill(StyledWidgets.Icon(bill.Owner, "Icon", "table", UiStyle.InkMuted).Owner, 7f);
        UiLayout.TopLeft(bill.Owner, UiStyle.SpaceS, 8f, 32f, 32f);
        CommandBinding.Bind(bill, hub, "ShowBoq");

        totals.body = Widgets.Object(card, "TotalsBody");
        UiLayout.Between(totals.body, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, TotalsCard.HeaderHeight));
        foreach ((string name, string caption) in TotalsRows.All)
        {
            SceneObject row = Widgets.Object(totals.body, name);
            UiText label = StyledWidgets.Label(row, "Caption", caption, UiStyle.TextBody, UiStyle.InkMuted);
            label.Wrap = false;
            UiLayout.Between(label.Owner, Vector2.Zero, new Vector2(0.64f, 1f), Vector2.Zero, Vector2.Zero);
            UiText value = StyledWidgets.Label(row, "Value", "0", UiStyle.TextBody, UiStyle.Ink, TextAnchor.MiddleRight, bold: true);
            value.Wrap = false;
            UiLayout.Between(value.Owner, new Vector2(0.64f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
            totals.rows.Add(row);
            totals.values.Add(value);
        }
    }
}
