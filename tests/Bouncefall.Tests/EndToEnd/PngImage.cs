/*
 * Turns a PNG file into a flat array of four bytes per pixel, so that tests can look at single
 * pixels. Load walks the file's chunks, joins the compressed picture data, inflates it, and undoes
 * the filter of each row from top to bottom, since a row can depend on the one above. Chunk
 * checksums are skipped, not verified. A bit depth, interlacing or colour type outside the
 * supported ones throws NotSupportedException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>Decodes the 8-bit, non-interlaced RGB and RGBA PNGs that the game's screenshots are, for assertions.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// Rows lie one after another: with a width of 540, pixel (10, 2) starts at byte (2 * 540 + 10)
    /// * 4 = 4360. x must be from 0 to Width - 1, as the index is not checked against the row.
    /// Alpha is left out.
    /// </summary>
    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>How many different colours the picture holds, counting up to a limit.</summary>
    public int DistinctColours(int limit = 1000)
    {
        // Colours are packed into one integer without their alpha. A result equal to the limit
        // means at least that many.
        var seen = new HashSet<int>();
        for (int i = 0; i < Rgba.Length && seen.Count < limit; i += 4)
            seen.Add(Rgba[i] << 16 | Rgba[i + 1] << 8 | Rgba[i + 2]);
        return seen.Count;
    }

    public static PngImage Load(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // Reading starts behind the 8-byte PNG signature.
        int pos = 8, width = 0, height = 0, colourType = 0;
        // The picture data may be split over several IDAT chunks that form one zlib stream, so
        // they are joined before inflating.
        using var idat = new MemoryStream();
        while (pos < bytes.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                    throw new NotSupportedException("only 8-bit non-interlaced pictures");
                colourType = data[9];
            }
            else if (type == "IDAT")
                idat.Write(data);
            else if (type == "IEND")
                break;
            // 12 is the 4-byte length, the 4-byte type and the 4-byte checksum around the data.
            pos += 12 + length;
        }
        int channels = colourType switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"colour type {colourType}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // A filter byte precedes each row: 540 RGB pixels take 1 + 1620 bytes.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);

        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what the filters expect above the first row.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // The same channel of the pixel to the left, above, and above left, already
                // unfiltered; zero beyond the left edge. The sum below wraps to a byte, as the
                // format requires.
                int a = i >= channels ? line[i - channels] : 0;
                int b = prev[i];
                int c = i >= channels ? prev[i - channels] : 0;
                line[i] = (byte)(line[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = line[x * channels];
                rgba[o + 1] = line[x * channels + 1];
                rgba[o + 2] = line[x * channels + 2];
                rgba[o + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            (prev, line) = (line, prev);
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. With a = 10, b = 20, c =
    /// 12 the estimate is 18, the distances are 8, 2 and 6, and b is taken.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
