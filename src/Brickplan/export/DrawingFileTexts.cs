/*
 * Holds the wording of the DXF and SVG export as compile-time constants, without logic or state; a
 * text reworded here must be reworded in the translation tables too, since they carry the same
 * English.
 */
namespace Brickplan.Export;

/// <summary>The English texts of the drawing exports; the translation tables carry them in every language.</summary>
public static class DrawingFileTexts
{
    public const string Title = "Export the drawing";
    public const string Intro = "The plan as a builder's drawing: walls at their thickness, openings cut, rooms named, dimensions, for CAD programs and vector editors.";
    /// <summary>
    /// Differs from DxfTitle only by the three dots, yet counts as a separate text to translate.
    /// </summary>
    public const string ExportDxf = "Export DXF...";
    public const string ExportSvg = "Export SVG...";
    public const string DxfTitle = "Export DXF";
    public const string SvgTitle = "Export SVG";
    public const string DxfWritten = "DXF drawing exported";
    public const string SvgWritten = "SVG drawing exported";
    public const string Button = "Drawing";
    public const string NothingDrawn = "Nothing is drawn on the plan yet.";
}
