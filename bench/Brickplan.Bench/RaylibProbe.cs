using System.Numerics;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Window;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Rendering;
using Brickplan.SceneSetup;
using Raylib_cs;

namespace Brickplan.Bench;

/// <summary>
/// Raw Raylib drawing of the big plan's primitive counts through a view, with nothing of the app:
/// a thick line per wall, a ten-corner fill per room and one sprite per symbol, all sprites from
/// one texture, each frame with the same counts whatever changes. What the window's painter is measured against.
/// </summary>
public sealed class RaylibProbe : IDisposable
{
    private const float WallWidthPlan = 0.1f;
    private const float SymbolSizePlan = 1f;

    private readonly (Vector2 From, Vector2 To)[] _walls;
    private readonly Vector2[] _roomTriangles;
    private readonly Vector2[] _symbols;
    private readonly TextureCache _textures = new();
    private readonly Texture2D _sprite;

    public RaylibProbe(PlanSize plan, PictureLibrary pictures)
    {
        _walls = BigPlan.WallEnds(plan).ToArray();
        Vector2[] outline = RoomTemplates.Catalogue.First(room => room.corners.Length == 10).corners;
        Vector2 middle = (new Vector2(outline.Min(c => c.X), outline.Min(c => c.Y)) + new Vector2(outline.Max(c => c.X), outline.Max(c => c.Y))) / 2f;
        Vector2[] triangles = new Triangulator(outline).Triangulate().Select(i => outline[i] - middle).ToArray();
        _roomTriangles = Enumerable.Range(0, plan.Cells).Where(plan.HasRoom).SelectMany(cell => triangles.Select(t => t + BigPlan.Cell(plan, cell))).ToArray();
        _symbols = Enumerable.Range(0, plan.Cells)
            .SelectMany(cell => Enumerable.Range(0, plan.SymbolsPerCell).Select(s => BigPlan.Cell(plan, cell) + BigPlan.SymbolOffset(s))).ToArray();
        _sprite = _textures.Get("sprite", () => pictures.Draw(pictures.Sized("sofa", 64, 64)!.Value))!.Value;
    }

    public int Primitives => _walls.Length + _roomTriangles.Length / 30 + _symbols.Length;

    /// <summary>Draws one frame through the view and shows it.</summary>
    public void Frame(PlanViewport view)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibColors.From(Theme.ClearColor));
        // With culling off, a triangle shows whichever way its corners wind on screen.
        Rlgl.DisableBackfaceCulling();
        float ppu = view.PixelsPerUnit;
        Color wall = Color.Black;
        foreach ((Vector2 from, Vector2 to) in _walls)
            Raylib.DrawLineEx(view.ToPixels(from), view.ToPixels(to), MathF.Max(1f, WallWidthPlan * ppu), wall);
        var fill = new Color(120, 200, 120, 255);
        for (int i = 0; i + 2 < _roomTriangles.Length; i += 3)
            Raylib.DrawTriangle(view.ToPixels(_roomTriangles[i]), view.ToPixels(_roomTriangles[i + 2]), view.ToPixels(_roomTriangles[i + 1]), fill);
        float size = SymbolSizePlan * ppu;
        var source = new Rectangle(0, 0, _sprite.Width, _sprite.Height);
        foreach (Vector2 symbol in _symbols)
        {
            Vector2 at = view.ToPixels(symbol);
            // The origin of half the size puts the sprite's middle, not its top-left corner, on
            // the symbol's point.
            Raylib.DrawTexturePro(_sprite, source, new Rectangle(at.X, at.Y, size, size), new Vector2(size / 2f), 0f, Color.White);
        }
        Raylib.EndDrawing();
    }

    public void Dispose() => _textures.Dispose();
}
