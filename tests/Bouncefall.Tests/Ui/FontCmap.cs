/*
 * Turns a font file into the set of characters it can draw. Read finds the cmap table through the
 * font's table directory, walks its subtables and passes those of format 4 and 12 to their
 * readers, which add to one shared set, so the result is the union. Other formats are skipped.
 * Multi-byte numbers in these fonts are big-endian, hence BinaryPrimitives throughout.
 */
using System.Buffers.Binary;

namespace Bouncefall.Tests.Ui;

/// <summary>Reads the set of code points a TrueType or OpenType font maps to glyphs (cmap formats 4 and 12).</summary>
public static class FontCmap
{
    public static HashSet<int> Read(string file)
    {
        var data = File.ReadAllBytes(file);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // The directory follows a 12-byte header in 16-byte records, with the tag first and
            // the table's offset from the start of the file at byte 8.
            int record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(data, record, 4) == "cmap")
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
        }
        if (cmap < 0)
            throw new InvalidDataException("no cmap table");
        var points = new HashSet<int>();
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(cmap + 2));
        for (int i = 0; i < subtables; i++)
        {
            // Subtable offsets count from the start of the cmap table, not of the file, so cmap is
            // added back.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(cmap + 4 + i * 8 + 4));
            int format = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset));
            if (format == 4)
                ReadFormat4(data, offset, points);
            else if (format == 12)
                ReadFormat12(data, offset, points);
        }
        return points;
    }

    private static void ReadFormat4(byte[] d, int o, HashSet<int> points)
    {
        int segments = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(o + 6)) / 2;
        // Four parallel arrays of 16-bit values, one entry per segment; the extra 2 skips the
        // padding word between the ends and the starts.
        int ends = o + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(starts + s * 2));
            short delta = BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(deltas + s * 2));
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(ranges + s * 2));
            // 0xFFFF is left out because the closing segment of format 4 uses it as an end mark,
            // not as a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Without a range offset the glyph is the code plus delta, modulo 65536: code
                // 0xF000 with delta 0x1003 gives glyph 3.
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts in bytes from its own entry in the array, so the
                    // address starts at that entry. A zero found there means no glyph and must not
                    // have delta added.
                    int at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    points.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] d, int o, HashSet<int> points)
    {
        long groups = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(o + 12));
        for (int g = 0; g < groups; g++)
        {
            int at = o + 16 + g * 12;
            uint start = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
            uint end = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at + 4));
            uint glyph = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at + 8));
            // Glyphs run on consecutively from the group's first; a code that lands on glyph 0 has
            // no picture and is left out.
            for (uint c = start; c <= end; c++)
                if (glyph + (c - start) != 0)
                    points.Add((int)c);
        }
    }
}
