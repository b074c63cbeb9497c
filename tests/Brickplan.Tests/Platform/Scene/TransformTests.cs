/*
 * Checks how Transform.Version reacts to setting a parent's local position, rotation or scale.
 * Each case first assigns the value already held, which must leave the versions of parent and
 * child alone, and then a different one, which must change both. No engine is needed.
 */
using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Tests.Platform.Scene;

public sealed class TransformTests
{
    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    public void Setting_the_placement_it_already_has_is_no_change_and_a_new_one_changes_the_children_too(string part)
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.AttachTo(parent);
        // Starts away from the defaults, because Set later uses the identity rotation and a scale
        // of one as the new values; from a default start those would be no change.
        parent.Transform.LocalPosition = new Vector3(1, 2, 0);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        (long parentBefore, long childBefore) = (parent.Transform.Version, child.Transform.Version);

        Set(parent.Transform, part, same: true);
        Assert.Equal((parentBefore, childBefore), (parent.Transform.Version, child.Transform.Version));

        Set(parent.Transform, part, same: false);
        Assert.NotEqual(parentBefore, parent.Transform.Version);
        // The child's own local values were not touched; its version must change because its world
        // placement follows the parent.
        Assert.NotEqual(childBefore, child.Transform.Version);
    }

    private static void Set(Transform transform, string part, bool same)
    {
        switch (part)
        {
            case "position":
                transform.LocalPosition = same ? transform.LocalPosition : transform.LocalPosition + Vector3.UnitX;
                break;
            case "rotation":
                transform.LocalRotation = same ? transform.LocalRotation : Quaternion.Identity;
                break;
            case "scale":
                transform.LocalScale = same ? transform.LocalScale : Vector3.One;
                break;
        }
    }
}
