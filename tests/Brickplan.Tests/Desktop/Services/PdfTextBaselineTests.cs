using System.Diagnostics;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Services;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Desktop.Services;

/// <summary>
/// A line in a script that needs shaping stands on the same baseline as a Latin line set at the
/// same top, as a bill row's unit in Hindi or Japanese stands beside its figures.
/// </summary>
public sealed class PdfTextBaselineTests : IDisposable
{
    private const int Dpi = 300;
    private const float Size = 20f;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The page rendered by poppler in grey, a byte a pixel, rows from the top.</summary>
    private static (int Width, int Height, byte[] Pixels) Rendered(string pdf, string folder)
    {
        string stem = Path.Combine(folder, "page");
        var info = new ProcessStartInfo("/usr/bin/pdftoppm") { UseShellExecute = false };
        foreach (string argument in new[] { "-gray", "-r", Dpi.ToString(), "-singlefile", pdf, stem })
            info.ArgumentList.Add(argument);
        using (Process process = Process.Start(info)!)
            process.WaitForExit();
        byte[] file = File.ReadAllBytes(stem + ".pgm");
        // P5 header: magic, width, height, largest value, one space each.
        string[] header = System.Text.Encoding.ASCII.GetString(file, 0, 32).Split((char[]?)null, 5, StringSplitOptions.RemoveEmptyEntries);
        int width = int.Parse(header[1]), height = int.Parse(header[2]);
        return (width, height, file[^(width * height)..]);
    }

    /// <summary>The lowest row with ink between two page x positions, in points.</summary>
    private static float LowestInk((int Width, int Height, byte[] Pixels) page, float fromX, float toX)
    {
        int from = (int)(fromX * Dpi / 72f), to = (int)(toX * Dpi / 72f);
        for (int row = page.Height - 1; row >= 0; row--)
        {
            for (int x = from; x < to; x++)
            {
                if (page.Pixels[row * page.Width + x] < 128)
                    return row * 72f / Dpi;
            }
        }
        return float.NaN;
    }

    [PdfToTextTheory]
    [InlineData("3,675 नग")]
    [InlineData("3,675 個")]
    [InlineData("3,675 عدد")]
    public void Figures_in_a_shaped_line_stand_on_the_baseline_of_the_figures_in_a_latin_line(string shaped)
    {
        var composer = new PdfSharpComposer(new TextShaper(new FontSet()), PictureLibrary.Default(), new AppLog());
        composer.BeginDocument();
        composer.BeginPage(400, 120);
        composer.DrawText("3,675", 20, 40, Size, "Arial", PdfFontStyle.Regular, "#000000");
        composer.DrawText(shaped, 220, 40, Size, "Arial", PdfFontStyle.Regular, "#000000");
        composer.EndPage();
        string pdf = composer.Save(_folder.Path, "rows.pdf");

        var page = Rendered(pdf, _folder.Path);
        // The figures alone, left of the words: digits stand on the baseline.
        float latin = LowestInk(page, 20, 80), inShaped = LowestInk(page, 220, 280);

        Assert.True(Math.Abs(latin - inShaped) <= 0.5f, $"the Latin figures end at {latin} pt, those of \"{shaped}\" at {inShaped} pt");
    }
}
