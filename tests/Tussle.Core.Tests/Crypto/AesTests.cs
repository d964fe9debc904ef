/*
 * Pins the AES helper's exact output, its offsets and lengths, and its habit of reporting failure
 * as 0 rather than throwing.
 */
using Tussle.Core.Crypto;

namespace Tussle.Core.Tests.Crypto;

public class AesTests
{
    private static readonly byte[] Key = "0123456789abcdef"u8.ToArray();
    private static readonly byte[] Plain = "..attack at dawn, not at dusk"u8.ToArray();

    [Fact]
    public void TheKeyIsAlsoTheInitialisationVector()
    {
        byte[] cipher = new byte[33];
        byte[] plain = new byte[27];

        // Skipping two bytes leaves 27, padded to two blocks of 16; the output starts at index 1.
        Assert.Equal(32, Aes.Encrypt(Key, Plain, 2, 27, cipher, 1));
        Assert.Equal("a83bbfe718bfc8f158f89695ee7bd7b069ad339fcd91f913d7b18180cbc54af6", Convert.ToHexStringLower(cipher[1..]));
        Assert.Equal(27, Aes.Decrypt(Key, cipher, 1, 32, plain, 0));
        Assert.Equal(Plain[2..], plain);
    }

    [Fact]
    public void EveryFailureGivesZero()
    {
        byte[] cipher = new byte[32];
        Aes.Encrypt(Key, Plain, cipher);

        // In turn: a 32-byte key, output too small for 32 bytes, output one byte short, a length
        // that is no multiple of 16, and a first block that ends in text instead of padding.
        Assert.Equal(0, Aes.Encrypt(new byte[32], Plain, new byte[64]));
        Assert.Equal(0, Aes.Encrypt(Key, Plain, new byte[16]));
        Assert.Equal(0, Aes.Decrypt(Key, cipher, new byte[Plain.Length - 1]));
        Assert.Equal(0, Aes.Decrypt(Key, cipher[..31], new byte[64]));
        Assert.Equal(0, Aes.Decrypt(Key, cipher[..16], new byte[64]));
    }
}
