using Brickplan.Plan.Decorations;
using Brickplan.Plan.Dimensions;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.SceneSetup;

/// <summary>
/// The dimension template: the root with its measure, its selection detector, its mover and a hit
/// line along its dimension line; child 0 the drawing; children 1 and 2 the clone and delete
/// controls, hidden until the dimension is selected.
/// </summary>
public static class DimensionTemplate
{
    public static SceneObject Build()
    {
        var root = new SceneObject(Dimension.NamePrefix) { Tag = Dimension.Tag };
        root.AddComponent<Dimension>();
        root.AddComponent<DecortionObjectDetection>().Enabled = false;
        root.AddComponent<DecortionMoveObject>().arraynumber = Dimension.Kind;
        root.AddComponent<HitLine>().Radius = Dimension.HitRadius;
        new SceneObject("Drawing").AttachTo(root);
        DecorationTemplates.Control(root, "Clone", "control-clone", default, 1f).AddComponent<DecorationClone>();
        DecorationTemplates.Control(root, "Delete", "control-delete", default, 1f).AddComponent<DecorationDelete>();
        return root;
    }
}
