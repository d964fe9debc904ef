/*
 * Shows one gold offer and leads to its confirmation: Init binds the offer and fills the card, and
 * OnClick passes that same offer on with the icon's node. Until Init has been given an offer, a
 * tap does nothing.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>One offer of gold for diamonds; a tap opens its confirmation.</summary>
[ResourceConfig("UI/Hall/Mall/UIGoldGoodsItem")]
public sealed partial class UIGoldGoodsItem : Component, ITemplateRoot
{
    public Text TxtGoldCnt = null!;
    public Image ImgIcon = null!;
    public Text TxtDes = null!;
    public Text TxtFee = null!;

    private DiamondBuyMoneyData? _data;

    public DiamondBuyMoneyData? Data => _data;

    /// <summary>
    /// A null offer changes nothing, so a cell that was bound before keeps its old offer and texts.
    /// </summary>
    public void Init(DiamondBuyMoneyData? md)
    {
        if (md is null)
        {
            return;
        }

        _data = md;
        TxtGoldCnt.Value = UIHallShopConfirmGold.GoldOf(md.Awards).ToString(CultureInfo.InvariantCulture);
        ImgIcon.Sprite = IconSpriteManager.Get(IconSpriteType.Token, md.Id.ToString(CultureInfo.InvariantCulture));
        // Takes the size from the sprite, so it must follow the assignment above.
        ImgIcon.SetNativeSize();
        TxtDes.Value = md.Desc;
        uint fee = Util.GetCurFee(md.Consumes, ITEMTYPE.Diamond);
        TxtFee.Value = fee.ToString(CultureInfo.InvariantCulture);
        UIUtil.RefreshTokenText(TxtFee, PlayerAttrType.Diamond, (int)fee);
    }

    public void OnClick()
    {
        if (_data is not null)
        {
            UIHallShopConfirm.ShowDiamondBuyGold(_data, ImgIcon.Node);
        }
    }
}
