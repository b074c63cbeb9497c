/*
 * Times triangulating one room outline, in batches of 1,000 so that a sample is long enough to
 * measure.
 */
using System.Numerics;
using Brickplan.Plan.Rooms;
using Brickplan.SceneSetup;

namespace Brickplan.Bench;

/// <summary>Ear clipping of the ten-corner room outline alone, as every room fill does each frame.</summary>
public sealed class TriangulatorBenchmark : IBenchmark
{
    private const int PolygonsPerSample = 1000;

    public string Name => "triangulator, ten-corner polygon";

    public string Run()
    {
        Vector2[] outline = RoomTemplates.Catalogue.First(room => room.corners.Length == 10).corners;
        int triangles = 0;
        double median = Measure.MedianMicroseconds(() =>
        {
            for (int i = 0; i < PolygonsPerSample; i++)
                triangles += new Triangulator(outline).Triangulate().Count;
        }, warmups: 20, samples: 200);
        // The 220 is warmups plus samples and must change with them. With 24 indices a polygon,
        // the total of 5,280,000 divides back to 8 triangles.
        return $"median {median * 1000 / PolygonsPerSample:F0} ns per polygon ({triangles / 3 / (220 * PolygonsPerSample)} triangles)";
    }
}
