using System.Numerics;

namespace Brickplan.Tests.Support;

/// <summary>Edits a user makes at random on a plan whose wall ends the test keeps, for the tests that hold kept work against work from scratch.</summary>
public static class RandomEdits
{
    /// <summary>Drags an end of a wall a little way, or now and then onto another wall's end, and keeps the ends up to date; says what it did.</summary>
    public static string DragSomeWallEnd(this AppFixture app, Random random, List<(Vector2 From, Vector2 To)> ends)
    {
        int wall = random.Next(ends.Count);
        bool start = random.Next(2) == 0;
        Vector2 from = start ? ends[wall].From : ends[wall].To;
        Vector2 to = random.Next(3) == 0 ? ends[random.Next(ends.Count)].To : from + new Vector2(Offset(random), Offset(random));
        app.DragWallEnd(from, to);
        ends[wall] = start ? (to, ends[wall].To) : (ends[wall].From, to);
        return $"end of wall {wall} from {from} to {to}";
    }

    /// <summary>Carries a door or window from where it stands by the offset with the remove tool, in two steps, and puts the tool down.</summary>
    public static void CarryOpening(this AppFixture app, Vector2 at, Vector2 by) =>
        app.Play("call Remove", $"down {AppFixture.At(at)}", $"move {AppFixture.At(at + by / 2f)}", $"move {AppFixture.At(at + by)}",
            $"up {AppFixture.At(at + by)}", "frames 2", "key Escape", "frames 1");

    /// <summary>A step of up to 0.6 either way.</summary>
    public static float Offset(Random random) => (float)(random.NextDouble() * 1.2 - 0.6);
}
