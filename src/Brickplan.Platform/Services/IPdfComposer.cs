using Brickplan.Platform.Rendering;

namespace Brickplan.Platform.Services;

/// <summary>Composes a PDF: pages of a size in points, texts, PNG pictures, lines and fills at positions from the top-left.</summary>
public interface IPdfComposer
{
    void BeginDocument();

    /// <summary>Names the open document: its title, its author and its language (a code such as "ar").</summary>
    void Describe(string title, string author, string language);

    void BeginPage(float width, float height);

    /// <summary>Draws a line of text with its top-left corner at the position; the colour is "#" and six hexadecimal digits.</summary>
    void DrawText(string text, float x, float y, float fontSize, string fontFamily, PdfFontStyle style, string colorHex);

    /// <summary>How wide DrawText sets the line, in page units.</summary>
    float TextWidth(string text, float fontSize, string fontFamily, PdfFontStyle style);

    /// <summary>Draws the PNG file scaled into the box; within one document a path is read once, the first time it is drawn.</summary>
    void DrawPicture(string pngPath, float x, float y, float width, float height);

    /// <summary>Draws a straight line of the width between two points.</summary>
    void DrawLine(float x0, float y0, float x1, float y1, float width, string colorHex);

    /// <summary>Fills a rectangle given by its top-left corner and size.</summary>
    void FillRectangle(float x, float y, float width, float height, string colorHex);

    /// <summary>
    /// Draws the plan's shapes as vectors into a box the size of the frame's view, its top-left
    /// corner at the point, clipped to it.
    /// </summary>
    void DrawPlan(PlanFrame frame, float x, float y);

    void EndPage();

    /// <summary>Writes the document into the folder under the file name and returns its path.</summary>
    string Save(string folder, string fileName);

    /// <summary>Opens a written PDF in the viewer of the system.</summary>
    void Open(string path);
}
