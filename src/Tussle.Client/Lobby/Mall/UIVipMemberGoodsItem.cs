using Tussle.Data.Vip;

namespace Tussle.Client.Lobby.Mall;

/// <summary>An offer cell of the VIP member window: one level of membership and its price, which costs nothing for now.</summary>
[ResourceConfig("UI/Hall/UIVipMemberGoodsItem")]
public sealed partial class UIVipMemberGoodsItem : Component, ITemplateRoot
{
    public Text TxtTitle = null!;
    public Text TxtOriginalFee = null!;
    public Image ImgFee = null!;
    public Text TxtFee = null!;

    private VipData? _vip;

    public VipData? Vip => _vip;

    public void Init(VipData? vd)
    {
        _vip = vd;
        if (vd is null)
        {
            return;
        }

        TxtTitle.Value = VipLooks.LevelText(vd.Level);
        TxtFee.Value = "0";
        UIUtil.RefreshTokenText(TxtFee, PlayerAttrType.Diamond, 0);
        TxtOriginalFee.Node.SetActive(false);
    }

    public void OnClick() => UIHallShopConfirm.ShowBuyVip(_vip);
}
