using Tussle.Data.Vip;

namespace Tussle.Client.Lobby.Mall;

/// <summary>An offer cell of the VIP page: one level of membership, which opens its purchase confirmation.</summary>
[ResourceConfig("UI/Hall/Mall/UIMallVipMemberGoodsItem")]
public sealed partial class UIMallVipMemberGoodsItem : Component, ITemplateRoot
{
    public Text TxtTitle = null!;
    public Text TxtDes = null!;
    public Button BuyBtn = null!;

    private VipData? _vip;

    public VipData? Vip => _vip;

    public void Init(VipData? vd)
    {
        _vip = vd;
        TxtTitle.Value = vd is null ? "" : VipLooks.LevelText(vd.Level);
        TxtDes.Value = vd is null ? "" : VipLooks.GoldText(vd);
    }

    public void OnClick() => UIHallShopConfirm.ShowBuyVip(_vip);
}
