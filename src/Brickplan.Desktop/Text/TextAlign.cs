/*
 * Tells TextRasterizer how to shift each line within the box width.
 */
namespace Brickplan.Desktop.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
