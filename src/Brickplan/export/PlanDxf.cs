using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Dimensions;
using Brickplan.Plan.Drawing;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Export;

/// <summary>
/// The plan as a DXF drawing in metres, read off the plan objects, on the layers a draughtsman
/// sorts a plan into: the walls' bands with their openings cut, the wall lines, the openings'
/// leaves, swings and glass, the rooms with their names and areas, the symbols as blocks placed
/// where they stand, the length labels and text labels, the dimensions, and the pencil lines.
/// </summary>
public static class PlanDxf
{
    public const string Walls = "WALLS";
    public const string WallAxes = "WALL-AXES";
    public const string Openings = "OPENINGS";
    public const string Rooms = "ROOMS";
    public const string Symbols = "SYMBOLS";
    public const string Labels = "LABELS";
    public const string Dimensions = "DIMENSIONS";
    public const string Pencil = "PENCIL";

    /// <summary>The layers and their colours by AutoCAD's numbers.</summary>
    public static readonly IReadOnlyList<(string Name, int Color)> Layers =
    [
        (Walls, 7), (WallAxes, 8), (Openings, 4), (Rooms, 3), (Symbols, 5), (Labels, 7), (Dimensions, 1), (Pencil, 6),
    ];

    public static DxfDocument Of(Engine engine, SceneObject planRoot, Func<string, string> roomNames)
    {
        var document = new DxfDocument();
        foreach ((string name, int color) in Layers)
            document.AddLayer(name, color);
        DrawingInput input = DrawingInput.Read(engine, planRoot);
        WallBand[] bands = WallBands.Build(input.Walls, input.Openings, PlanDrawing.WallThickness, WallEndJoin.Reach);
        List<DxfEntity> entities = document.Entities;
        foreach (WallBand band in bands)
        {
            entities.AddRange(band.Pieces.Select(p => new DxfPolyline(Walls, p, Closed: true)));
            foreach (OpeningDrawing opening in band.Openings)
            {
                entities.AddRange(opening.Lines.Select(l => new DxfPolyline(Openings, l.Points, l.Closed)));
                entities.AddRange(opening.Arcs.Select(a => DxfArc.Sweeping(Openings, a.Centre, a.Radius, a.StartDegrees, a.SweepDegrees)));
            }
        }
        entities.AddRange(input.Walls.Where(w => w.Length > 0f).Select(w => new DxfLine(WallAxes, w.From, w.To)));
        var blocks = new SymbolBlocks(engine, document);
        var seated = new HashSet<SceneObject>(input.OpeningRoots);
        foreach (SceneObject planObject in planRoot.Children.Where(o => o.ActiveSelf && !engine.IsBeingDestroyed(o)))
        {
            switch (planObject.Tag)
            {
                case ApplicationManager.WallTag when planObject.ChildCount >= 3 && new WallParts(planObject).Label is { } label:
                    Label(entities, label);
                    break;
                case ApplicationManager.RoomTag when planObject.ChildCount >= 4:
                    Room(entities, new RoomParts(planObject), roomNames);
                    break;
                case ApplicationManager.PencilTag when planObject.ChildCount > 0 && planObject.GetChild(0).GetComponent<Stroke>() is { Positions.Count: > 1 } stroke:
                    entities.Add(new DxfPolyline(Pencil, Enumerable.Range(0, stroke.Positions.Count).Select(i => Flat(stroke.WorldPosition(i))).ToArray(), stroke.Loop));
                    break;
                case Dimension.Tag when planObject.GetComponent<Dimension>() is { } dimension:
                    Measure(entities, dimension.Geometry, dimension.Text);
                    break;
                case ApplicationManager.AreaObjectTag when planObject.ChildCount > 0:
                    if (planObject.GetChild(0).GetComponent<WorldText>() is { } text)
                        Label(entities, text);
                    else if (!seated.Contains(planObject) && blocks.Insert(planObject.GetChild(0)) is { } insert)
                        entities.Add(insert);
                    break;
            }
        }
        if (DrawingStyle.OverallDimensions)
        {
            int unit = ApplicationManager.unitMeasurement;
            foreach (DimensionGeometry overall in OverallDimensions.Of(bands, PlanDrawing.WallThickness))
                Measure(entities, overall, UnitText.ShowsLengths(unit) ? UnitText.Length(overall.Length, unit) : "");
        }
        return document;
    }

    private static void Room(List<DxfEntity> entities, RoomParts room, Func<string, string> names)
    {
        List<Vector2> outline = room.OutlineOnPlan();
        if (outline.Count > 1)
            entities.Add(new DxfPolyline(Rooms, outline, Closed: true));
        if (room.AreaLabel is not { } area)
            return;
        Vector2 centre = Flat(area.Transform.Position);
        if (Shows(area))
            entities.Add(new DxfText(Rooms, area.Text, centre, area.FontSize, 0f));
        string kind = room.Root.GetComponent<RoomInformation>()?.roomtype ?? "";
        if (kind.Length > 0)
            entities.Add(new DxfText(Rooms, names(kind), centre + new Vector2(0f, area.FontSize * RoomNames.Above), area.FontSize, 0f));
        for (int i = 0; i < room.SideLabels.ChildCount; i++)
        {
            if (room.SideLabels.GetChild(i).GetComponent<WorldText>() is { } side)
                Label(entities, side);
        }
    }

    /// <summary>A label as it shows: at the middle of its letters, turned to read upright.</summary>
    private static void Label(List<DxfEntity> entities, WorldText text)
    {
        if (!Shows(text))
            return;
        float height = text.FontSize * MathF.Abs(text.Transform.LossyScale.Y);
        LabelBox box = LabelBox.Of(text, Flat(text.Transform.Position));
        entities.Add(new DxfText(Labels, text.Text, box.Middle, height, Upright(text.Transform.EulerZ)));
    }

    /// <summary>Whether a text shows on the plan: on, with letters, and not drawn clear, as the preset plans draw their inner walls' lengths.</summary>
    private static bool Shows(WorldText text) => text.IsActiveAndEnabled && text.Text.Length > 0 && text.Color.A > 0f;

    private static void Measure(List<DxfEntity> entities, DimensionGeometry geometry, string text)
    {
        entities.AddRange(geometry.Lines.Select(l => new DxfLine(Dimensions, l.From, l.To)));
        if (text.Length == 0)
            return;
        Vector2 along = Vector2.Normalize(geometry.LineTo - geometry.LineFrom);
        var left = new Vector2(-along.Y, along.X);
        float side = geometry.TextAnchor == TextAnchor.BottomCenter ? 1f : -1f;
        entities.Add(new DxfText(Dimensions, text, geometry.TextAt + left * (side * Dimension.TextSize / 2f), Dimension.TextSize, Upright(geometry.TextDegrees)));
    }

    /// <summary>A text's turn made to read upright as the painters set it: one that would read leftwards or downwards turns half round.</summary>
    private static float Upright(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        float x = MathF.Cos(radians);
        bool flips = x < -1e-3f || (MathF.Abs(x) <= 1e-3f && MathF.Sin(radians) < 0f);
        return ((flips ? degrees + 180f : degrees) % 360f + 360f) % 360f;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
