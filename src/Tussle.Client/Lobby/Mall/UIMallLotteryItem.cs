/*
 * Shows one prize of the wheel and the light that passes over it. Init sets the prize and clears
 * IsWin for a new draw; after that the cell's user calls SetMask as the light moves and sets IsWin
 * where it stops.
 */
namespace Tussle.Client.Lobby.Mall;

/// <summary>One prize cell of the lucky wheel, with the light that passes over it.</summary>
[ResourceConfig("UI/Hall/Mall/UIMallLotteryItem")]
public sealed partial class UIMallLotteryItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Image ImgMask = null!;
    public UIAwardItem AwdItem = null!;
    public Text TxtName = null!;
    public Node ObjSpc = null!;
    public ClipPlayer? PS;

    private LotteryAward? _data;

    public LotteryAward? Data => _data;

    /// <summary>The wheel has stopped on this cell in the current draw.</summary>
    public bool IsWin { get; set; }

    public float MaskAlpha => ImgMask.Color.A;

    public void Init(LotteryAward awd, Sprite? sprite, bool bSpc)
    {
        IsWin = false;
        _data = awd;
        ObjSpc.SetActive(bSpc);
        // Only the first award is shown; an empty list leaves the icon and name as they were.
        if (awd.Awards.Count > 0)
        {
            AwdItem.InitAward(awd.Awards[0], OnClickAward, false);
            TxtName.Value = AwdItem.AwardName;
        }

        ImgBg.Sprite = sprite;
    }

    public void SetMask(float alpha, bool bShowPS)
    {
        ImgMask.Color = Color.White.WithAlpha(alpha);
        // The spark needs full light, the caller's consent and a cell not yet won: alpha 1
        // restarts it, 0.6 only tints. Each such call starts it from the beginning, until IsWin
        // stops that.
        if (PS is not null && bShowPS && alpha >= 1 && !IsWin)
        {
            PS.Restart();
        }
    }

    public void OnClickAward(UIAwardItem item, Award award) => UIPopupTips.ShowItem(item.Icon.Node, award, true);
}
