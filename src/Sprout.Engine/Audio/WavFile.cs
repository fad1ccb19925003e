/*
 * Loads the whole file into memory and walks its RIFF chunks from byte 12, just past the RIFF/WAVE
 * preamble, skipping chunks it has no use for. A valid format chunk must come before the sample
 * chunk, and the first sample chunk ends the walk.
 */
using System.Buffers.Binary;

namespace Sprout.Engine.Audio;

/// <summary>Reads back a 16-bit PCM mono WAV file as written by <see cref="WavCapture"/> (for checks and tools).</summary>
public static class WavFile
{
    /// <summary>The samples scaled to -1..1; throws <see cref="InvalidDataException"/> naming what is off.</summary>
    public static float[] ReadMono(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path} is not a WAV file");
        int at = 12;
        bool format = false;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(at, 4);
            // The declared size is cut to the bytes left, so a truncated file yields the samples
            // it has and the slice below stays in range. A declared size of 0 on the data chunk
            // gives an empty array, not an exception.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.AsSpan(at + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || BinaryPrimitives.ReadUInt16LittleEndian(body) != 1 || BinaryPrimitives.ReadUInt16LittleEndian(body[2..]) != 1
                    || BinaryPrimitives.ReadUInt16LittleEndian(body[14..]) != 16)
                    throw new InvalidDataException($"{path} is not 16-bit PCM mono");
                format = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!format) throw new InvalidDataException($"{path} has its samples before its format");
                var samples = new float[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / (float)short.MaxValue;
                return samples;
            }
            // Chunks are padded to an even length: a 5-byte body advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} holds no samples");
    }
}
