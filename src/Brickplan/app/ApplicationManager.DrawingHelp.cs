namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    public const string JoinWallEndsKey = "JoinWallEnds";
    public const string KeepDrawingKey = "KeepDrawing";

    /// <summary>Wall ends land on the nearest end of another wall close by; on unless the user turned it off.</summary>
    public static bool joinWallEnds = true;

    /// <summary>The release of a wall asks for the next one at once; off unless the user turned it on.</summary>
    public static bool keepDrawing;

    /// <summary>The wall draw mode the Walls choice goes back to from pencil mode.</summary>
    public static int lastWallDrawMode = 2;

    /// <summary>1 joins wall ends to the nearest end of another wall close by, 0 leaves them where the draw mode puts them.</summary>
    public void SetJoinWallEnds(int on)
    {
        joinWallEnds = on != 0;
        StoreSwitch(JoinWallEndsKey, joinWallEnds);
    }

    /// <summary>1 asks for the next wall as each wall is released, 0 keeps one wall per press of Draw.</summary>
    public void SetKeepDrawing(int on)
    {
        keepDrawing = on != 0;
        StoreSwitch(KeepDrawingKey, keepDrawing);
    }

    public void SwitchJoinWallEnds() => SetJoinWallEnds(joinWallEnds ? 0 : 1);

    public void SwitchKeepDrawing() => SetKeepDrawing(keepDrawing ? 0 : 1);

    /// <summary>
    /// After a wall's release with drawing kept on: the next wall is there at once, so a press in
    /// the very next frame, on the plan or on the end just drawn, starts it.
    /// </summary>
    public void DrawNextWall()
    {
        RequestNextWall();
        CreatePendingLine();
    }

    /// <summary>Draws walls again, in the snapping they had before pencil mode.</summary>
    public void DrawWalls() => DrawMode(lastWallDrawMode);

    private void ReadDrawingHelp()
    {
        joinWallEnds = Engine.Services.Preferences.GetInt(JoinWallEndsKey, 1) != 0;
        keepDrawing = Engine.Services.Preferences.GetInt(KeepDrawingKey, 0) != 0;
    }

    private void StoreSwitch(string key, bool on)
    {
        Engine.Services.Preferences.SetInt(key, on ? 1 : 0);
        Engine.Services.Preferences.Flush();
    }
}
