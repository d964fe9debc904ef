using Tussle.Data.Sharing;

namespace Tussle.Client.Lobby.Results;

/// <summary>The window from which the player shares a picture card: the game's, a team battle's or a Survival win's.</summary>
[ResourceConfig("UI/Common/UIShare")]
public sealed partial class UIShare : UIMenu<UIShare>
{
    /// <summary>The game's page in an app store, for the window's own QR code.</summary>
    public const string AppStoreLink = "https://apps.example.com/app/1620457788";

    private const string FullScreenImage = "ImgCache/tmp.png";
    private const string RegionImage = "ImgCache/tmp001.png";

    /// <summary>The comment of a direct share of the whole screen, which carries no words or link of its own.</summary>
    private const string DirectComment = "What Comment?";

    public Node ObjGen = null!;
    public UIShareGeneral? shareGeneral;
    public Node ObjBattle = null!;
    public UIShareBattle shareBattle = null!;
    public Node ObjBattleRoyale = null!;
    public UIShareBattleRoyale shareBattleRoyale = null!;
    public RawImage RIQRCode = null!;
    public Node TraLB = null!;
    public Node TraRU = null!;

    public static void ShowGeneral(eShareSrc src)
    {
        UIShare window = Open(share => share.ObjGen);
        if (window.shareGeneral is { } panel)
        {
            panel.SetShow(src);
        }
    }

    public static void ShowBattle(BattleEvalData bed) => Open(share => share.ObjBattle).shareBattle.InitContent(bed);

    public static void ShowBattleRoyale(CSDTPvpPlayerStat bed) => Open(share => share.ObjBattleRoyale).shareBattleRoyale.InitContent(bed);

    public void OnClickClose() => Close();

    public void OnClickQQ() => StartCoroutine(SaveImage(SharePanel.PlatformQQ));

    public void OnClickQZone() => StartCoroutine(SaveImage(SharePanel.PlatformQZone));

    public void OnClickWeChat() => StartCoroutine(SaveImage2());

    public void OnClickWeChatMoments() => GenerateQRCode();

    // The window itself offers no share to these platforms: its panels do.
    public void OnClickLine()
    {
    }

    public void OnClickTwitter()
    {
    }

    public void OnClickFacebook()
    {
    }

    private static UIShare Open(Func<UIShare, Node> chosen)
    {
        UIShare window = ShowPopup();
        Node panel = chosen(window);
        foreach (Node node in (Node[])[window.ObjGen, window.ObjBattle, window.ObjBattleRoyale])
        {
            node.SetActive(node == panel);
        }

        return window;
    }

    /// <summary>Writes a capture under the data folder; false when there was none or it could not be written.</summary>
    private static bool Write(PixelTexture? picture, string file)
    {
        if (picture is null)
        {
            return false;
        }

        string path = ResUtility.DataPath + file;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, picture.EncodeToPng());
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screen could not be written to {path}: {ex.Message}");
            return false;
        }
    }

    private IEnumerator SaveImage(int platform)
    {
        SharePanel.HideTips();
        yield return Wait.EndOfFrame;
        string path = ResUtility.DataPath + FullScreenImage;

        // A picture that was never written is not shared.
        if (!Write(RenderSystem.Capture(), FullScreenImage))
        {
            yield break;
        }

        ShareMgr.Instance.SDK?.ShareContent(
            platform, new ShareContent { ContentType = ShareContentType.Image, ImagePath = path, Text = DirectComment });
    }

    private IEnumerator SaveImage2()
    {
        SharePanel.HideTips();
        yield return Wait.EndOfFrame;
        Write(RenderSystem.Capture(SharePanel.ScreenRegionBetween(TraLB, TraRU)), RegionImage);
    }

    private void GenerateQRCode() => RIQRCode.Texture = ShareQrCode.Draw(AppStoreLink);
}
