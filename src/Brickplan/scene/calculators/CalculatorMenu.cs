/*
 * Lays calculator tiles out in an even grid inside a screen from CalculatorScreen. Create works
 * out each tile's share of the body as anchors, so the grid scales with the window, and AddTile
 * builds the card there; the returned window is the whole screen, not the grid.
 */
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>A calculator menu: a hidden full-screen window with a grid of tiles, one per calculator, each a picture and a name.</summary>
public static class CalculatorMenu
{
    /// <summary>One tile: its caption, its picture and what a click on it does.</summary>
    public sealed record Tile(string Caption, string Picture, Action Open);

    public static SceneObject Create(SceneObject parent, string name, string title, Action close, IReadOnlyList<Tile> tiles, int columns)
    {
        SceneObject body = CalculatorScreen.Create(parent, name, title, "‹ Home", close, out SceneObject window);
        // Rounds up so a part-filled last row counts: 11 tiles in 4 columns make 3 rows. Columns
        // must be at least 1; with no tiles the loop is skipped.
        int rows = (tiles.Count + columns - 1) / columns;
        for (int i = 0; i < tiles.Count; i++)
        {
            int column = i % columns;
            int row = i / columns;
            // Anchors rise from the bottom, so rows are subtracted from 1 to start at the top.
            var anchorMin = new Vector2((float)column / columns, 1f - (float)(row + 1) / rows);
            var anchorMax = new Vector2((float)(column + 1) / columns, 1f - (float)row / rows);
            AddTile(body, "Tile" + i, tiles[i], anchorMin, anchorMax);
        }
        return window;
    }

    private static void AddTile(SceneObject body, string name, Tile tile, Vector2 anchorMin, Vector2 anchorMax)
    {
        Button button = Widgets.Button(body, name, "", tile.Open);
        StyledWidgets.Card(button.Owner);
        UiLayout.Between(button.Owner, anchorMin, anchorMax, new Vector2(UiStyle.SpaceS), new Vector2(UiStyle.SpaceS));

        Image picture = Widgets.Picture(button.Owner, "Picture", tile.Picture);
        // The 44 kept free at the bottom holds the caption, which spans 12 to 42.
        UiLayout.Between(picture.Owner, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceM, 44f), new Vector2(UiStyle.SpaceM));
        UiText caption = StyledWidgets.Label(button.Owner, "Caption", tile.Caption, UiStyle.TextLabel, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true);
        UiLayout.BottomRow(caption.Owner, UiStyle.SpaceM, 30f, UiStyle.SpaceM);
    }
}
