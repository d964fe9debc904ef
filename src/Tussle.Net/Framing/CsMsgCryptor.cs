using System.Security.Cryptography;

namespace Tussle.Net.Framing;

/// <summary>The cipher of message bodies: AES-128 in CBC mode with PKCS#7 padding. Each body starts a chain of its own.</summary>
public sealed class CsMsgCryptor
{
    public const int KeyLength = 16;

    private const int BlockLength = 16;

    private readonly ScratchBuffer _tempBuffer = new();
    private ICryptoTransform? _encryptor;
    private ICryptoTransform? _decryptor;
    private byte[]? _key;

    public byte[]? CryptKey
    {
        get => _key;
        set
        {
            _key = value;
            _encryptor?.Dispose();
            _decryptor?.Dispose();
            _encryptor = null;
            _decryptor = null;
        }
    }

    /// <summary>Padding always adds from 1 to 16 bytes.</summary>
    public static int GetCipherLength(int plainLength) => BlockLength * (plainLength / BlockLength + 1);

    /// <returns>The number of cipher bytes; 0 when the key is unusable or they do not fit.</returns>
    public int Encrypt(byte[] src, int srcOffset, int srcLength, byte[] output, int outputOffset)
    {
        int length = GetCipherLength(srcLength);
        if (_key?.Length != KeyLength || output.Length - outputOffset < length)
        {
            return 0;
        }

        EnsureBufferSize(length);
        byte[] padded = _tempBuffer.Bytes;
        src.AsSpan(srcOffset, srcLength).CopyTo(padded);
        padded.AsSpan(srcLength..length).Fill((byte)(length - srcLength));

        _encryptor ??= CreateTransform(encrypt: true);
        Transform(_encryptor, padded, 0, length, output, outputOffset);
        return length;
    }

    /// <returns>The plain length, which is negative when the padding claims more than there is.</returns>
    /// <exception cref="CryptographicException">The key is unusable, or there is no whole block.</exception>
    public int Decrypt(byte[] src, int srcOffset, int srcLength, byte[] output, int outputOffset)
    {
        int length = srcLength - srcLength % BlockLength;
        if (length <= 0)
        {
            throw new CryptographicException("There is nothing to decipher.");
        }

        _decryptor ??= CreateTransform(encrypt: false);
        Transform(_decryptor, src, srcOffset, length, output, outputOffset);
        return length - output[outputOffset + length - 1];
    }

    public void EnsureBufferSize(int size) => _tempBuffer.EnsureBufferSize(size);

    public void RecycleBuffer() => _tempBuffer.RecycleBuffer();

    private static void Transform(ICryptoTransform transform, byte[] src, int srcOffset, int length, byte[] output, int outputOffset)
    {
        transform.TransformBlock(src, srcOffset, length, output, outputOffset);

        // This rewinds the chain to the vector.
        transform.TransformFinalBlock([], 0, 0);
    }

    private ICryptoTransform CreateTransform(bool encrypt)
    {
        if (_key?.Length != KeyLength)
        {
            throw new CryptographicException($"The transport key must have {KeyLength} bytes.");
        }

        using Aes aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.None;

        // The servers use the key as the vector too.
        return encrypt ? aes.CreateEncryptor(_key, _key) : aes.CreateDecryptor(_key, _key);
    }
}
