/*
 * Checks that SelfAndDescendants walks depth first, parent before children, and reads an object's
 * children only on reaching it, by adding nodes while the walk is under way.
 */
using Brickplan.Platform.Scene;

namespace Brickplan.Tests.Platform.Scene;

public sealed class TreeWalkTests
{
    [Fact]
    public void A_tree_is_walked_in_tree_order_with_each_objects_children_as_they_stand_when_it_is_reached()
    {
        SceneObject root = Node("root");
        SceneObject a = Node("a", root);
        Node("a1", a);
        SceneObject a2 = Node("a2", a);
        Node("a2x", a2);
        SceneObject b = Node("b", root);
        Node("b1", b);

        var walked = new List<string>();
        foreach (SceneObject node in root.SelfAndDescendants())
        {
            walked.Add(node.Name);
            if (node.Name == "a1")
            {
                // The walk has already taken a's children, so this node is missed; b is still
                // ahead, so its late child comes after b1.
                Node("late to a", a);
                Node("late to b", b);
            }
        }

        Assert.Equal(["root", "a", "a1", "a2", "a2x", "b", "b1", "late to b"], walked);
        Assert.Equal(["a2"], a2.SelfAndDescendants().Take(1).Select(n => n.Name));
    }

    private static SceneObject Node(string name, SceneObject? parent = null)
    {
        var node = new SceneObject(name);
        node.AttachTo(parent);
        return node;
    }
}
