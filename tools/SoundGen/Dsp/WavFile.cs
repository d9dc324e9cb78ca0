/*
 * Converts a Sound to the bytes of a WAV file and back, wholly in memory. Encode writes a fixed
 * 44-byte header followed by the samples, and Decode reads the same offsets, so the two must
 * change together. Samples are rounded to 16 bits on the way out, so a round trip keeps the rate
 * and length but only approximates the values.
 */
using System.Buffers.Binary;
using System.Text;

namespace SoundGen.Dsp;

/// <summary>16-bit PCM mono RIFF files: the plainest format every audio library reads.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(Sound sound)
    {
        var bytes = new byte[HeaderBytes + 2 * sound.Length];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // The RIFF size leaves out the tag and this field itself, 8 bytes: 100 samples make a
        // 244-byte file, so 236 here and 200 in the data size.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sound.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sound.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], 2 * sound.Length);
        for (int i = 0; i < sound.Length; i++)
        {
            // Without the clamp, peaks beyond full scale would not fit a short. Scaling by 32767
            // maps -1 to -32767, so -32768 is never written.
            double x = Math.Clamp(sound.Samples[i], -1, 1);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], (short)Math.Round(x * short.MaxValue));
        }
        return bytes;
    }

    /// <summary>Reads back a file as <see cref="Encode"/> writes it; anything else is refused.</summary>
    public static Sound Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // The length test comes first so the fixed-offset reads below stay inside the array. A
        // file with another chunk before "data" fails here.
        if (bytes.Length < HeaderBytes || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF"
            || Encoding.ASCII.GetString(bytes, 8, 8) != "WAVEfmt " || Encoding.ASCII.GetString(bytes, 36, 4) != "data")
            throw new InvalidDataException("not a plain RIFF WAVE file");
        if (BinaryPrimitives.ReadInt16LittleEndian(span[20..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(span[22..]) != 1
            || BinaryPrimitives.ReadInt16LittleEndian(span[34..]) != 16)
            throw new InvalidDataException("not 16-bit PCM mono");
        int rate = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(span[40..]) / 2;
        if (HeaderBytes + 2 * count != bytes.Length)
            throw new InvalidDataException("data length does not match the file");
        var sound = new Sound(rate, count);
        for (int i = 0; i < count; i++)
            sound.Samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(HeaderBytes + 2 * i)..]) / (double)short.MaxValue;
        return sound;
    }
}
