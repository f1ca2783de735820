/*
 * Builds the whole WAV file in memory, a 44-byte little-endian header followed by the samples, and
 * Write then saves that array to disk. Samples are copied in buffer order, so several channels
 * must already be interleaved.
 */
using System.Buffers.Binary;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>Writes a buffer as a 16-bit PCM WAV file, the form most players and audio libraries take in.</summary>
public static class WavWriter
{
    private const int BitsPerSample = 16;
    private const int HeaderSize = 44;
    private const short PcmFormat = 1;

    public static byte[] ToBytes(SoundBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var samples = buffer.Samples.Span;
        var bytesPerFrame = buffer.Channels * BitsPerSample / 8;
        // Samples covers all channels together, so the channel count is not multiplied in again.
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 96000 data bytes give 96036.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)buffer.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], buffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], buffer.SampleRate * bytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)bytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before scaling because a louder sample would not fit a short; 1
            // becomes 32767 and -1 becomes -32767.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], value);
        }
        return bytes;
    }

    /// <summary>
    /// Conversion runs first, so a null buffer throws before the file is touched.
    /// </summary>
    public static void Write(SoundBuffer buffer, string path) => File.WriteAllBytes(path, ToBytes(buffer));
}
