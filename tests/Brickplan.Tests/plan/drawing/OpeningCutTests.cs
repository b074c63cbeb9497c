/*
 * Checks how WallBands.Build cuts doors and windows out of a wall and which symbol it draws for
 * each style. Every test hands one opening to Band, which builds the same wall and returns its
 * only band; the assertions then read the band's pieces, outline and opening drawings. The wall
 * runs along +x from the origin, so a distance along it is also an x coordinate, and its faces lie
 * at y = -0.1 and y = 0.1.
 */
using System.Numerics;
using Brickplan.Plan.Drawing;

namespace Brickplan.Tests.Plan.Drawing;

public sealed class OpeningCutTests
{
    private const float Thickness = 0.2f;
    private const float Half = Thickness / 2f;

    private static readonly BandWall Wall = new(new Vector2(0, 0), new Vector2(4, 0));

    private static WallBand Band(params BandOpening[] openings) => WallBands.Build([Wall], openings, Thickness, 0.15f)[0];

    [Fact]
    public void A_door_cuts_its_width_out_of_the_band_with_both_pieces_outlined_across_their_jambs()
    {
        WallBand band = Band(new BandOpening(0, 1f, 2f, OpeningStyle.SingleSwing, SwingsLeft: true, HingedAtFrom: true));

        Assert.Equal(2, band.Pieces.Count);
        // Taking 1 to 2 out of 0 to 4 leaves pieces 0 to 1 and 2 to 4. The ends are sorted, so the
        // order of the pieces does not matter.
        Assert.Equal([0f, 2f], band.Pieces.Select(p => p.Min(c => c.X)).Order());
        Assert.Equal([1f, 4f], band.Pieces.Select(p => p.Max(c => c.X)).Order());
        Assert.All(band.Outline, l => Assert.True(l.Closed));
        // A jamb counts as outlined when one line holds both of its face corners.
        Assert.Contains(band.Outline, l => l.Points.Contains(new Vector2(1, -Half)) && l.Points.Contains(new Vector2(1, Half)));
        Assert.Contains(band.Outline, l => l.Points.Contains(new Vector2(2, -Half)) && l.Points.Contains(new Vector2(2, Half)));
    }

    /// <summary>
    /// In the first row the hinge is at (1, 0.1) and the leaf points along 90 degrees, +y; a sweep
    /// of -90 turns it to 0 degrees, +x, so the arc ends at (2, 0.1).
    /// </summary>
    [Theory]
    [InlineData(true, true, 1f, Half, 90f, -90f)]
    [InlineData(true, false, 2f, Half, 90f, 90f)]
    [InlineData(false, true, 1f, -Half, -90f, 90f)]
    [InlineData(false, false, 2f, -Half, -90f, -90f)]
    public void A_door_leaf_stands_open_from_its_hinge_on_the_face_it_swings_from_and_sweeps_a_quarter_back_to_the_other_jamb(
        bool left, bool hingedAtFrom, float hingeX, float faceY, float start, float sweep)
    {
        OpeningDrawing door = Assert.Single(Band(new BandOpening(0, 1f, 2f, OpeningStyle.SingleSwing, left, hingedAtFrom)).Openings);

        SwingArc arc = Assert.Single(door.Arcs);
        Assert.Equal(new Vector2(hingeX, faceY), arc.Centre);
        Assert.Equal(1f, arc.Radius, 1e-5f);
        Assert.Equal(start, arc.StartDegrees, 1e-3f);
        Assert.Equal(sweep, arc.SweepDegrees, 1e-3f);
        Vector2[] leaf = Assert.Single(door.Lines).Points;
        Assert.Equal(new Vector2(hingeX, faceY), leaf[0]);
        // The sign of the face gives the side the leaf opens to: its tip is at y = 1.1 for the
        // face at 0.1 and at -1.1 for the other.
        Assert.True(Vector2.Distance(new Vector2(hingeX, faceY + MathF.Sign(faceY)), leaf[1]) < 1e-5f);
        Vector2 closes = arc.Points(8)[^1];
        // The jambs are at 1 and 2, so 3 - hingeX is the one without the hinge.
        Assert.True(Vector2.Distance(new Vector2(3f - hingeX, faceY), closes) < 1e-4f, $"the arc ends at {closes}");
    }

    [Fact]
    public void A_double_door_has_a_leaf_on_each_jamb_meeting_in_the_middle_and_a_window_its_faces_and_glass()
    {
        OpeningDrawing doors = Band(new BandOpening(0, 1f, 3f, OpeningStyle.DoubleSwing, true, true)).Openings[0];
        OpeningDrawing window = Band(new BandOpening(0, 1f, 3f, OpeningStyle.Window, true, true)).Openings[0];

        Assert.Equal([1f, 3f], doors.Arcs.Select(a => a.Centre.X).Order());
        // The opening is 2 wide and shared by two leaves, so each has radius 1.
        Assert.All(doors.Arcs, a => Assert.Equal(1f, a.Radius, 1e-5f));
        Assert.Equal([-Half, 0f, Half], window.Lines.Select(l => l.Points[0].Y).Order());
        Assert.All(window.Lines, l => Assert.Equal((1f, 3f), (l.Points[0].X, l.Points[1].X)));
        Assert.Empty(window.Arcs);
    }

    [Fact]
    public void An_opening_past_the_wall_end_is_cut_only_as_far_as_the_band_goes()
    {
        WallBand band = Band(new BandOpening(0, 3.5f, 4.5f, OpeningStyle.Window, true, true));

        Vector2[] piece = Assert.Single(band.Pieces);
        Assert.Equal(3.5f, piece.Max(p => p.X));
        // The stored opening is clipped too: To comes back as 4, the wall's length, not 4.5.
        Assert.Equal((3.5f, 4f), (band.Openings[0].Opening.From, band.Openings[0].Opening.To));
    }
}
