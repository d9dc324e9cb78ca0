/*
 * Compares the committed pictures with freshly drawn ones and reports the result as an exit code,
 * 0 when all match and 1 otherwise. Run goes through the catalog and notes missing or differing
 * files, then searches the generator's folders for pictures the catalog does not list. Problems
 * are collected first and printed together, so one run shows them all.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Redraws every picture and compares it with the committed file: the same bytes, or (for a different build of the
/// drawing library) pixels within a hair of each other. Missing, changed and stale files all fail.
/// </summary>
public static class ArtCheck
{
    /// <summary>Largest per-channel difference still taken as the same picture.</summary>
    private const int Tolerance = 3;

    public static int Run(string root)
    {
        // Must come before ArtCatalog.All, which reads the ball table below this root.
        ArtWriter.ResourcesRoot = root;
        var pieces = ArtCatalog.All();
        var problems = new List<string>();
        var expected = new HashSet<string>(StringComparer.Ordinal);
        foreach (var piece in pieces)
        {
            var file = ArtWriter.FileOf(root, piece);
            // Added before the check for existence, and as a full path so that it compares equal
            // to the paths found on disk later.
            expected.Add(Path.GetFullPath(file));
            if (!File.Exists(file))
            {
                problems.Add("missing " + piece.Path);
                continue;
            }
            var fresh = ArtWriter.Render(piece);
            var committed = File.ReadAllBytes(file);
            // Equal bytes settle the matter without decoding; pixels are compared only when the
            // bytes differ.
            if (!fresh.AsSpan().SequenceEqual(committed) && !SamePixels(fresh, committed))
                problems.Add("differs " + piece.Path);
        }
        foreach (var folder in ArtCatalog.Folders)
        {
            var dir = Path.Combine(root, folder);
            // A folder that does not exist holds nothing stale, and pictures expected in it were
            // already reported as missing.
            if (!Directory.Exists(dir))
                continue;
            foreach (var f in Directory.GetFiles(dir, "*.png", SearchOption.AllDirectories))
                if (!expected.Contains(Path.GetFullPath(f)))
                    problems.Add("stale " + Path.GetRelativePath(root, f));
        }
        foreach (var p in problems)
            Console.Error.WriteLine(p);
        Console.WriteLine(problems.Count == 0 ? $"all {pieces.Count} pictures match" : $"{problems.Count} of {pieces.Count} pictures do not match");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Data that cannot be decoded, or a different size, counts as a difference. One pixel beyond
    /// the tolerance is enough to fail, however well the rest agrees.
    /// </summary>
    private static bool SamePixels(byte[] a, byte[] b)
    {
        using var x = SKBitmap.Decode(a);
        using var y = SKBitmap.Decode(b);
        if (x == null || y == null || x.Width != y.Width || x.Height != y.Height)
            return false;
        for (int j = 0; j < x.Height; j++)
            for (int i = 0; i < x.Width; i++)
            {
                var p = x.GetPixel(i, j);
                var q = y.GetPixel(i, j);
                // The limit itself still passes: 100 against 103 is the same, 100 against 104 is
                // not. Alpha is held to the same limit as the colours.
                if (Math.Abs(p.Red - q.Red) > Tolerance || Math.Abs(p.Green - q.Green) > Tolerance
                    || Math.Abs(p.Blue - q.Blue) > Tolerance || Math.Abs(p.Alpha - q.Alpha) > Tolerance)
                    return false;
            }
        return true;
    }
}
