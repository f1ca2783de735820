/*
 * Turns the decor save into bytes and back. Write serialises the record to JSON and Wrap frames
 * that text; Read strips the frame with Unwrap, then parses the JSON. Unwrap moves one cursor
 * through the fields in the order Wrap writes them, so the two must change together. A stream that
 * breaks the layout raises an exception, on which DecorDataController.LoadData sets the file aside
 * and starts a fresh record.
 */
using System.Text;
using System.Text.Json;

namespace Tessaro.Villa;

/// <summary>
/// The byte layout of "data.dat": a binary serialisation stream holding one string object, the save's JSON text.
/// Written and read by hand, so that nothing but that one string can come out of the file.
/// </summary>
public static class DecorSaveFile
{
    private const byte HeaderRecord = 0x00;
    private const byte StringRecord = 0x06;
    private const byte EndRecord = 0x0B;
    private const int RootId = 1;
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    /// <summary>
    /// Five groups of seven bits hold 35 bits, enough for any non-negative int.
    /// </summary>
    private const int MaxLengthBytes = 5;

    public static byte[] Write(PlayerDecorData data) => Wrap(JsonSerializer.Serialize(data, FieldContract.Compact));

    /// <summary>
    /// JSON text that is just "null" parses to no object, so it is refused here instead of reaching
    /// LoadData as null.
    /// </summary>
    public static PlayerDecorData Read(ReadOnlySpan<byte> bytes) =>
        JsonSerializer.Deserialize<PlayerDecorData>(Unwrap(bytes), FieldContract.Compact)
        ?? throw new InvalidDataException("The save holds no record");

    /// <summary>The stream of one string object.</summary>
    public static byte[] Wrap(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(HeaderRecord);
            writer.Write(RootId);
            writer.Write(NoHeaders);
            writer.Write(MajorVersion);
            writer.Write(MinorVersion);
            writer.Write(StringRecord);
            writer.Write(RootId);
            // The prefix counts UTF-8 bytes, not characters, seven bits at a time with the low
            // group first: 300 goes out as AC 02.
            writer.Write7BitEncodedInt(utf8.Length);
            writer.Write(utf8);
            writer.Write(EndRecord);
        }
        return stream.ToArray();
    }

    /// <summary>The string of a one-string stream; anything else is refused. Bytes after the end record are ignored.</summary>
    public static string Unwrap(ReadOnlySpan<byte> bytes)
    {
        var at = 0;
        Expect(ReadByte(bytes, ref at) == HeaderRecord, "no stream header");
        // Any root id is accepted, as long as the string record repeats it.
        var root = ReadInt(bytes, ref at);
        Expect(ReadInt(bytes, ref at) == NoHeaders, "unexpected header id");
        Expect(ReadInt(bytes, ref at) == MajorVersion && ReadInt(bytes, ref at) == MinorVersion, "unknown version");
        Expect(ReadByte(bytes, ref at) == StringRecord, "the root is not a string");
        Expect(ReadInt(bytes, ref at) == root, "the string is not the root object");
        var length = ReadLength(bytes, ref at);
        // Subtracting from the total avoids the overflow that at + length could give with a huge
        // length.
        Expect(length <= bytes.Length - at, "the text runs past the end");
        // The strict decoder throws on malformed UTF-8, where the default one would quietly put in
        // replacement characters.
        var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes.Slice(at, length));
        at += length;
        Expect(ReadByte(bytes, ref at) == EndRecord, "no end record after the string");
        return text;
    }

    /// <summary>
    /// Reverses the seven-bit prefix: AC 02 gives 0x2C + (2 &lt;&lt; 7) = 44 + 256 = 300. A clear
    /// high bit marks the last byte.
    /// </summary>
    private static int ReadLength(ReadOnlySpan<byte> bytes, ref int at)
    {
        // A long, because the fifth byte is shifted by 28 and can pass the range of int before the
        // check.
        var value = 0L;
        for (var i = 0; i < MaxLengthBytes; i++)
        {
            var b = ReadByte(bytes, ref at);
            value |= (long)(b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0)
            {
                Expect(value <= int.MaxValue, "the text is too long");
                return (int)value;
            }
        }
        throw new InvalidDataException("The text length has more than five bytes");
    }

    private static byte ReadByte(ReadOnlySpan<byte> bytes, ref int at)
    {
        Expect(at < bytes.Length, "the stream ends early");
        return bytes[at++];
    }

    private static int ReadInt(ReadOnlySpan<byte> bytes, ref int at)
    {
        Expect(at + 4 <= bytes.Length, "the stream ends early");
        var value = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(at, 4));
        at += 4;
        return value;
    }

    private static void Expect(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException("data.dat: " + problem);
    }
}
