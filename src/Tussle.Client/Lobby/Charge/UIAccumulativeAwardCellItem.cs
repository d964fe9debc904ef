namespace Tussle.Client.Lobby.Charge;

/// <summary>An award of a VIP level; a touch shows what it is.</summary>
public sealed class UIAccumulativeAwardCellItem : Component
{
    public UIAwardItem AwdItem = null!;

    public void Init(Award awd) => AwdItem.InitAward(awd, OnClickAward, false);

    public void OnClickAward(UIAwardItem item, Award awd) => UIPopupTips.ShowItem(item.Icon.Node, awd, true);
}
