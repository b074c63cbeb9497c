/*
 * Builds the object tree of a pencil line: a tagged root whose child carries the stroke and the
 * components that draw, move, delete and recolour it. The hit line, movement, deletion and
 * highlight components start switched off, so they have to be enabled before they can act on the
 * line.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.SceneSetup;

/// <summary>The pencil template: root; child 0 the freehand stroke with its hit line.</summary>
public static class PencilTemplate
{
    public const float StrokeWidth = 0.06f;

    public static SceneObject Build()
    {
        var root = new SceneObject(ApplicationManager.LineNamePrefix) { Tag = ApplicationManager.PencilTag };
        var strokeObject = new SceneObject("Stroke");
        Stroke stroke = strokeObject.AddComponent<Stroke>();
        // Both points coincide at the origin, so the stroke starts with no length; it lies at the
        // depth walls use.
        stroke.Positions = [new Vector3(0, 0, WallTemplate.Depth), new Vector3(0, 0, WallTemplate.Depth)];
        stroke.StartWidth = StrokeWidth;
        stroke.EndWidth = StrokeWidth;
        strokeObject.AddComponent<HitLine>().Enabled = false;
        strokeObject.AddComponent<PencileTool>();
        strokeObject.AddComponent<PencileLineMovement>().Enabled = false;
        strokeObject.AddComponent<LineDeteter>().Enabled = false;
        LineColorChange highlight = strokeObject.AddComponent<LineColorChange>();
        highlight.glowColor = Palette.Highlight;
        highlight.Enabled = false;
        strokeObject.AddComponent<LineOriginalColor>();
        strokeObject.AttachTo(root);
        return root;
    }
}
