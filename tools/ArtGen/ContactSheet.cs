/*
 * Renders the catalogue pictures chosen by a path prefix and tiles them, ten to a row in catalogue
 * order, into one PNG, returning how many were drawn.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>All pictures whose path starts with a prefix, laid out on one dark sheet for reviewing the set by eye.</summary>
public static class ContactSheet
{
    public static int Write(string root, string prefix, string output)
    {
        // Set before rendering, because Draw.Font loads from this folder on first use and then
        // keeps that typeface.
        ArtWriter.ResourcesRoot = root;
        var pieces = ArtCatalog.All().Where(p => p.Path.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        const int tile = 136, columns = 10;
        // Rounds up, so 11 pictures take 2 rows; no match still gives one empty row, as a bitmap
        // needs some height.
        int rows = Math.Max(1, (pieces.Count + columns - 1) / columns);
        using var sheet = new SKBitmap(tile * columns, tile * rows);
        using (var c = new SKCanvas(sheet))
        {
            c.Clear(Draw.Rgb(28, 42, 78));
            for (int i = 0; i < pieces.Count; i++)
            {
                using var pic = SKBitmap.Decode(ArtWriter.Render(pieces[i]));
                // Shrinks only: 256 by 64 becomes 128 by 32, while small pictures keep their size.
                float k = MathF.Min(1f, 128f / MathF.Max(pic.Width, pic.Height));
                var dest = SKRect.Create(i % columns * tile + 4, i / columns * tile + 4, pic.Width * k, pic.Height * k);
                using var image = SKImage.FromBitmap(pic);
                c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear));
            }
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, data.ToArray());
        return pieces.Count;
    }
}
