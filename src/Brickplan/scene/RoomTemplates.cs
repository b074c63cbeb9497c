using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.SceneSetup;

/// <summary>
/// The room catalogue. Each room's corners run in the order its area rule expects: the pentagon
/// cuts its second corner, the L-shapes and T-shapes list their wide part first, and the
/// ten-corner plans end on their tall wing.
/// </summary>
public static class RoomTemplates
{
    public const string RoomNamePrefix = "room";
    public const float CornerDepth = -1f;
    public const float OutlineWidth = 0.08f;
    public const float CornerSize = 0.28f;
    public const float CornerRadius = 0.2f;
    public const float ArrowSize = 0.42f;
    public const float ArrowRadius = 0.25f;
    public const float RotateHandleReach = 0.7f;
    public const float RotateHandleRadius = 0.18f;
    public const float LabelSize = 0.22f;
    public const string MoveArrowPicture = "room-move";
    public const string RotateHandlePicture = "room-rotate";
    public const string RotationMarkerPicture = "room-rotation-marker";

    public static readonly Color OutlineColor = new(0.18f, 0.2f, 0.24f);
    public static readonly Color LabelColor = new(0.1f, 0.1f, 0.12f);

    /// <summary>Room type and corners of every catalogue room, before centring on the origin.</summary>
    public static readonly IReadOnlyList<(string roomtype, Vector2[] corners)> Catalogue =
    [
        ("Square Room", Rectangle(3f, 3f)),
        ("Bedroom", Rectangle(4f, 3f)),
        ("Hall", Rectangle(6f, 3.5f)),
        ("Triangle Nook", [new(0, 0), new(3, 0), new(0, 4)]),
        ("Bay Lounge", Bay(5f, 4f, 1.5f, 1.5f)),
        ("Bay Kitchen", Bay(4f, 3f, 1f, 1f)),
        ("L-Shaped Living", LShape(6f, 2.5f, 3f, 5f)),
        ("L-Shaped Kitchen", LShape(4f, 2f, 2f, 4f)),
        ("T-Shaped Hall", TShape(6f, 2f, 2f, 2.5f)),
        ("T-Shaped Office", TShape(5f, 1.5f, 3f, 3f)),
        ("Ten-Corner Plan", TenCorner(2f, 1f, 3f, 2f, 1f, 1f)),
        ("Ten-Corner Suite", TenCorner(2.5f, 1.5f, 4f, 3f, 1.5f, 1.5f)),
    ];

    /// <summary>The room type of a room traced from walls.</summary>
    public const string TracedType = "Room";

    /// <summary>The template index of a room traced from walls: the one after the catalogue's, its corners as many as the loop has.</summary>
    public static int TracedIndex => Catalogue.Count;

    /// <summary>Rooms traced from walls keep at most this many corners, so a file read back cannot ask for a room of any size.</summary>
    public const int MaxTracedCorners = 64;

    /// <summary>The catalogue's templates, then the one a room traced from walls is made from.</summary>
    public static List<SceneObject> Build() =>
        [.. Catalogue.Select(room => Build(room.roomtype, Centred(room.corners))), Build(TracedType, Polygon(4))];

    /// <summary>
    /// The template to rebuild room template i with this many corners: the template itself, or for
    /// a room traced from walls one with that many corners, which are then set from what was kept.
    /// </summary>
    public static SceneObject ForCorners(IReadOnlyList<SceneObject> templates, int index, int corners) =>
        index == TracedIndex && index < templates.Count && new RoomParts(templates[index]).Corners.ChildCount != corners
            ? Build(TracedType, Polygon(corners))
            : templates[index];

    /// <summary>A room traced from walls may have any number of corners from 3 up to the most kept.</summary>
    public static bool TracedCornersAllowed(int corners) => corners is >= 3 and <= MaxTracedCorners;

    private static Vector2[] Polygon(int corners) =>
        Enumerable.Range(0, corners).Select(i => new Vector2(MathF.Cos(i * 2f * MathF.PI / corners), MathF.Sin(i * 2f * MathF.PI / corners))).ToArray();

    /// <summary>A room template with the corners in outline order, at their plan points.</summary>
    public static SceneObject Build(string roomtype, IReadOnlyList<Vector2> outline)
    {
        Vector2[] corners = outline.ToArray();
        var root = new SceneObject(RoomNamePrefix) { Tag = ApplicationManager.RoomTag };
        RoomShapesController controller = root.AddComponent<RoomShapesController>();
        root.AddComponent<RoomInformation>().roomtype = roomtype;
        RoomFillerWithColor filler = root.AddComponent<RoomFillerWithColor>();

        var outlineObject = new SceneObject("Outline");
        Stroke stroke = outlineObject.AddComponent<Stroke>();
        stroke.Positions = [.. corners.Select(c => new Vector3(c, CornerDepth))];
        stroke.Loop = true;
        stroke.StartWidth = OutlineWidth;
        stroke.EndWidth = OutlineWidth;
        stroke.Material = Material.Flat(OutlineColor);
        LineColorChange highlight = outlineObject.AddComponent<LineColorChange>();
        highlight.glowColor = Palette.Highlight;
        highlight.Enabled = false;
        outlineObject.AddComponent<LineOriginalColor>().glowColor = OutlineColor;
        LineController follower = outlineObject.AddComponent<LineController>();
        HitLine hitLine = outlineObject.AddComponent<HitLine>();
        hitLine.Enabled = false;
        outlineObject.AddComponent<RoomWallDetecter>().Enabled = false;
        outlineObject.AttachTo(root);

        var cornerGroup = new SceneObject("Corners");
        cornerGroup.AttachTo(root);
        var sideLabels = new SceneObject("SideLabels");
        sideLabels.AttachTo(root);
        var areaLabelGroup = new SceneObject("AreaLabel");
        areaLabelGroup.AttachTo(root);
        var handles = new List<SceneObject>();
        for (int i = 0; i < corners.Length; i++)
        {
            SceneObject corner = Corner(i == 0 ? ResizableSquareShape.StartCorner : "Corner" + i, corners[i]);
            corner.AttachTo(cornerGroup);
            handles.Add(corner);
        }
        foreach (SceneObject corner in handles)
        {
            ResizableSquareShape drag = corner.AddComponent<ResizableSquareShape>();
            drag.points = handles;
            drag.textparent = sideLabels;
            drag.lineRenderer = stroke;
        }

        SceneObject moveArrow = Marker("MoveArrow", MoveArrowPicture, ArrowSize);
        moveArrow.AddComponent<HitCircle>().Radius = ArrowRadius;
        RoomMove move = moveArrow.AddComponent<RoomMove>();
        move.ObjecttoMoveRoomPoint = cornerGroup;
        move.MoveRoomText = sideLabels;
        // Shown by the room's move command and hidden again when the room is unselected.
        moveArrow.SetActive(false);
        moveArrow.AttachTo(root);

        SceneObject rotateHandle = Marker("RotateHandle", RotateHandlePicture, CornerSize);
        rotateHandle.Transform.LocalPosition = new Vector3(RotateHandleReach, 0f, 0f);
        rotateHandle.AddComponent<HitCircle>().Radius = RotateHandleRadius;
        RoomRotateEffect rotate = rotateHandle.AddComponent<RoomRotateEffect>();
        rotate.targetObject = moveArrow;
        rotate.targetObject2 = cornerGroup;
        rotate.targetObject2Child = handles;
        rotateHandle.AttachTo(moveArrow);

        SceneObject rotationMarker = Marker("RotationMarker", RotationMarkerPicture, ArrowSize);
        rotationMarker.SetActive(false);
        rotationMarker.AttachTo(root);

        controller.points = handles;
        controller.lines = follower;
        controller.textPrefab = LabelTemplate;
        controller.textparent = sideLabels;
        controller.sf = areaLabelGroup;
        controller.lengthArray = Enumerable.Repeat(0f, corners.Length).ToList();
        controller.lineRenderer = stroke;
        controller.edgeCollider = hitLine;
        controller.shapeMoveArrow = moveArrow;
        filler.points = corners.Length;
        filler.boxPointsobject = handles;
        return root;
    }

    /// <summary>The text object every room label is cloned from; shared by all templates.</summary>
    public static readonly SceneObject LabelTemplate = BuildLabelTemplate();

    private static SceneObject BuildLabelTemplate()
    {
        var label = new SceneObject("Label");
        WorldText text = label.AddComponent<WorldText>();
        text.FontSize = LabelSize;
        text.Color = LabelColor;
        text.Anchor = TextAnchor.MiddleCenter;
        return label;
    }

    private static SceneObject Corner(string name, Vector2 at)
    {
        var corner = new SceneObject(name);
        corner.Transform.LocalPosition = new Vector3(at, CornerDepth);
        Sprite sprite = corner.AddComponent<Sprite>();
        sprite.Picture = WallTemplate.HandleUnselected;
        sprite.Tint = Color.Black;
        sprite.Size = new Vector2(CornerSize);
        corner.AddComponent<HitCircle>().Radius = CornerRadius;
        return corner;
    }

    private static SceneObject Marker(string name, string picture, float size)
    {
        var marker = new SceneObject(name);
        Sprite sprite = marker.AddComponent<Sprite>();
        sprite.Picture = picture;
        sprite.Size = new Vector2(size);
        return marker;
    }

    private static Vector2[] Centred(IReadOnlyList<Vector2> corners)
    {
        Vector2 min = new(corners.Min(c => c.X), corners.Min(c => c.Y));
        Vector2 max = new(corners.Max(c => c.X), corners.Max(c => c.Y));
        Vector2 middle = (min + max) / 2f;
        return corners.Select(c => c - middle).ToArray();
    }

    private static Vector2[] Rectangle(float width, float height) =>
        [new(0, 0), new(width, 0), new(width, height), new(0, height)];

    /// <summary>A width by height room with the corner at (width, 0) cut back by cutX and cutY.</summary>
    private static Vector2[] Bay(float width, float height, float cutX, float cutY) =>
        [new(0, 0), new(width - cutX, 0), new(width, cutY), new(width, height), new(0, height)];

    /// <summary>A wide part width by depth, with a wing wingWidth wide reaching up to totalHeight.</summary>
    private static Vector2[] LShape(float width, float depth, float wingWidth, float totalHeight) =>
        [new(0, 0), new(width, 0), new(width, depth), new(wingWidth, depth), new(wingWidth, totalHeight), new(0, totalHeight)];

    /// <summary>A bar width by barDepth across the top, with a centred stem stemWidth by stemDepth below it.</summary>
    private static Vector2[] TShape(float width, float barDepth, float stemWidth, float stemDepth)
    {
        float left = (width - stemWidth) / 2f;
        float right = left + stemWidth;
        float top = stemDepth + barDepth;
        return
        [
            new(0, top), new(width, top), new(width, stemDepth), new(right, stemDepth),
            new(right, 0), new(left, 0), new(left, stemDepth), new(0, stemDepth),
        ];
    }

    /// <summary>
    /// A wing on the left (wingWidth wide, reaching footDrop below the rest), a block beside it
    /// (blockWidth by blockHeight) and a strip over the block's inner part (stripWidth by
    /// stripHeight). The block's foot and the wing's foot each carry a mid-wall corner.
    /// </summary>
    private static Vector2[] TenCorner(float wingWidth, float footDrop, float blockWidth, float blockHeight,
        float stripWidth, float stripHeight)
    {
        float top = blockHeight + stripHeight;
        return
        [
            new(-wingWidth, top), new(stripWidth, top), new(stripWidth, blockHeight), new(blockWidth, blockHeight),
            new(blockWidth, 0), new(blockWidth / 2f, 0), new(0, 0), new(0, -footDrop),
            new(-wingWidth / 2f, -footDrop), new(-wingWidth, -footDrop),
        ];
    }
}
