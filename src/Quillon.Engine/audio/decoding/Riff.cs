/*
 * Lists the chunks of a RIFF file by name and place, leaving their contents unread until ReadBytes
 * is called. Open checks the outer header and returns the chunks directly inside; Children does
 * the same for any list among them, one level at a time. Offsets count from the start of the file,
 * so chunks can be read in any order. Each read moves the stream's position, and closing the
 * stream is left to the caller.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quillon.Engine;

/// <summary>A named run of bytes in a RIFF file; a list goes by its own kind ("WAVE", "movi") and holds more chunks.</summary>
internal readonly record struct RiffChunk(string Id, long Offset, int Length, bool IsList = false)
{
    public byte[] ReadBytes(Stream file, int atLeast = 0)
    {
        if (Length < atLeast)
        {
            throw new InvalidDataException($"its '{Id}' chunk is too short");
        }

        // The whole chunk is read, not just the required minimum, because PcmFormat.Parse looks
        // for the extensible tag beyond its first 16 bytes.
        byte[] bytes = new byte[Length];
        file.Position = Offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}

/// <summary>Walks the container that WAV and AVI files share.</summary>
internal static class Riff
{
    private const int HeaderSize = 8;
    private const int IdSize = 4;

    /// <summary>The chunks of a file of the given kind.</summary>
    public static List<RiffChunk> Open(Stream file, string kind)
    {
        Span<byte> header = stackalloc byte[HeaderSize + IdSize];
        file.Position = 0;
        // A file shorter than this header is not an error yet; it fails the comparison below and
        // is reported as the wrong format.
        file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (!header.StartsWith("RIFF"u8) || Encoding.ASCII.GetString(header[HeaderSize..]) != kind)
        {
            throw new InvalidDataException($"it is not in the {kind.Trim()} format");
        }

        return Children(file, ReadChunk(file, 0, file.Length));
    }

    public static List<RiffChunk> Children(Stream file, RiffChunk list)
    {
        List<RiffChunk> children = [];
        long end = list.Offset + list.Length;
        // Fewer than eight bytes at the end cannot hold a header and are ignored. Even an empty
        // chunk moves the position by eight, so the loop ends.
        for (long position = list.Offset; position + HeaderSize <= end;)
        {
            RiffChunk chunk = ReadChunk(file, position, end);
            children.Add(chunk);

            // Chunks are padded to an even length.
            position = chunk.Offset + chunk.Length + (chunk.Length & 1);
        }

        return children;
    }

    /// <summary>
    /// Takes the first chunk of that name if there are several.
    /// </summary>
    public static RiffChunk Require(this List<RiffChunk> chunks, string id)
    {
        int index = chunks.FindIndex(chunk => chunk.Id == id);
        return index >= 0 ? chunks[index] : throw new InvalidDataException($"it has no '{id}' chunk");
    }

    private static RiffChunk ReadChunk(Stream file, long position, long end)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        file.Position = position;
        file.ReadExactly(header);
        string id = Encoding.ASCII.GetString(header[..IdSize]);
        int length = BinaryPrimitives.ReadInt32LittleEndian(header[IdSize..]);
        long offset = position + HeaderSize;
        bool isList = id is "RIFF" or "LIST";
        // The length is read as signed, so one of 2 GB or more turns negative and is refused. A
        // list needs room for its kind, and no chunk may reach beyond the one that holds it.
        if (length < (isList ? IdSize : 0) || offset + length > end)
        {
            throw new InvalidDataException("it is cut short");
        }

        if (!isList)
        {
            return new RiffChunk(id, offset, length);
        }

        file.ReadExactly(header[..IdSize]);
        // The kind replaces the id and is taken off the contents: a list at position 12 with
        // length 100 gets offset 24 and length 96.
        return new RiffChunk(Encoding.ASCII.GetString(header[..IdSize]), offset + IdSize, length - IdSize, IsList: true);
    }
}
