using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// The walls drawn as bands, one shape set per wall: the band in its wall's colour lightened, or
/// in the highlight while the wall is selected, its outline, and what shows in its openings.
/// </summary>
internal sealed class WallBandLayer(SceneObject parent)
{
    private readonly Dictionary<SceneObject, ShapeSet> _sets = new();

    /// <summary>Draws a wall's band, its opening cuts lit where their door or window is picked.</summary>
    public void Show(SceneObject wall, WallBand band, bool paper, Func<int, SceneObject> openingOf)
    {
        if (!_sets.TryGetValue(wall, out ShapeSet? set))
            _sets[wall] = set = new ShapeSet(wall.Name, parent);
        Draw(set, band, Look(wall, paper), openingOf, paper);
    }

    /// <summary>The walls whose bands are drawn.</summary>
    public IEnumerable<SceneObject> Walls => _sets.Keys;

    public void Remove(SceneObject wall)
    {
        if (_sets.Remove(wall, out ShapeSet? set))
            set.Destroy();
    }

    public void Clear()
    {
        foreach (ShapeSet set in _sets.Values)
            set.Destroy();
        _sets.Clear();
    }

    private static void Draw(ShapeSet set, WallBand band, (Color Fill, Color Line) look, Func<int, SceneObject> openingOf, bool paper)
    {
        set.Begin();
        set.Fill(band.Pieces, look.Fill, DrawingInk.Depth);
        foreach (BandLine line in band.Outline)
            set.Line(line.Points, line.Closed, DrawingInk.OutlineWidth, look.Line, DrawingInk.Depth);
        foreach (OpeningDrawing opening in band.Openings)
        {
            bool picked = !paper && openingOf(opening.Opening.Id) == ApplicationManager.pickObject;
            Color ink = picked ? Palette.Highlight : DrawingInk.Outline;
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
