/*
 * Loads each named assembly and fails when its direct references include a forbidden name, so
 * Brickplan.Platform cannot come to depend on Brickplan, nor either on the desktop or Raylib.
 */
using System.Reflection;

namespace Brickplan.Tests;

public sealed class ArchitectureTests
{
    [Theory]
    [InlineData("Brickplan.Platform", new[] { "Brickplan", "Brickplan.Desktop", "Raylib-cs" })]
    [InlineData("Brickplan", new[] { "Brickplan.Desktop", "Raylib-cs" })]
    public void Dependencies_point_one_way_and_only_the_desktop_knows_the_window(string assembly, string[] forbidden)
    {
        string[] references = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name!).ToArray();

        Assert.Empty(references.Intersect(forbidden));
    }
}
