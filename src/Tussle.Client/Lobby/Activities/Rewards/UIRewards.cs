/*
 * Switches between the reward pages inside one popup. OnTab stores the chosen index in
 * Tabs.CurIndex, and RefreshPage destroys the old page, sets the title and creates the page for
 * that index inside contentTra. Initialize picks the first tab from a config flag and leaves the
 * first page to DelayRefresh, a frame later. Dismiss is routed to OnClickClose, so both ways of
 * leaving follow the same path.
 */
using Tussle.Client.Flow;

namespace Tussle.Client.Lobby.Activities;

/// <summary>The reward centre: the login calendars, the own invite code, code redemption and the share rewards, one page per tab.</summary>
[ResourceConfig("UI/Hall/UIRewards")]
public sealed partial class UIRewards : UIMenu<UIRewards>
{
    /// <summary>
    /// These numbers are also positions in TabLooks and TabBadges: InviteTab is 3, so it picks the
    /// entry "Rewards_Tab_3". Changing one means reordering both arrays.
    /// </summary>
    public const int ContinuedTab = 0;
    public const int WeekTab = 1;
    public const int MonthTab = 2;
    public const int InviteTab = 3;
    public const int ExchangeTab = 4;
    public const int ShareTab = 5;

    public Text TxtTitle = null!;
    public TabButtonGroup Tabs = null!;
    public Node contentTra = null!;
    public Node ObjInvite = null!;
    public Node ObjExchange = null!;

    public void OnTab(int idx)
    {
        // A tap on the open tab is ignored, so its page is not rebuilt and keeps what it holds.
        // The index is set before RefreshPage because that method reads it.
        if (idx != Tabs.CurIndex)
        {
            Tabs.CurIndex = idx;
            RefreshPage();
        }
    }

    public void RefreshPage()
    {
        // The old page goes first, so contentTra holds one page at a time. An index matching no
        // case would leave the content empty and the title unchanged.
        contentTra.DestroyChildrenNow();
        switch (Tabs.CurIndex)
        {
            case ContinuedTab:
                TxtTitle.Value = Localization.GetText("Rewards_MT_CL");
                Place<UIHallContinuedLogin>();
                break;
            case WeekTab:
                TxtTitle.Value = Localization.GetText("Rewards_MT_WLA");
                Place<UIRewardsWLA>();
                break;
            case MonthTab:
                // The month comes from GetSvrDateTime rather than the device's clock.
                TxtTitle.Value = Localization.GetText("Rewards_MT_MLA", SelfPlayerInfo.Instance.GetSvrDateTime().Month);
                Place<UIRewardsMLA>();
                break;
            case InviteTab:
                TxtTitle.Value = Localization.GetText("Rewards_MT_IC");
                Place<UIRewardsInviteCode>();
                break;
            case ExchangeTab:
                TxtTitle.Value = Localization.GetText("Rewards_MT_EX");
                Place<UIRewardsExchange>();
                break;
            case ShareTab:
                TxtTitle.Value = Localization.GetText("Rewards_MT_S");
                Place<UIRewardsShare>();
                break;
        }
    }

    public void OnClickClose()
    {
        // When the hall's state machine is in the rewards state, leaving means going back a state;
        // in any other state the window closes itself.
        if (HallState.Instance.Fsm.CurrentStateName == HallRewardsState.Name)
        {
            HallState.Instance.Fsm.GoBack();
        }
        else
        {
            Close();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        bool inviting = GlobalConfig.Instance.TagShowInviteExchange;
        ObjInvite.SetActive(inviting);
        ObjExchange.SetActive(inviting);
        // With the flag off, tabs 3 and 4 are hidden, so the window opens on tab 5 instead of 3.
        // Setting the index here bypasses OnTab, so no page is created yet.
        Tabs.CurIndex = inviting ? InviteTab : ShareTab;
        StartCoroutine(DelayRefresh());
    }

    protected override void Dismiss() => OnClickClose();

    /// <summary>
    /// CreateInstance has to come first, as the next line reaches the new page through Instance to
    /// fit it to the container.
    /// </summary>
    private void Place<TPage>()
        where TPage : UIMenu<TPage>
    {
        UIMenu<TPage>.CreateInstance(contentTra);
        UIMenu<TPage>.Instance.AdjustToContainer();
    }

    private IEnumerator DelayRefresh()
    {
        yield return null;
        RefreshPage();
    }
}
