/*
 * Checks the TGA reader on pictures of two by two pixels built in memory. TwoByTwo puts an 18-byte
 * header and an optional id field before the pixel bytes, and the tests vary type, depth, row
 * order and length. Colours are stored as blue, green, red, and GetPixel counts y from the bottom.
 */
using Tussle.Engine.Assets;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Assets;

public sealed class TgaTests
{
    private const byte Plain = 2;
    private const byte Encoded = 10;

    [Fact]
    public void ABottomUpPictureIsReadAfterItsIdField()
    {
        // If the two id bytes were not skipped, every colour would be shifted. Descriptor 0 puts
        // the bottom row first.
        var file = TwoByTwo(Plain, bits: 24, descriptor: 0, id: [9, 9], [0, 0, 255, 0, 255, 0, 255, 0, 0, 0, 0, 0]);

        var texture = TextureUtility.LoadTexture(file, ".TGA");

        Assert.Equal([Color.Red, Color.Green, Color.Blue], [texture.GetPixel(0, 0), texture.GetPixel(1, 0), texture.GetPixel(0, 1)]);
    }

    [Fact]
    public void RunsAndRawPacketsAreDecodedFromTheTop()
    {
        // 0x81 repeats one pixel twice, filling the top row with red; 0x01 announces two literal
        // pixels, green and blue, for the bottom row.
        var file = TwoByTwo(Encoded, bits: 24, descriptor: 0x20, id: [], [0x81, 0, 0, 255, 0x01, 0, 255, 0, 255, 0, 0]);

        var texture = TGALoader.LoadFromData(file);

        Assert.Equal([Color.Red, Color.Green, Color.Blue], [texture.GetPixel(1, 1), texture.GetPixel(0, 0), texture.GetPixel(1, 0)]);
    }

    [Fact]
    public void OtherDepthsAreTransparent() =>
        Assert.Equal(Color.Clear, TGALoader.LoadFromData(TwoByTwo(Plain, bits: 16, 0, [], new byte[8])).GetPixel(0, 0));

    /// <summary>
    /// The cases are pixel data cut short, a run that leaves two pixels missing, and a run of five
    /// in a picture of four.
    /// </summary>
    [Theory]
    [InlineData(Plain, new byte[] { 1, 2, 3 })]
    [InlineData(Encoded, new byte[] { 0x81, 1, 2, 3 })]
    [InlineData(Encoded, new byte[] { 0x84, 1, 2, 3 })]
    public void DamagedFilesFail(byte type, byte[] pixels) =>
        Assert.Throws<InvalidDataException>(() => TGALoader.LoadFromData(TwoByTwo(type, bits: 24, 0, [], pixels)));

    private static byte[] TwoByTwo(byte type, byte bits, byte descriptor, byte[] id, byte[] pixels) =>
        [(byte)id.Length, 0, type, .. new byte[9], 2, 0, 2, 0, bits, descriptor, .. id, .. pixels];
}
