using QRCoder;
using Tussle.Client.Lobby.Results;
using Tussle.Data.Settings;

namespace Tussle.Client.Tests.Lobby.Results;

public sealed class ShareCardTests : LobbyTest
{
    // The encoder's matrix has four modules of quiet zone a side; the card draws one.
    private const int EncoderQuiet = 4;
    private const int DrawnQuiet = 1;

    [Fact]
    public void TheCardsQrCodeCarriesTheShareLinkTheRightWayUp()
    {
        EnterLobby();
        string link = GlobalConfig.Instance.GetDownloadChannelConfig().ShareUrl;
        UIShare.ShowGeneral(eShareSrc.General);
        Run();
        UIShareGeneral panel = UIShare.Instance.shareGeneral!;
        Assert.True(panel.QrNode.ActiveSelf);
        var drawn = (PixelTexture)panel.RIQRCode.Texture!;

        using QRCodeGenerator generator = new();
        using QRCodeData code = generator.CreateQrCode(link, QRCodeGenerator.ECCLevel.M);
        int inner = code.ModuleMatrix.Count - (2 * EncoderQuiet);
        float module = (float)ShareQrCode.Size / (inner + (2 * DrawnQuiet));
        for (int row = 0; row < inner; row++)
        {
            for (int column = 0; column < inner; column++)
            {
                int x = (int)((column + DrawnQuiet + 0.5f) * module);

                // A texture's row 0 is its lowest; the code's first row is its top.
                int y = ShareQrCode.Size - 1 - (int)((row + DrawnQuiet + 0.5f) * module);
                bool dark = code.ModuleMatrix[row + EncoderQuiet][column + EncoderQuiet];
                Assert.True(dark == (drawn.GetPixel(x, y) == Color.Black), $"module {row}, {column}");
            }
        }
    }
}
