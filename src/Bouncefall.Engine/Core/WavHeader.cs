using System.Buffers.Binary;

namespace Bouncefall.Engine;

/// <summary>
/// Checks a WAV file's chunk headers against the file itself before any decoder sees it: a decoder trusts the
/// sizes it reads and would allocate whatever a damaged header claims. Reads headers only, never the samples.
/// </summary>
public static class WavHeader
{
    /// <summary>Many times the longest clip the game ships (the music, under 3 MB).</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;
    private const int MaxChannels = 8;
    private const int MaxSampleRate = 384_000;

    /// <summary>The clip's length in seconds, or null with the first thing wrong with the file.</summary>
    public static float? Read(string file, out string? problem)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Read(stream, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read: {e.Message}";
            return null;
        }
    }

    /// <summary>As <see cref="Read(string, out string?)"/>, for a seekable stream positioned at its start.</summary>
    public static float? Read(Stream stream, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(stream);
        long length = stream.Length;
        if (length > MaxFileBytes)
            return Refuse($"the file is {length} bytes, past the limit of {MaxFileBytes}", out problem);
        Span<byte> head = stackalloc byte[12];
        if (!TryRead(stream, head))
            return Refuse($"the file is {length} bytes, too short for a RIFF header", out problem);
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            return Refuse("not a RIFF WAVE file", out problem);
        uint riffSize = BinaryPrimitives.ReadUInt32LittleEndian(head[4..]);
        // some writers round or leave this at 0; the chunks below are what must fit
        if (riffSize > int.MaxValue)
            return Refuse($"the RIFF chunk claims {riffSize} bytes", out problem);

        int byteRate = 0, blockAlign = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (stream.Position + 8 <= length)
        {
            long at = stream.Position;
            TryRead(stream, chunk);
            string id = ChunkId(chunk[..4]);
            // sizes are unsigned; read as signed they are the "negative" sizes a damaged file holds
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long body = at + 8;
            if (size > length - body)
                return Refuse($"chunk \"{id}\" at byte {at} claims {size} bytes; the file holds {length - body} after its header", out problem);

            if (id == "fmt ")
            {
                if (size < 16 || !TryRead(stream, format))
                    return Refuse($"the format chunk is {size} bytes, shorter than 16", out problem);
                var fmtProblem = CheckFormat(format, out byteRate, out blockAlign);
                if (fmtProblem != null)
                    return Refuse(fmtProblem, out problem);
            }
            else if (id == "data")
            {
                if (byteRate == 0)
                    return Refuse("the data chunk comes before any format chunk", out problem);
                if (size % blockAlign != 0)
                    return Refuse($"the data chunk's {size} bytes are not whole frames of {blockAlign} bytes", out problem);
                problem = null;
                return (float)((double)size / byteRate);
            }
            // chunks are padded to an even size
            stream.Position = body + size + (size & 1);
        }
        return Refuse("no data chunk", out problem);
    }

    private static string? CheckFormat(ReadOnlySpan<byte> f, out int byteRate, out int blockAlign)
    {
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(f);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(f[4..]);
        uint bytesPerSecond = BinaryPrimitives.ReadUInt32LittleEndian(f[8..]);
        blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(f[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
        byteRate = 0;
        if (tag != FormatPcm && tag != FormatFloat && tag != FormatExtensible)
            return $"format {tag} is not PCM";
        if (channels < 1 || channels > MaxChannels)
            return $"{channels} channels, outside 1 to {MaxChannels}";
        if (rate < 1 || rate > MaxSampleRate)
            return $"sample rate {rate}, outside 1 to {MaxSampleRate}";
        if (bits is not (8 or 16 or 24 or 32))
            return $"{bits} bits per sample, not 8, 16, 24 or 32";
        if (blockAlign != channels * bits / 8)
            return $"block align {blockAlign} does not match {channels} channels of {bits} bits";
        if (bytesPerSecond != rate * (uint)blockAlign)
            return $"byte rate {bytesPerSecond} does not match {rate} frames of {blockAlign} bytes a second";
        byteRate = (int)bytesPerSecond;
        return null;
    }

    private static bool TryRead(Stream stream, Span<byte> buffer)
    {
        try
        {
            stream.ReadExactly(buffer);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    // printable for the log whatever the bytes are
    private static string ChunkId(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[4];
        for (int i = 0; i < 4; i++)
            chars[i] = id[i] is >= 0x20 and < 0x7F and not (byte)'"' ? (char)id[i] : '?';
        return new string(chars);
    }

    private static float? Refuse(string reason, out string? problem)
    {
        problem = reason;
        return null;
    }
}
