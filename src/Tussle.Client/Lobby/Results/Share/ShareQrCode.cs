using QRCoder;

namespace Tussle.Client.Lobby.Results;

/// <summary>Draws a link as a black-on-white QR code with a quiet zone of one module.</summary>
public static class ShareQrCode
{
    public const int Size = 256;

    private const int QuietModules = 1;

    /// <summary>The encoder's matrix carries four modules of quiet zone on each side.</summary>
    private const int EncoderQuietModules = 4;

    public static PixelTexture Draw(string content)
    {
        using QRCodeGenerator generator = new();
        using QRCodeData data = generator.CreateQrCode(content, QRCodeGenerator.ECCLevel.M);
        List<System.Collections.BitArray> modules = data.ModuleMatrix;
        int inner = modules.Count - (2 * EncoderQuietModules);
        int span = inner + (2 * QuietModules);
        PixelTexture texture = new(Size, Size);
        for (int y = 0; y < Size; y++)
        {
            // The texture's row 0 is the lowest, the encoder's the highest.
            int row = ((Size - 1 - y) * span / Size) - QuietModules;
            for (int x = 0; x < Size; x++)
            {
                int column = (x * span / Size) - QuietModules;
                bool dark = row >= 0 && column >= 0 && row < inner && column < inner &&
                    modules[row + EncoderQuietModules][column + EncoderQuietModules];
                texture.SetPixel(x, y, dark ? Color.Black : Color.White);
            }
        }

        return texture;
    }
}
