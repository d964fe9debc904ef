using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Tussle.Core.Buffers;

namespace Tussle.Core;

// Compression, digests and serialised copies. These keep no state, so any thread may call them.
public static partial class Utility
{
    /// <summary>Inflating into a smaller buffer than this would only grow it again at once.</summary>
    private const int MinInflateLength = 4096;

    private static ReadOnlySpan<byte> EmptyZlibStream => [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    public static byte[] ZlibCompress(byte[] bytes, int offset, int length)
    {
        // The library writes nothing at all for empty input, which no peer could inflate.
        if (length == 0)
        {
            return EmptyZlibStream.ToArray();
        }

        using MemoryStream compressed = new();
        using (ZLibStream zlib = new(compressed, CompressionLevel.Optimal))
        {
            zlib.Write(bytes, offset, length);
        }

        return compressed.ToArray();
    }

    /// <returns>The number of bytes written.</returns>
    /// <exception cref="InvalidDataException">The result does not fit.</exception>
    public static int ZlibCompress(byte[] bytes, int offset, int length, byte[] output)
    {
        byte[] compressed = ZlibCompress(bytes, offset, length);
        return compressed.AsSpan().TryCopyTo(output) ? compressed.Length : throw DoesNotFit(output);
    }

    /// <exception cref="InvalidDataException">The input is corrupt or cut short.</exception>
    public static byte[] ZlibDecompress(byte[] bytes, int offset, int length)
    {
        using ZLibStream zlib = new(new CompressedInput(bytes, offset, length), CompressionMode.Decompress);
        using MemoryStream plain = new();
        for (Span<byte> chunk = stackalloc byte[4096]; zlib.Read(chunk) is > 0 and int count;)
        {
            plain.Write(chunk[..count]);
        }

        return plain.ToArray();
    }

    /// <returns>The number of bytes written.</returns>
    /// <exception cref="InvalidDataException">The input is corrupt or cut short, or the result does not fit.</exception>
    public static int ZlibDecompress(byte[] bytes, int offset, int length, byte[] output)
    {
        using ZLibStream zlib = new(new CompressedInput(bytes, offset, length), CompressionMode.Decompress);
        int count = zlib.ReadAtLeast(output, output.Length, throwOnEndOfStream: false);
        return zlib.ReadByte() < 0 ? count : throw DoesNotFit(output);
    }

    /// <summary>Inflates into a pooled buffer that is swapped for a longer one, up to a limit, while the result does not fit.</summary>
    /// <returns>The number of bytes written into the buffer's array.</returns>
    /// <exception cref="InvalidDataException">The input is corrupt or cut short, or the result is longer than the limit.</exception>
    public static int ZlibDecompress(byte[] bytes, int offset, int length, ByteBuffer output, int limit)
    {
        using ZLibStream zlib = new(new CompressedInput(bytes, offset, length), CompressionMode.Decompress);
        int count = 0;
        while (true)
        {
            int room = Math.Min(output.Buffer.Length, limit);
            count += zlib.ReadAtLeast(output.Buffer.AsSpan(count, room - count), room - count, throwOnEndOfStream: false);
            if (count < room)
            {
                return count;
            }

            // A full buffer may hold the whole result: only the next byte tells.
            int next = zlib.ReadByte();
            if (next < 0)
            {
                return count;
            }

            if (count == limit)
            {
                throw new InvalidDataException($"The data is longer than {limit} bytes.");
            }

            output.Grow(Math.Min(limit, Math.Max(count * 2, MinInflateLength)));
            output[count++] = (byte)next;
        }
    }

    /// <summary>The MD5 digest in upper case.</summary>
    public static string GetMd5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    /// <inheritdoc cref="GetMd5(byte[])"/>
    public static string GetMd5(string orgStr) => GetMd5(Encoding.UTF8.GetBytes(orgStr));

    /// <exception cref="InvalidProtocolBufferException">The bytes are no such message.</exception>
    [return: NotNullIfNotNull(nameof(bytes))]
    public static T? LoadPbRes<T>(byte[]? bytes)
        where T : class, IMessage<T>, new() =>
        bytes is null ? null : new MessageParser<T>(() => new T()).WithDiscardUnknownFields(true).ParseFrom(bytes);

    [return: NotNullIfNotNull(nameof(data))]
    public static byte[]? SavePbRes<T>(T? data)
        where T : class, IMessage<T> => data?.ToByteArray();

    /// <summary>A deep copy of the stored fields.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static T? JsonCopy<T>(T? obj) => Json.Read<T>(Json.Write(obj));

    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? JsonCopy<T>(T[]? array) => array is null ? null : Array.ConvertAll(array, item => JsonCopy(item)!);

    /// <summary>A deep copy of the stored fields, of the same class as the original.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static object? JsonCopyObject(object? obj) => obj is null ? null : Json.Read(Json.Write(obj), obj.GetType())!;

    private static InvalidDataException DoesNotFit(byte[] output) => new($"The data does not fit into {output.Length} bytes.");

    /// <summary>The inflater asks for more only when its stream is incomplete, and would take the end for success.</summary>
    private sealed class CompressedInput(byte[] bytes, int start, int length) : MemoryStream(bytes, start, length)
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length ? base.Read(buffer, offset, count) : throw new InvalidDataException("The zlib stream is cut short.");
    }
}
