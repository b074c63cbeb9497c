namespace Brickplan.Export;

/// <summary>A drawing entity of a DXF document on its layer; it writes its own group codes after the common ones.</summary>
public abstract record DxfEntity(string Layer)
{
    /// <summary>The entity's type name, as the DXF reference spells it.</summary>
    public abstract string Type { get; }

    /// <summary>Writes the whole entity, owned by the block record given.</summary>
    public void Write(DxfTags tags, string owner)
    {
        tags.Tag(0, Type).Tag(5, tags.Handle()).Tag(330, owner).Tag(100, "AcDbEntity").Tag(8, Layer);
        WriteData(tags);
    }

    protected abstract void WriteData(DxfTags tags);
}
