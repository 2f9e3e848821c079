/*
 * Builds sprites from the SVG drawings under assets that mention data-shot. Planning lifts each
 * marked rect out of the drawing and keeps its place, stroke and shot as an inset. Painting then
 * rasterises what is left and draws the insets over it in document order, so a shot covers any art
 * that the SVG had placed above its rect. The shots are parsed while planning but rendered only in
 * the step, since taking one needs a studio.
 */
using System.Globalization;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;
using Velmar.ContentBuilder.Interface;
using Velmar.ContentBuilder.Modelling;

namespace Velmar.ContentBuilder;

/// <summary>
/// Vector art in content/assets that shows shots: each <c>rect</c> with <c>data-shot="cards/50101"</c> is filled with
/// that shot's picture, cut to cover it (from its middle, or as far down as <c>data-shot-height</c> says), and edged
/// with the rect's own stroke. Such art needs a rendering step, so the folder's plain conversion leaves it to this
/// recipe.
/// </summary>
sealed class ShotInsets : IRecipe
{
    const string Folder = "assets";
    static readonly XNamespace svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// A plain text search: the words anywhere in the file claim it, even if no rect turns out to
    /// carry the attribute.
    /// </summary>
    public static bool Uses(SourceFile file) =>
        file.Extension == ".svg" && file.Text.Contains("data-shot", StringComparison.Ordinal);

    public IEnumerable<Step> Plan(Sources sources)
    {
        var cast = Machine.All(sources).ToDictionary(machine => $"{machine.Id}");
        foreach (var file in sources.Files(Folder).Where(Uses))
        {
            var root = XElement.Parse(file.Text);
            List<Inset> insets = [];
            // Copied to an array first, because the loop removes rects from the tree that
            // Descendants is still walking.
            foreach (
                var rect in root.Descendants(svg + "rect")
                    .Where(rect => rect.Attribute("data-shot") is not null)
                    .ToArray()
            )
            {
                var name = rect.Attribute("data-shot")!.Value;
                var shot = $"{Script.Folder}/shots/{name}.shot";
                // Checked here so that the error points at the drawing that names the shot.
                if (!File.Exists(System.IO.Path.Combine(sources.Folder, shot)))
                    throw new ContentException([new(file.Location, $"There is no shot '{name}'.")]);
                insets.Add(
                    new(
                        new Shot(sources, sources.Read(shot), cast),
                        SKRect.Create(
                            Number(rect, "x"),
                            Number(rect, "y"),
                            Number(rect, "width"),
                            Number(rect, "height")
                        ),
                        rect.Attribute("stroke")?.Value,
                        Number(rect, "stroke-width"),
                        rect.Attribute("data-shot-height") is null ? 0.5f : Number(rect, "data-shot-height")
                    )
                );
                // Left in, the rect would be rasterised with the rest of the drawing.
                rect.Remove();
            }
            var path = System.IO.Path.ChangeExtension(file.Path[(Folder.Length + 1)..], null);
            var art = file with { Bytes = Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting)) };
            yield return Step.Rendering($"content/{file.Path}", (path, art, insets.ToArray()), Paint);
        }
    }

    static IEnumerable<Asset> Paint((string Path, SourceFile Art, Inset[] Insets) input)
    {
        var art = ContentBuilder.Art.FromSvg(CommonAtlas.Inline(input.Art));
        using var drawing = art.Texture;
        var size = new Vector2(art.Rect.Width, art.Rect.Height) / art.Density;
        var picture = ContentBuilder.Art.Paint(
            input.Path,
            size,
            art.Density,
            canvas =>
            {
                var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
                canvas.DrawImage(((Picture)drawing).Image, SKRect.Create(size.X, size.Y), sampling);
                foreach (var inset in input.Insets)
                {
                    using var still = inset.Shot.Take();
                    // The larger ratio makes the picture cover the rect. For a still of 1334 by
                    // 750 and a rect of 200 by 200 it is 200 / 750, so the window is 750 by 750
                    // and only the width is cut.
                    var scale = MathF.Max(inset.Place.Width / still.Width, inset.Place.Height / still.Height);
                    var window = SKRect.Create(inset.Place.Width / scale, inset.Place.Height / scale);
                    // Across, the window centres on the shot's focus but stops at the still's
                    // edges. With a first pilot at 0.2 the focus is 0.365, so that 750 wide window
                    // starts at about 112. Its spare height is 0, so there the inset's height
                    // changes nothing.
                    window.Offset(
                        Math.Clamp(inset.Shot.Focus * still.Width - window.Width / 2, 0, still.Width - window.Width),
                        (still.Height - window.Height) * inset.Height
                    );
                    canvas.DrawImage(still.Image, window, inset.Place, sampling);
                    // A missing stroke, or one that SKColor can't parse, such as "none", leaves
                    // the picture without an edge.
                    if (inset.Stroke is { } stroke && SKColor.TryParse(stroke, out var color))
                    {
                        using var edge = new SKPaint
                        {
                            Color = color,
                            IsStroke = true,
                            StrokeWidth = inset.StrokeWidth,
                            IsAntialias = true,
                        };
                        canvas.DrawRect(inset.Place, edge);
                    }
                }
            }
        );
        // The texture is disposed only when the consumer moves on from the yielded asset.
        using (picture.Texture)
            yield return Asset.Sprite(input.Path, picture with { Border = art.Border });
    }

    /// <summary>
    /// A missing attribute counts as 0; a value with a unit, such as "10px", throws.
    /// </summary>
    static float Number(XElement element, string attribute) =>
        float.Parse(element.Attribute(attribute)?.Value ?? "0", CultureInfo.InvariantCulture);

    /// <param name="Height">
    /// Where a band narrower than the shot is cut from it, from 0 at its top to 1 at its foot: a wide band from the
    /// middle of a tall subject shows its legs.
    /// </param>
    sealed record Inset(Shot Shot, SKRect Place, string? Stroke, float StrokeWidth, float Height);
}
