using Brickplan.Platform.Scene;

namespace Brickplan.App;

/// <summary>
/// A run of picture tiles in the Objects window under one heading (a kind, or a room of the
/// furniture), with the rows they are laid out in.
/// </summary>
public sealed class CatalogueSection
{
    /// <summary>The kind's heading row, shared by the rooms of the furniture.</summary>
    public SceneObject categoryHeading = null!;

    /// <summary>The room's heading row under the furniture heading; none for other kinds.</summary>
    public SceneObject? subheading;

    /// <summary>The index of the kind's panel among the category bars.</summary>
    public int category;

    public List<SceneObject> rows = new();

    public List<SceneObject> tiles = new();

    /// <summary>The English name of each tile, as the catalogue lists it.</summary>
    public List<string> captions = new();
}
