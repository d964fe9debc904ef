/*
 * Builds and opens message frames: one byte with the size of the head, the head itself, then a
 * body that is AES-CBC encrypted after optional zlib compression. Decipher undoes these two steps
 * in reverse order.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Google.Protobuf;

namespace Tussle.Tests;

/// <summary>The bytes on the wire, written a second time so that the tests do not trust the code that they test.</summary>
public static class WireBytes
{
    public static byte[] Join(IMessage head, byte[] body) => [(byte)head.CalculateSize(), .. head.ToByteArray(), .. body];

    public static byte[] Encipher(byte[] plain, byte[] key, bool compress = false)
    {
        using Aes aes = Aes.Create();
        aes.Key = key;
        // The key doubles as the initialization vector, so it must be 16 bytes long.
        return aes.EncryptCbc(compress ? Deflate(plain) : plain, key);
    }

    public static byte[] Decipher(byte[] body, byte[] key, bool compressed)
    {
        using Aes aes = Aes.Create();
        aes.Key = key;
        byte[] plain = aes.DecryptCbc(body, key);
        if (!compressed)
        {
            return plain;
        }

        using MemoryStream inflated = new();
        new ZLibStream(new MemoryStream(plain), CompressionMode.Decompress).CopyTo(inflated);
        return inflated.ToArray();
    }

    private static byte[] Deflate(byte[] plain)
    {
        using MemoryStream deflated = new();
        // The inner using closes the compressor, which writes the end of the zlib data; ToArray
        // before that would miss it.
        using (ZLibStream deflater = new(deflated, CompressionLevel.Optimal))
        {
            deflater.Write(plain);
        }

        return deflated.ToArray();
    }
}
