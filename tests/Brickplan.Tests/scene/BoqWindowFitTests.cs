/*
 * Opens the bill on a plan with one wall, at several screen sizes in English and Arabic, and
 * compares the horizontal extent of its texts with that of the window.
 */
using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.ShownInterface;

namespace Brickplan.Tests.Scene;

/// <summary>The bill window narrowed to a small screen keeps every column of every line inside it, the amounts too.</summary>
public sealed class BoqWindowFitTests
{
    [Theory]
    [InlineData(1280, 720, InterfaceLanguages.English)]
    [InlineData(1024, 600, InterfaceLanguages.English)]
    [InlineData(800, 600, InterfaceLanguages.English)]
    [InlineData(1024, 600, InterfaceLanguages.Arabic)]
    [InlineData(800, 600, InterfaceLanguages.Arabic)]
    public void Every_heading_and_cell_of_the_bill_stands_inside_its_window(int width, int height, int language)
    {
        using var app = EditorSteps.InEditor(width, height, language);
        app.Play("call Draw", "frames 1");
        app.DrawWall(new Vector2(-2f, 0f), new Vector2(2f, 0f));
        app.Play("call ShowBoq", "frames 2");

        SceneObject window = app.Hub.boqWindow!.Owner;
        ScreenRect face = RectOf(window);
        // Headings come from Columns and cells from the active lines of the list; children without
        // a UiText are left out.
        var cells = window.FindDescendant("Columns")!.Children
            .Concat(app.Hub.boqWindow.list.Children.Where(l => l.ActiveSelf).SelectMany(l => l.Children))
            .Where(c => c.GetComponent<UiText>() is not null)
            .ToList();
        // Without a priced amount among the cells, the loop below could pass on headings alone.
        Assert.Contains(cells, c => c.Name == "Amount" && c.GetComponent<UiText>()!.Text.Contains('$'));
        foreach (SceneObject cell in cells)
        {
            ScreenRect rect = RectOf(cell);
            // A cell squeezed to zero width could satisfy both bounds, hence the width check;
            // vertical position is not compared.
            Assert.True(rect.X >= face.X && rect.X + rect.Width <= face.X + face.Width && rect.Width > 0f,
                $"{cell.Parent?.Name}/{cell.Name} {rect} is not inside the window {face}");
        }
    }
}
