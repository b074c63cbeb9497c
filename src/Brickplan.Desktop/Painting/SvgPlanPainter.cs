using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml.Linq;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using SkiaSharp;

namespace Brickplan.Desktop.Painting;

/// <summary>
/// Paints a frame of the plan on Skia's SVG canvas in plan units, y turned down: lines as paths
/// at their own widths, fills as paths, symbols as the vector shapes of their SVGs, labels as text
/// over their plates. The document then takes its paper size in millimetres and a viewBox in plan
/// units, and each label is left to the viewer to set from its middle, in its own words and order.
/// </summary>
public sealed class SvgPlanPainter(PictureLibrary pictures, FontSet fonts)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>Faces a viewer may set a label in, after the one Skia names: together they cover every script the app writes.</summary>
    public const string FallbackFamilies = "Noto Sans, Noto Sans Arabic, Noto Sans Devanagari, Noto Sans CJK SC, Noto Sans CJK JP, sans-serif";

    public string Paint(PlanFrame frame, float millimetresPerUnit)
    {
        PlanBounds box = frame.Viewport.Visible;
        var texts = new List<(PlanText Text, float Baseline)>();
        using var buffer = new MemoryStream();
        using (var stream = new SKManagedWStream(buffer))
        using (SKCanvas canvas = SKSvgCanvas.Create(SKRect.Create(0f, 0f, box.Size.X, box.Size.Y), stream))
        {
            // The canvas keeps to its box from the origin: the plan goes in from its top-left corner, and is put back in Finished.
            canvas.Translate(-box.Min.X, box.Max.Y);
            foreach (PlanShape shape in frame.Shapes)
            {
                switch (shape)
                {
                    case PlanStroke stroke:
                        PaintStroke(canvas, stroke);
                        break;
                    case PlanMesh mesh:
                        PaintMesh(canvas, mesh);
                        break;
                    case PlanSprite sprite:
                        PaintSprite(canvas, sprite);
                        break;
                    case PlanText text when text.Text.Length > 0:
                        texts.Add((text, PaintText(canvas, text)));
                        break;
                }
            }
        }
        return Finished(Encoding.UTF8.GetString(buffer.ToArray()), box, millimetresPerUnit, texts);
    }

    private static void PaintStroke(SKCanvas canvas, PlanStroke stroke)
    {
        using var line = new SKPathBuilder();
        line.MoveTo(Point(stroke.Points[0]));
        foreach (Vector2 point in stroke.Points.Skip(1))
            line.LineTo(Point(point));
        if (stroke.Loop)
            line.Close();
        using SKPath path = line.Detach();
        using var paint = new SKPaint
        {
            Color = SkiaColors.From(stroke.Color), Style = SKPaintStyle.Stroke, IsAntialias = true,
            StrokeWidth = (stroke.StartWidth + stroke.EndWidth) / 2f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    private static void PaintMesh(SKCanvas canvas, PlanMesh mesh)
    {
        using var triangles = new SKPathBuilder();
        for (int t = 0; t + 2 < mesh.Triangles.Length; t += 3)
            triangles.AddPoly([Point(mesh.Points[mesh.Triangles[t]]), Point(mesh.Points[mesh.Triangles[t + 1]]), Point(mesh.Points[mesh.Triangles[t + 2]])], true);
        using SKPath path = triangles.Detach();
        // As on the PDF page: an opaque surface is edged with a hairline of its own colour, so two
        // surfaces of one colour meeting at a mitre show no pale seam.
        bool opaque = mesh.Color.A >= 1f;
        using var paint = new SKPaint
        {
            Color = SkiaColors.From(mesh.Color), IsAntialias = true,
            Style = opaque ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = SeamCover.Width, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    private void PaintSprite(SKCanvas canvas, PlanSprite sprite)
    {
        if (pictures.SvgDocument(sprite.Picture)?.Picture is not { } picture || picture.CullRect.Width <= 0f || picture.CullRect.Height <= 0f)
            return;
        canvas.Save();
        canvas.Translate(Point(sprite.Center));
        canvas.RotateDegrees(-sprite.RotationDegrees);
        canvas.Scale(sprite.Size.X / picture.CullRect.Width, sprite.Size.Y / picture.CullRect.Height);
        canvas.Translate(-picture.CullRect.MidX, -picture.CullRect.MidY);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>Draws the label's plate and text about its middle; returns the baseline it was set on.</summary>
    private float PaintText(SKCanvas canvas, PlanText text)
    {
        Vector2 fromMiddle = TextAnchors.FromMiddle(text.Anchor, text.Measured);
        float radians = text.RotationDegrees * MathF.PI / 180f;
        var across = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var up = new Vector2(-across.Y, across.X);
        Vector2 middle = text.Position - across * fromMiddle.X - up * fromMiddle.Y;
        float turn = -text.RotationDegrees;
        if (UprightText.Flips(turn))
            turn += 180f;
        using var font = new SKFont(text.Bold ? fonts.Bold : fonts.Regular, text.Size);
        canvas.Save();
        canvas.Translate(Point(middle));
        canvas.RotateDegrees(turn);
        using (var plate = new SKPaint { Color = SkiaColors.From(Theme.PlanLabelPlate), IsAntialias = true })
            canvas.DrawRect(SKRect.Create(-text.Measured.X / 2f - text.Size * 0.2f, -text.Measured.Y * 0.36f, text.Measured.X + text.Size * 0.4f, text.Measured.Y * 0.72f), plate);
        using var ink = new SKPaint { Color = SkiaColors.From(text.Color), IsAntialias = true };
        float baseline = -(font.Metrics.Ascent + font.Metrics.Descent) / 2f;
        canvas.DrawText(text.Text, 0f, baseline, SKTextAlign.Center, font, ink);
        canvas.Restore();
        return baseline;
    }

    /// <summary>The paper size and viewBox on the root, and every text set from its middle by the viewer, with its own words.</summary>
    private static string Finished(string written, PlanBounds box, float millimetresPerUnit, List<(PlanText Text, float Baseline)> texts)
    {
        XDocument document = XDocument.Parse(written);
        XElement root = document.Root!;
        root.SetAttributeValue("width", Number(box.Size.X * millimetresPerUnit) + "mm");
        root.SetAttributeValue("height", Number(box.Size.Y * millimetresPerUnit) + "mm");
        root.SetAttributeValue("viewBox", string.Join(' ', Number(box.Min.X), Number(-box.Max.Y), Number(box.Size.X), Number(box.Size.Y)));
        var plan = new XElement(Svg + "g", new XAttribute("transform", $"translate({Number(box.Min.X)} {Number(-box.Max.Y)})"), root.Elements().ToArray());
        root.RemoveNodes();
        root.Add(plan);
        XElement[] elements = root.Descendants(Svg + "text").ToArray();
        for (int i = 0; i < elements.Length && i < texts.Count; i++)
        {
            XElement element = elements[i];
            // Skia writes a position for each glyph its face has, none for letters it lacks.
            element.SetAttributeValue("x", "0");
            element.SetAttributeValue("y", Number(texts[i].Baseline));
            element.SetAttributeValue("text-anchor", "middle");
            element.SetAttributeValue("font-family", ((string?)element.Attribute("font-family") is { Length: > 0 } family ? family + ", " : "") + FallbackFamilies);
            element.Value = texts[i].Text.Text;
        }
        return document.Declaration + "\n" + document.ToString(SaveOptions.None);
    }

    private static SKPoint Point(Vector2 plan) => new(plan.X, -plan.Y);

    private static string Number(float value) => value.ToString("0.######", CultureInfo.InvariantCulture);
}
