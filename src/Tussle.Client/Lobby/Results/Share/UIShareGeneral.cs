namespace Tussle.Client.Lobby.Results;

/// <summary>The general card: a picture of the game, or of the player's guild.</summary>
public sealed class UIShareGeneral : SharePanel
{
    public const string TexLocGenKey = "share_general";
    public const string TexLocCorpsKey = "share_corps";

    private const string _shareName = "shareGen.png";

    public UITexLocalization TexLoc = null!;

    private eShareSrc _src = eShareSrc.General;

    protected override string ImageName => _shareName;

    protected override SHAREDETAILTYPE DetailType => SHAREDETAILTYPE.Common;

    public void SetShow(eShareSrc src)
    {
        _src = src;
        RefreshUI();
    }

    public void RefreshUI()
    {
        switch (_src)
        {
            case eShareSrc.Corps:
                QrNode.SetActive(false);
                TexLoc.Key = TexLocCorpsKey;
                break;
            case eShareSrc.General:
                // The QR code keeps what the first showing gave it.
                TexLoc.Key = TexLocGenKey;
                break;
        }
    }

    protected override void OnFirstShown() => GenerateQRCode(QrContent);
}
