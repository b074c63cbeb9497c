/*
 * Gathers layers, blocks and entities, then turns them into one DXF text. Callers fill the lists
 * first and call Write last. Write reserves the handles that are referred to ahead of their
 * objects, then emits tables, blocks, entities and objects into one DxfTags, which numbers the
 * remaining objects as they are written. The header goes into a second DxfTags once the body is
 * done, because it must state the next free handle, and the body is appended behind it.
 */
using System.Numerics;

namespace Brickplan.Export;

/// <summary>
/// A DXF drawing as AutoCAD 2007 writes one in ASCII (AC1021, text in UTF-8), in metres: its
/// header, its tables (viewport, line types, layers, the text style, application, dimension
/// style and block records), its blocks, its model space entities and the dictionaries and
/// layouts that own them, every object with its handle and its owner's.
/// </summary>
public sealed class DxfDocument
{
    public const string Version = "AC1021";
    /// <summary>
    /// One name for three places that must agree: the STYLE record, the header's $TEXTSTYLE and
    /// group 7 of each DxfText.
    /// </summary>
    public const string TextStyle = "Standard";

    /// <summary>A TrueType face with letters of every script the app writes.</summary>
    public const string Font = "arialuni.ttf";

    /// <summary>$INSUNITS 6: the drawing's units are metres.</summary>
    public const int Metres = 6;

    /// <summary>
    /// Starts with layer 0, since $CLAYER and the BLOCK and ENDBLK tags name it whatever layers the
    /// caller adds.
    /// </summary>
    private readonly List<(string Name, int Color)> _layers = [("0", 7)];
    /// <summary>
    /// The position in this list pairs a block with its handle: _blocks[i] goes with
    /// BlockRecords[i] in both Tables and Blocks.
    /// </summary>
    private readonly List<(string Name, IReadOnlyList<DxfEntity> Entities)> _blocks = new();

    public List<DxfEntity> Entities { get; } = new();

    /// <summary>A layer of the colour given by AutoCAD's colour number.</summary>
    public void AddLayer(string name, int color) => _layers.Add((name, color));

    /// <summary>A block of entities, drawn about its own origin, for INSERTs to place.</summary>
    public void AddBlock(string name, IReadOnlyList<DxfEntity> entities) => _blocks.Add((name, entities));

    /// <summary>
    /// Each call starts new tags and handles and leaves the lists alone, so a repeated call on
    /// unchanged content gives the same text.
    /// </summary>
    public string Write()
    {
        var body = new DxfTags();
        // Reserved before the first tag, because block records point at layouts that are written
        // only at the end.
        var handles = new Handles(body, _blocks.Count);
        body.Tag(0, "SECTION").Tag(2, "CLASSES").Tag(0, "ENDSEC");
        Tables(body, handles);
        Blocks(body, handles);
        body.Tag(0, "SECTION").Tag(2, "ENTITIES");
        foreach (DxfEntity entity in Entities)
            entity.Write(body, handles.ModelRecord);
        body.Tag(0, "ENDSEC");
        Objects(body, handles);
        body.Tag(0, "EOF");
        var file = new DxfTags();
        // NextHandle is final only now; the header takes no handle itself, so the seed lies above
        // those used in the body.
        Header(file, body.NextHandle);
        return file.Append(body).ToString();
    }

    private void Header(DxfTags tags, int seed)
    {
        (Vector2 min, Vector2 max) = Extent();
        tags.Tag(0, "SECTION").Tag(2, "HEADER")
            .Tag(9, "$ACADVER").Tag(1, Version)
            .Tag(9, "$DWGCODEPAGE").Tag(3, "ANSI_1252")
            .Tag(9, "$INSBASE").Point(10, Vector2.Zero)
            .Tag(9, "$EXTMIN").Point(10, min)
            .Tag(9, "$EXTMAX").Point(10, max)
            .Tag(9, "$LIMMIN").Tag(10, min.X).Tag(20, min.Y)
            .Tag(9, "$LIMMAX").Tag(10, max.X).Tag(20, max.Y)
            .Tag(9, "$TEXTSTYLE").Tag(7, TextStyle)
            .Tag(9, "$CLAYER").Tag(8, "0")
            .Tag(9, "$DIMSTYLE").Tag(2, "Standard")
            .Tag(9, "$LUNITS").Tag(70, 2)
            .Tag(9, "$INSUNITS").Tag(70, Metres)
            .Tag(9, "$MEASUREMENT").Tag(70, 1)
            .Tag(9, "$HANDSEED").Tag(5, seed.ToString("X", System.Globalization.CultureInfo.InvariantCulture))
            .Tag(0, "ENDSEC");
    }

    /// <summary>
    /// Bounds the model space entities by a few points each: an arc counts as its whole circle, a
    /// text or insert only as its anchor. An arc at (2, 1) with radius 0.5 adds (1.5, 0.5) and
    /// (2.5, 1.5).
    /// </summary>
    private (Vector2 Min, Vector2 Max) Extent()
    {
        Vector2[] points = Entities.SelectMany(e => e switch
        {
            DxfPolyline polyline => polyline.Points,
            DxfLine line => [line.From, line.To],
            DxfArc arc => [arc.Centre - new Vector2(arc.Radius), arc.Centre + new Vector2(arc.Radius)],
            DxfText text => [text.At],
            DxfInsert insert => [insert.At],
            _ => [],
        }).ToArray();
        // Aggregate without a seed throws on an empty sequence, so a drawing with no points gets a
        // zero extent. Min and Max work on each axis separately.
        return points.Length == 0 ? (Vector2.Zero, Vector2.Zero) : (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private void Tables(DxfTags tags, Handles handles)
    {
        tags.Tag(0, "SECTION").Tag(2, "TABLES");
        Table(tags, "VPORT", handles.VportTable, 1, owner =>
            tags.Tag(0, "VPORT").Tag(5, tags.Handle()).Tag(330, owner).Tag(100, "AcDbSymbolTableRecord").Tag(100, "AcDbViewportTableRecord")
                .Tag(2, "*Active").Tag(70, 0).Tag(10, 0.0).Tag(20, 0.0).Tag(11, 1.0).Tag(21, 1.0).Tag(12, 0.0).Tag(22, 0.0)
                .Tag(13, 0.0).Tag(23, 0.0).Tag(14, 1.0).Tag(24, 1.0).Tag(15, 1.0).Tag(25, 1.0)
                .Tag(16, 0.0).Tag(26, 0.0).Tag(36, 1.0).Tag(17, 0.0).Tag(27, 0.0).Tag(37, 0.0)
                .Tag(40, 10.0).Tag(41, 1.5).Tag(42, 50.0).Tag(43, 0.0).Tag(44, 0.0).Tag(50, 0.0).Tag(51, 0.0)
                .Tag(71, 0).Tag(72, 100).Tag(73, 1).Tag(74, 3).Tag(75, 0).Tag(76, 0).Tag(77, 0).Tag(78, 0));
        string[] lineTypes = ["ByBlock", "ByLayer", "Continuous"];
        Table(tags, "LTYPE", handles.LtypeTable, lineTypes.Length, owner =>
        {
            foreach (string name in lineTypes)
            {
                tags.Tag(0, "LTYPE").Tag(5, tags.Handle()).Tag(330, owner).Tag(100, "AcDbSymbolTableRecord").Tag(100, "AcDbLinetypeTableRecord")
                    .Tag(2, name).Tag(70, 0).Tag(3, name == "Continuous" ? "Solid line" : "").Tag(72, 65).Tag(73, 0).Tag(40, 0.0);
            }
        });
        // Count and loop both read _layers, so layer 0 is included: eight added layers give a
        // count of 9.
        Table(tags, "LAYER", handles.LayerTable, _layers.Count, owner =>
        {
            foreach ((string name, int color) in _layers)
            {
                tags.Tag(0, "LAYER").Tag(5, tags.Handle()).Tag(330, owner).Tag(100, "AcDbSymbolTableRecord").Tag(100, "AcDbLayerTableRecord")
                    .Tag(2, name).Tag(70, 0).Tag(62, color).Tag(6, "Continuous").Tag(370, -3);
            }
        });
        Table(tags, "STYLE", handles.StyleTable, 1, owner =>
            tags.Tag(0, "STYLE").Tag(5, tags.Handle()).Tag(330, owner).Tag(100, "AcDbSymbolTableRecord").Tag(100, "AcDbTextStyleTableRecord")
                .Tag(2, TextStyle).Tag(70, 0).Tag(40, 0.0).Tag(41, 1.0).Tag(50, 0.0).Tag(71, 0).Tag(42, 0.2).Tag(3, Font).Tag(4, ""));
        Table(tags, "VIEW", handles.ViewTable, 0, _ => { });
        Table(tags, "UCS", handles.UcsTable, 0, _ => { });
        Table(tags, "APPID", handles.AppidTable, 1, owner =>
            tags.Tag(0, "APPID").Tag(5, tags.Handle()).Tag(330, owner).Tag(100, "AcDbSymbolTableRecord").Tag(100, "AcDbRegAppTableRecord")
                .Tag(2, "ACAD").Tag(70, 0));
        // Written out without Table because DIMSTYLE differs: the table has a subclass marker of
        // its own, and its record carries the handle under group 105 instead of 5.
        tags.Tag(0, "TABLE").Tag(2, "DIMSTYLE").Tag(5, handles.DimstyleTable).Tag(330, "0").Tag(100, "AcDbSymbolTable").Tag(70, 1)
            .Tag(100, "AcDbDimStyleTable").Tag(71, 0);
        tags.Tag(0, "DIMSTYLE").Tag(105, tags.Handle()).Tag(330, handles.DimstyleTable).Tag(100, "AcDbSymbolTableRecord")
            .Tag(100, "AcDbDimStyleTableRecord").Tag(2, "Standard").Tag(70, 0);
        tags.Tag(0, "ENDTAB");
        // The 2 counts model and paper space. Added blocks follow in list order and give 0 as
        // their layout, since they have none.
        Table(tags, "BLOCK_RECORD", handles.BlockRecordTable, 2 + _blocks.Count, owner =>
        {
            BlockRecord(tags, handles.ModelRecord, owner, "*Model_Space", handles.ModelLayout);
            BlockRecord(tags, handles.PaperRecord, owner, "*Paper_Space", handles.PaperLayout);
            for (int i = 0; i < _blocks.Count; i++)
                BlockRecord(tags, handles.BlockRecords[i], owner, _blocks[i].Name, "0");
        });
        tags.Tag(0, "ENDSEC");
    }

    /// <summary>
    /// Frames one table; count has to equal the number of records that entries writes. The callback
    /// receives the table's handle, to name as each record's owner.
    /// </summary>
    private static void Table(DxfTags tags, string name, string handle, int count, Action<string> entries)
    {
        tags.Tag(0, "TABLE").Tag(2, name).Tag(5, handle).Tag(330, "0").Tag(100, "AcDbSymbolTable").Tag(70, count);
        entries(handle);
        tags.Tag(0, "ENDTAB");
    }

    private static void BlockRecord(DxfTags tags, string handle, string table, string name, string layout)
    {
        tags.Tag(0, "BLOCK_RECORD").Tag(5, handle).Tag(330, table).Tag(100, "AcDbSymbolTableRecord").Tag(100, "AcDbBlockTableRecord")
            .Tag(2, name).Tag(340, layout).Tag(70, 0).Tag(280, 1).Tag(281, 0);
    }

    private void Blocks(DxfTags tags, Handles handles)
    {
        tags.Tag(0, "SECTION").Tag(2, "BLOCKS");
        // Left empty because the model space entities go in the ENTITIES section, owned by the
        // same record.
        Block(tags, handles.ModelRecord, "*Model_Space", [], paper: false);
        Block(tags, handles.PaperRecord, "*Paper_Space", [], paper: true);
        for (int i = 0; i < _blocks.Count; i++)
            Block(tags, handles.BlockRecords[i], _blocks[i].Name, _blocks[i].Entities, paper: false);
        tags.Tag(0, "ENDSEC");
    }

    /// <summary>
    /// BLOCK and ENDBLK each take a handle of their own, while they and the entities between them
    /// name the block record as owner.
    /// </summary>
    private static void Block(DxfTags tags, string record, string name, IReadOnlyList<DxfEntity> entities, bool paper)
    {
        tags.Tag(0, "BLOCK").Tag(5, tags.Handle()).Tag(330, record).Tag(100, "AcDbEntity");
        // Group 67 marks paper space and belongs to the AcDbEntity part, so the chain of tags is
        // split to fit it in, here and at ENDBLK.
        if (paper)
            tags.Tag(67, 1);
        tags.Tag(8, "0").Tag(100, "AcDbBlockBegin").Tag(2, name).Tag(70, 0).Point(10, Vector2.Zero).Tag(3, name).Tag(1, "");
        foreach (DxfEntity entity in entities)
            entity.Write(tags, record);
        tags.Tag(0, "ENDBLK").Tag(5, tags.Handle()).Tag(330, record).Tag(100, "AcDbEntity");
        if (paper)
            tags.Tag(67, 1);
        tags.Tag(8, "0").Tag(100, "AcDbBlockEnd");
    }

    /// <summary>
    /// Writes the ownership tree from the root dictionary down to the two layouts. The five handles
    /// were reserved earlier, so none is taken from tags here.
    /// </summary>
    private static void Objects(DxfTags tags, Handles handles)
    {
        tags.Tag(0, "SECTION").Tag(2, "OBJECTS");
        tags.Tag(0, "DICTIONARY").Tag(5, handles.RootDictionary).Tag(330, "0").Tag(100, "AcDbDictionary").Tag(281, 1)
            .Tag(3, "ACAD_GROUP").Tag(350, handles.GroupDictionary).Tag(3, "ACAD_LAYOUT").Tag(350, handles.LayoutDictionary);
        tags.Tag(0, "DICTIONARY").Tag(5, handles.GroupDictionary).Tag(330, handles.RootDictionary).Tag(100, "AcDbDictionary").Tag(281, 1);
        tags.Tag(0, "DICTIONARY").Tag(5, handles.LayoutDictionary).Tag(330, handles.RootDictionary).Tag(100, "AcDbDictionary").Tag(281, 1)
            .Tag(3, "Model").Tag(350, handles.ModelLayout).Tag(3, "Layout1").Tag(350, handles.PaperLayout);
        // The names match the keys in the layout dictionary above; the order number is the tab
        // position and also selects the plot flags.
        Layout(tags, handles.ModelLayout, handles.LayoutDictionary, "Model", 0, handles.ModelRecord);
        Layout(tags, handles.PaperLayout, handles.LayoutDictionary, "Layout1", 1, handles.PaperRecord);
        tags.Tag(0, "ENDSEC");
    }

    /// <summary>A layout with the plot settings of an A3 sheet in millimetres, as a new drawing has them.</summary>
    private static void Layout(DxfTags tags, string handle, string owner, string name, int order, string record)
    {
        // The order of tags matters, as groups such as 70 and 76 occur both before and after the
        // AcDbLayout marker with different meanings. A minimum of 1e20 over a maximum of -1e20 is
        // an inverted box, for no extents yet; Number writes it in full digits.
        tags.Tag(0, "LAYOUT").Tag(5, handle).Tag(330, owner).Tag(100, "AcDbPlotSettings")
            .Tag(1, "").Tag(2, "").Tag(4, "A3").Tag(6, "")
            .Tag(40, 7.5).Tag(41, 20.0).Tag(42, 7.5).Tag(43, 20.0).Tag(44, 420.0).Tag(45, 297.0)
            .Tag(46, 0.0).Tag(47, 0.0).Tag(48, 0.0).Tag(49, 0.0).Tag(140, 0.0).Tag(141, 0.0).Tag(142, 1.0).Tag(143, 1.0)
            .Tag(70, order == 0 ? 1024 : 0).Tag(72, 1).Tag(73, 1).Tag(74, 5).Tag(7, "").Tag(75, 16).Tag(76, 0).Tag(77, 2).Tag(78, 300)
            .Tag(147, 1.0).Tag(148, 0.0).Tag(149, 0.0)
            .Tag(100, "AcDbLayout").Tag(1, name).Tag(70, 1).Tag(71, order)
            .Tag(10, 0.0).Tag(20, 0.0).Tag(11, 420.0).Tag(21, 297.0).Tag(12, 0.0).Tag(22, 0.0).Tag(32, 0.0)
            .Tag(14, 1e20).Tag(24, 1e20).Tag(34, 1e20).Tag(15, -1e20).Tag(25, -1e20).Tag(35, -1e20)
            .Tag(146, 0.0).Tag(13, 0.0).Tag(23, 0.0).Tag(33, 0.0)
            .Tag(16, 1.0).Tag(26, 0.0).Tag(36, 0.0).Tag(17, 0.0).Tag(27, 1.0).Tag(37, 0.0)
            .Tag(76, 1).Tag(330, record);
    }

    /// <summary>The handles objects refer to before they are written, given out first so every reference is known.</summary>
    private sealed class Handles
    {
        /// <summary>
        /// Takes handles in a fixed order from 1. With two blocks the tables get 1 to 9, the two
        /// spaces A and B, the blocks C and D, and the dictionaries and layouts E to 12; the first
        /// record written then gets 13, all in hexadecimal.
        /// </summary>
        public Handles(DxfTags tags, int blocks)
        {
            VportTable = tags.Handle();
            LtypeTable = tags.Handle();
            LayerTable = tags.Handle();
            StyleTable = tags.Handle();
            ViewTable = tags.Handle();
            UcsTable = tags.Handle();
            AppidTable = tags.Handle();
            DimstyleTable = tags.Handle();
            BlockRecordTable = tags.Handle();
            ModelRecord = tags.Handle();
            PaperRecord = tags.Handle();
            // ToArray runs the lazy Select at once, so each block's handle is taken here, one
            // time, before the root dictionary's.
            BlockRecords = Enumerable.Range(0, blocks).Select(_ => tags.Handle()).ToArray();
            RootDictionary = tags.Handle();
            GroupDictionary = tags.Handle();
            LayoutDictionary = tags.Handle();
            ModelLayout = tags.Handle();
            PaperLayout = tags.Handle();
        }

        public string VportTable { get; }
        public string LtypeTable { get; }
        public string LayerTable { get; }
        public string StyleTable { get; }
        public string ViewTable { get; }
        public string UcsTable { get; }
        public string AppidTable { get; }
        public string DimstyleTable { get; }
        public string BlockRecordTable { get; }
        public string ModelRecord { get; }
        public string PaperRecord { get; }
        public string[] BlockRecords { get; }
        public string RootDictionary { get; }
        public string GroupDictionary { get; }
        public string LayoutDictionary { get; }
        public string ModelLayout { get; }
        public string PaperLayout { get; }
    }
}
