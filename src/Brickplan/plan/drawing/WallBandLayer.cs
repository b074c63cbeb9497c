using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// The walls drawn as bands, one shape set per wall: the band in its wall's colour lightened, or
/// in the highlight while the wall is selected, its outline, and what shows in its openings. A
/// wall whose band, look and lit opening are those it was last drawn with is left as it is.
/// </summary>
internal sealed class WallBandLayer(SceneObject parent)
{
    private readonly Dictionary<SceneObject, ShapeSet> _sets = new();
    private readonly Dictionary<SceneObject, (WallBand Band, (Color Fill, Color Line) Look, int LitOpening)> _drawn = new();

    public void Show(DrawingInput input, WallBand[] bands, bool paper)
    {
        var shown = new HashSet<SceneObject>();
        for (int i = 0; i < bands.Length; i++)
        {
            SceneObject wall = input.WallRoots[i];
            shown.Add(wall);
            if (!_sets.TryGetValue(wall, out ShapeSet? set))
                _sets[wall] = set = new ShapeSet(wall.Name, parent);
            var drawn = (bands[i], Look(wall, paper), LitOpening(bands[i], input, paper));
            if (_drawn.TryGetValue(wall, out var last) && ReferenceEquals(last.Band, drawn.Item1) && last.Look == drawn.Item2 && last.LitOpening == drawn.Item3)
                continue;
            Draw(set, bands[i], drawn.Item2, drawn.Item3);
            _drawn[wall] = drawn;
        }
        foreach (SceneObject gone in _sets.Keys.Where(w => !shown.Contains(w)).ToList())
        {
            _sets[gone].Destroy();
            _sets.Remove(gone);
            _drawn.Remove(gone);
        }
    }

    public void Clear()
    {
        foreach (ShapeSet set in _sets.Values)
            set.Destroy();
        _sets.Clear();
        _drawn.Clear();
    }

    /// <summary>The opening of the band shown selected, by its number; -1 for none, and always on paper.</summary>
    private static int LitOpening(WallBand band, DrawingInput input, bool paper)
    {
        if (paper || ApplicationManager.pickObject is not { } picked)
            return -1;
        foreach (OpeningDrawing opening in band.Openings)
        {
            if (input.OpeningRoots[opening.Opening.Id] == picked)
                return opening.Opening.Id;
        }
        return -1;
    }

    private static void Draw(ShapeSet set, WallBand band, (Color Fill, Color Line) look, int litOpening)
    {
        set.Begin();
        set.Fill(band.Pieces, look.Fill, DrawingInk.Depth);
        foreach (BandLine line in band.Outline)
            set.Line(line.Points, line.Closed, DrawingInk.OutlineWidth, look.Line, DrawingInk.Depth);
        foreach (OpeningDrawing opening in band.Openings)
        {
            Color ink = opening.Opening.Id == litOpening ? Palette.Highlight : DrawingInk.Outline;
            foreach (BandLine line in opening.Lines)
                set.Line(line.Points, line.Closed, DrawingInk.OpeningWidth, ink, DrawingInk.Depth);
            foreach (SwingArc arc in opening.Arcs)
                set.Line(arc.Points(DrawingInk.ArcPieces), false, DrawingInk.ArcWidth, ink, DrawingInk.Depth);
        }
        set.End();
    }

    /// <summary>A band's fill and outline colours: its wall's own colour, or the highlight while the window shows it selected.</summary>
    private static (Color Fill, Color Line) Look(SceneObject wall, bool paper)
    {
        SceneObject stroke = new WallParts(wall).StrokeObject;
        Color own = stroke.GetComponent<LineOriginalColor>()?.glowColor ?? DrawingInk.Outline;
        bool highlighted = !paper && stroke.GetComponent<LineColorChange>() is { Enabled: true };
        return highlighted ? (DrawingInk.FillOf(Palette.Highlight), Palette.Highlight) : (DrawingInk.FillOf(own), DrawingInk.Outline);
    }
}
