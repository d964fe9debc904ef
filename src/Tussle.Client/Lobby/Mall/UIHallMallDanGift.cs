using System.Globalization;
using System.Text;
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The dan gift: a package for real money that the server offers for a while to players of one dan, with what it holds,
/// its price and the time it has left.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallDanGift")]
public sealed partial class UIHallMallDanGift : UIMenu<UIHallMallDanGift>
{
    private const float CountdownSeconds = 0.25f;
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    public Text TxtPrompt = null!;
    public Text TxtDanPrompt = null!;
    public UIAwardItem[] AwdItems = [];
    public Text TxtPrice = null!;
    public Text TxtRemainTime = null!;

    private ChargeData? _tmpMCChargeData;

    public ChargeData? Shown => _tmpMCChargeData;

    /// <summary>The time left: whole hours (days count as 24), minutes when there are any, and always the seconds.</summary>
    public static string RemainText(int seconds)
    {
        int hours = seconds / SecondsPerHour;
        int minutes = seconds % SecondsPerHour / SecondsPerMinute;
        StringBuilder text = new();
        if (hours > 0)
        {
            text.Append(hours.ToString(CultureInfo.InvariantCulture)).Append(Localization.GetText("Common_Hour"));
        }

        if (minutes > 0)
        {
            text.Append(minutes.ToString(CultureInfo.InvariantCulture)).Append(Localization.GetText("Minute"));
        }

        text.Append((seconds % SecondsPerMinute).ToString(CultureInfo.InvariantCulture)).Append(Localization.GetText("Second"));
        return text.ToString();
    }

    /// <summary>What the package holds: its diamonds with the bonus ones, then its other gifts in row order.</summary>
    public static List<Award> ContentsOf(ChargeData row)
    {
        List<Award> awards = [];
        uint diamonds = row.Diamond + row.GiveDiamond;
        if (diamonds != 0)
        {
            awards.Add(new Award { Type = ITEMTYPE.Diamond, Para = { (int)diamonds }, BoxId = 0 });
        }

        awards.AddRange(row.GiveDatas.Select(give => give.Award).OfType<Award>());
        return awards;
    }

    public void RefreshContent()
    {
        _tmpMCChargeData = ShopMgr.Instance.DanGiftData;
        if (_tmpMCChargeData is not { } row)
        {
            return;
        }

        if (DanDataMgr.Instance.GetDataByLv(row.Cup) is { } cup)
        {
            bool atOrAbove = row.Cup >= SelfPlayerInfo.Instance.PlayerInfo.DanLv;
            TxtPrompt.Value = Localization.GetText(atOrAbove ? "MallDG_2" : "MallDG_3", cup.Name);
            TxtDanPrompt.Value = Localization.GetText("MallDG_4", cup.Name);
        }

        List<Award> contents = ContentsOf(row);
        for (int i = 0; i < AwdItems.Length && i < contents.Count; i++)
        {
            AwdItems[i].Node.SetActive(true);
            AwdItems[i].InitAward(contents[i], OnClickAward, false);
        }

        TxtPrice.Value = MallLooks.PayPriceText(row);
        CancelCall(RefreshRemainTime);
        CallRepeating(RefreshRemainTime, 0, CountdownSeconds);
    }

    public void RefreshRemainTime() =>
        TxtRemainTime.Value = Localization.GetText("MallDG_6", RemainText(ShopMgr.Instance.GetDanGiftRemainTime()));

    public void OnClickAward(UIAwardItem? item, Award? awd)
    {
        if (item is not null && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, true);
        }
    }

    public void OnClickBuy()
    {
        if (!ShopMgr.Instance.HasDanGiftCanBuy() || _tmpMCChargeData is not { } row)
        {
            return;
        }

        PayManager.Instance.StartPay(row);
    }

    /// <summary>The shop's answers go to the featured page, which rebuilds this page after a delivery.</summary>
    public bool OnMsg(CSTcpMsg? msg) => false;

    protected override void Initialize()
    {
        base.Initialize();
        RefreshContent();
    }
}
