/*
 * Times a whole engine frame, with no input, on a scene holding 200 copies of the ten-corner room.
 * The rooms are instantiated under the hub's line parent before timing starts, so only RunFrame is
 * measured.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.Bench;

/// <summary>One frame of the main scene with 200 ten-corner rooms, every fill re-cut each frame (no rendering).</summary>
public sealed class RoomFrameBenchmark : IBenchmark
{
    private const int RoomCount = 200;

    public string Name => "frame step, 200 ten-corner rooms";

    public string Run()
    {
        using var app = new BenchApp();
        Engine engine = app.Engine;
        ApplicationManager hub = app.Hub;
        // The template is recognised by its second child having ten children, not by name or
        // position in the list.
        int tenCorner = hub.room.FindIndex(r => r.GetChild(1).ChildCount == 10);
        for (int i = 0; i < RoomCount; i++)
        {
            // Twenty rooms to a row, 8 units apart: room 45 lands at (40, 16).
            var at = new Vector3(i % 20 * 8f, i / 20 * 8f, 0f);
            SceneObject room = engine.Instantiate(hub.room[tenCorner], at, Quaternion.Identity, hub.lineParent);
            room.Name = ApplicationManager.NextName(RoomTemplates.RoomNamePrefix);
        }
        var idle = new InputFrame();
        double median = Measure.MedianMicroseconds(() => engine.RunFrame(idle), warmups: 30, samples: 300);
        return $"median {median:F1} us per frame";
    }
}
