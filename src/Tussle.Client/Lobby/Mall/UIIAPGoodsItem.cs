/*
 * Shows one top-up offer and starts its payment. Init stores the offer and writes its texts, icon,
 * bonus and flash; the buy button then hands the stored offer to PayManager, and does nothing
 * before Init has run.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>One diamond offer of the top-up page, with its bonus and its price.</summary>
[ResourceConfig("UI/Hall/Mall/UIIAPGoodsItem")]
public sealed partial class UIIAPGoodsItem : Component, ITemplateRoot
{
    public Text TxtDes = null!;
    public Text TxtDiamondCnt = null!;
    public Image ImgIcon = null!;
    public Node ObjGive = null!;
    /// <summary>
    /// BuildLayout does not assign this, so Init reaches it only through a null check.
    /// </summary>
    public Image? ImgGive;
    public Text TxtGiveDiamond = null!;
    public Text TxtFee = null!;
    public ClipPlayer[] PSs = [];

    private ChargeData? _data;

    public ChargeData? Data => _data;

    public void Init(ChargeData data, int idx)
    {
        _data = data;
        TxtDes.Value = data.Desc;
        // Diamond includes the bonus, so the bonus is taken off here and told on the badge: 660
        // with 60 given reads 600 and +60.
        TxtDiamondCnt.Value = (data.Diamond - data.GiveDiamond).ToString(CultureInfo.InvariantCulture);
        ImgIcon.Sprite = IconSpriteManager.Get(IconSpriteType.Token, "d" + data.Icon);
        ImgIcon.SetNativeSize();
        bool bonus = data.GiveDiamond != 0;
        ObjGive.SetActive(bonus);
        ImgGive?.Node.SetActive(bonus);
        if (bonus)
        {
            TxtGiveDiamond.Value = "+" + data.GiveDiamond.ToString(CultureInfo.InvariantCulture);
        }

        TxtFee.Value = MallLooks.PayPriceText(data);
        for (int i = 0; i < PSs.Length; i++)
        {
            PSs[i].Node.SetActive(i == idx);
            if (i == idx)
            {
                PSs[i].Restart();
            }
        }
    }

    public void OnClick()
    {
        if (_data is not { } charge)
        {
            return;
        }

        PayManager.Instance.StartPay(charge);
    }
}
