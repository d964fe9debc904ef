using System.Collections;
using System.Globalization;

namespace Tussle.Client.Lobby.Charge;

/// <summary>
/// Sells the month card, which makes the player a VIP for thirty days, and while the card holds, shows when it ends.
/// </summary>
[ResourceConfig("UI/Hall/UIHallMonthCard")]
public sealed partial class UIHallMonthCard : UIMenu<UIHallMonthCard>
{
    public Node ObjViald = null!;
    public Text TxtValid = null!;
    public Text TxtPrice = null!;

    private const float TimerSeconds = 1;

    private ChargeData? _tmpMCChargeData;
    private Coroutine? _timer;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public void RefreshUI(PlayerInfo info)
    {
        ObjViald.SetActive(info.IsMonthCardUser);
        if (_timer is not null)
        {
            StopCoroutine(_timer);
            _timer = null;
        }

        if (ObjViald.ActiveSelf)
        {
            _timer = StartCoroutine(TimeValidity());
        }

        _tmpMCChargeData = ShopMgr.GetChargeDataByMonthCard();
        if (_tmpMCChargeData is not null)
        {
            TxtPrice.Value = Localization.GetText(
                "Mall_0", Util.GetPayShowPrice(_tmpMCChargeData).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Writes the card's end date; once the card has run out, hides the row and stops the timer.</summary>
    public void RefreshTime()
    {
        long end = Self.PlayerInfo.MonthEndTime;
        if (Self.GetSvrTime() >= end)
        {
            ObjViald.SetActive(false);
            if (_timer is not null)
            {
                StopCoroutine(_timer);
                _timer = null;
            }

            return;
        }

        DateTime date = Self.GetSvrDateTime(end);
        TxtValid.Value = Number(date.Year) + Localization.GetText("Year") + Number(date.Month) + Localization.GetText("Month")
            + Number(date.Day) + Localization.GetText("Day_1");
    }

    public void OnClickBuy()
    {
        if (Self.PlayerInfo.IsMonthCardUser)
        {
            UIPopupTips.ShowLocalized("MonthCard_9");
            return;
        }

        if (!GlobalConfig.Instance.TagShowMonthCard)
        {
            UIPopupTips.ShowLocalized("MonthCard_10");
            return;
        }

        if (_tmpMCChargeData is not { } row)
        {
            return;
        }

        PayManager.Instance.StartPay(row);
    }

    protected override void Initialize()
    {
        base.Initialize();
        Self.PlayerInfo.ChangeCallback += RefreshUI;
        RefreshUI(Self.PlayerInfo);
    }

    protected override void Uninitialize()
    {
        Self.PlayerInfo.ChangeCallback -= RefreshUI;
        base.Uninitialize();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first step runs at once, so that a card without a known end hides its row straight away.</summary>
    private IEnumerator TimeValidity()
    {
        RefreshTime();
        while (ObjViald.ActiveSelf)
        {
            yield return Wait.Seconds(TimerSeconds);
            RefreshTime();
        }
    }
}
