namespace Tussle.Client.Lobby.Showcase;

/// <summary>Sells one pack of challenge tickets, with a price button for each price that is offered.</summary>
[ResourceConfig("UI/Hall/Challenge/UIPopupBuyChallengeTicket")]
public sealed partial class UIPopupBuyChallengeTicket : UIMenu<UIPopupBuyChallengeTicket>
{
    public Text BuyCnt = null!;
    public UIBuyButton[] BuyBtns = [];

    private static CommonInfo Common => ResManager.Instance.CommonCfgInfo;

    /// <summary>Buys with price <paramref name="idx"/>; without enough of it, the tip says so and the popup stays.</summary>
    public void OnClickBuy(int idx)
    {
        if (Common.BuyTicketConsumes.ElementAtOrDefault(idx) is not { } cost)
        {
            return;
        }

        if (AwardConsumeHandler.CheckCanConsume(cost, showTips: true))
        {
            HallChallengeModeState.Instance.ReqBuyTicket(cost.Type);
            Close();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        BuyCnt.Value = $"x{Common.BuyTicketCount}";
        for (int i = 0; i < BuyBtns.Length; i++)
        {
            Consume? cost = Common.BuyTicketConsumes.ElementAtOrDefault(i);
            bool isOffered = cost is not null && cost.Type != ITEMTYPE.Null;
            BuyBtns[i].Node.SetActive(isOffered);
            if (isOffered)
            {
                BuyBtns[i].SetContent(cost!, null, 1);
            }
        }
    }
}
