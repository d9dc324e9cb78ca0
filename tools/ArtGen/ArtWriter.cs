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
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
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
