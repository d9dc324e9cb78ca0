using SkiaSharp;

namespace ArtGen;

/// <summary>Draws pictures to PNG bytes and writes them under a resources folder.</summary>
public static class ArtWriter
{
    /// <summary>The resources folder the tables and our font are read from.</summary>
    public static string ResourcesRoot { get; set; } = "src/Bouncefall/Resources";

    public static byte[] Render(ArtPiece piece)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(piece.Width, piece.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            piece.Paint(canvas);
        }
        using var straight = new SKBitmap(new SKImageInfo(piece.Width, piece.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.CopyTo(straight, SKColorType.Rgba8888);
        Bleed(straight);
        using var data = straight.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Passes of colour spreading into clear pixels; enough for the smaller mipmap levels a picture is drawn at.</summary>
    private const int BleedPasses = 4;

    /// <summary>
    /// The game's renderer filters and mipmaps straight alpha, so a clear pixel's colour leaks into the edge: clear
    /// pixels left black give every shape a dark fringe. Each clear pixel takes the average colour of its visible
    /// neighbours instead, spreading outwards a few pixels; what shows does not change.
    /// </summary>
    private static void Bleed(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var px = bitmap.GetPixelSpan().ToArray();
        var known = new bool[w * h];
        for (int i = 0; i < w * h; i++)
            known[i] = px[i * 4 + 3] != 0;
        for (int pass = 0; pass < BleedPasses; pass++)
        {
            var next = (bool[])known.Clone();
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int i = y * w + x;
                    if (known[i])
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= w || ny >= h || !known[ny * w + nx])
                                continue;
                            int j = (ny * w + nx) * 4;
                            r += px[j];
                            g += px[j + 1];
                            b += px[j + 2];
                            n++;
                        }
                    if (n == 0)
                        continue;
                    px[i * 4] = (byte)(r / n);
                    px[i * 4 + 1] = (byte)(g / n);
                    px[i * 4 + 2] = (byte)(b / n);
                    next[i] = true;
                }
            known = next;
        }
        System.Runtime.InteropServices.Marshal.Copy(px, 0, bitmap.GetPixels(), px.Length);
    }

    public static string FileOf(string root, ArtPiece piece) => Path.Combine(root, piece.Path + ".png");

    public static int WriteAll(string root)
    {
        ResourcesRoot = root;
        var pieces = ArtCatalog.All();
        foreach (var folder in ArtCatalog.Folders)
        {
            var dir = Path.Combine(root, folder);
            if (Directory.Exists(dir))
                foreach (var stale in Directory.GetFiles(dir, "*.png", SearchOption.AllDirectories))
                    File.Delete(stale);
        }
        foreach (var piece in pieces)
        {
            var file = FileOf(root, piece);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, Render(piece));
        }
        return pieces.Count;
    }
}
