using System.Security.Cryptography;
using Cipher = System.Security.Cryptography.Aes;

namespace Tussle.Core.Crypto;

/// <summary>AES-128 in CBC mode with PKCS#7 padding. The key is also the initialisation vector, as peers expect.</summary>
public static class Aes
{
    private const int KeyLength = 16;

    private static byte[] TmpBuffer { get; set; } = EmptyArray<byte>.Get;

    public static int Encrypt(byte[] key, byte[] src, byte[] output) => Encrypt(key, src, 0, src.Length, output, 0);

    /// <returns>The number of bytes written; 0 for any failure.</returns>
    public static int Encrypt(byte[] key, byte[] src, int srcOffset, int srcLength, byte[] output, int outputOffset) =>
        Transform(key, cipher => cipher.EncryptCbc(src.AsSpan(srcOffset, srcLength), key, output.AsSpan(outputOffset)));

    public static int Decrypt(byte[] key, byte[] src, byte[] output) => Decrypt(key, src, 0, src.Length, output, 0);

    /// <returns>The number of bytes written; 0 for any failure, an output that is too short included.</returns>
    public static int Decrypt(byte[] key, byte[] src, int srcOffset, int srcLength, byte[] output, int outputOffset) =>
        Transform(key, cipher => cipher.DecryptCbc(src.AsSpan(srcOffset, srcLength), key, output.AsSpan(outputOffset)));

    /// <summary>A scratch buffer of at least the given length, shared by all callers on the main thread.</summary>
    public static byte[] GetTmpBuffer(int cap)
    {
        if (TmpBuffer.Length < cap)
        {
            TmpBuffer = new byte[Math.Min(Array.MaxLength, 2L * cap)];
        }

        return TmpBuffer;
    }

    private static int Transform(byte[] key, Func<Cipher, int> operation)
    {
        if (key is not { Length: KeyLength })
        {
            return 0;
        }

        try
        {
            using Cipher cipher = Cipher.Create();
            cipher.Key = key;
            return operation(cipher);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            return 0;
        }
    }
}
