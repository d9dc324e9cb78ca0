/*
 * Walks the chunks in file order, checking each checksum, taking the size and channel count from
 * IHDR and gathering the IDAT bytes, until IEND stops the loop. Only then is the gathered data
 * inflated and measured against the header. The first problem found is returned as text, which
 * callers put into their failure messages.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Bouncefall.Tests.Ui;

/// <summary>
/// Reads a PNG far enough to know a decoder would draw it: the signature, every chunk's checksum, the header, and
/// image data that inflates to exactly one filtered row per line. Null when it decodes, else what is wrong.
/// </summary>
public static class PngCheck
{
    private static readonly byte[] s_signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static string? Problem(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(s_signature))
            return "not a PNG";
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        bool ended = false;
        for (int at = 8; !ended;)
        {
            // A chunk takes 12 bytes besides its data: length, type and checksum, 4 each. Both
            // length tests come before any slicing, so a truncated file gives a message rather
            // than an exception.
            if (at + 12 > file.Length)
                return "cut short";
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || at + 12 + length > file.Length)
                return "cut short";
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            // The checksum covers the type and the data but not the length field.
            if (crc != Crc32(file.AsSpan(at + 4, 4 + length)))
                return $"bad checksum in {type}";
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    if (data[8] != 8 || data[12] != 0)
                        return "not 8-bit, non-interlaced";
                    // Samples per pixel by colour type: grey 1, RGB 3, grey with alpha 2, RGBA 4.
                    channels = data[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
                    if (channels == 0)
                        return "palette or unknown colour type";
                    break;
                case "IDAT":
                    // One compressed stream may be split over several IDAT chunks, so they are
                    // joined before inflating.
                    idat.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
            at += 12 + length;
        }
        if (width <= 0 || height <= 0)
            return "no header";
        idat.Position = 0;
        using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
        using var pixels = new MemoryStream();
        try
        {
            inflate.CopyTo(pixels);
        }
        catch (InvalidDataException)
        {
            return "image data does not inflate";
        }
        // Each row starts with a filter byte: a 2 × 2 RGBA picture has a stride of 1 + 2 × 4 = 9
        // and must inflate to 18 bytes.
        int stride = 1 + width * channels;
        if (pixels.Length != (long)stride * height)
            return $"image data holds {pixels.Length} bytes, not {stride * height}";
        var bytes = pixels.GetBuffer();
        // PNG defines row filters 0 to 4. GetBuffer may return more than was written, but the
        // length check above keeps these indexes inside the real data.
        for (int row = 0; row < height; row++)
            if (bytes[row * stride] > 4)
                return $"row {row} has an unknown filter";
        return null;
    }

    /// <summary>
    /// The standard reflected CRC-32, one bit at a time: starts from all ones and is inverted at
    /// the end.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
