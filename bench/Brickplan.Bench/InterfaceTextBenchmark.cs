using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
using Brickplan.Platform;
using Brickplan.Platform.Input;
using Brickplan.Platform.Ui;

namespace Brickplan.Bench;

/// <summary>
/// The cost of setting interface text so it fits and stays apart, and of placing a notice clear of
/// the controls: the editor's frame built with and without a notice up, and every text of the
/// built interface laid out afresh in Russian, whose tight spacing and long words make it the
/// language that shrinks and spaces most.
/// </summary>
public sealed class InterfaceTextBenchmark : IBenchmark
{
    private const int Russian = 7;

    public string Name => "interface text: frame with a notice, every text laid out in Russian";

    public string Run()
    {
        using var app = new BenchApp();
        Engine engine = app.Engine;
        engine.Scene.FindComponent<Brickplan.Shell.AppLanguage>()!.ChnageMainMenu(Russian);
        app.Hub.LetsDrawMap();
        engine.RunFrame(new InputFrame());
        var shaper = new TextShaper(new FontSet());
        var layouts = new TextLayoutCache(shaper);
        var quiet = new FrameBuilder(engine, layouts, PictureLibrary.Default(), new Notices());
        var notices = new Notices();
        notices.Post("Copied to the clipboard: https://example.org/brickplan");
        var noticed = new FrameBuilder(engine, layouts, PictureLibrary.Default(), notices);
        double without = Measure.MedianMicroseconds(() => quiet.Build(), warmups: 5, samples: 30) / 1000;
        double with = Measure.MedianMicroseconds(() => noticed.Build(), warmups: 5, samples: 30) / 1000;

        List<(UiText Text, UiRect Rect)> texts = engine.Ui.InterfaceObjects()
            .Select(node => (node.GetComponent<UiText>(), node.GetComponent<UiRect>()))
            .Where(pair => pair.Item1 is { Enabled: true } && pair.Item2 is not null && pair.Item1.Text.Trim().Length > 0)
            .Select(pair => (pair.Item1!, pair.Item2!))
            .ToList();
        int shrunk = 0;
        double layout = Measure.MedianMicroseconds(() =>
        {
            shrunk = 0;
            foreach ((UiText text, UiRect rect) in texts)
            {
                TextStyle style = InterfaceTextStyle.Of(text, rect.ScreenRect, rect.Scale);
                if (TextLayout.Create(shaper, text.Text, style).Style.Size < style.Size)
                    shrunk++;
            }
        }, warmups: 1, samples: 5) / 1000;
        return $"editor frame build {without:F2} ms, with a notice placed {with:F2} ms; " +
               $"{texts.Count} shown texts laid out uncached in {layout:F1} ms, {shrunk} of them set smaller to fit";
    }
}
