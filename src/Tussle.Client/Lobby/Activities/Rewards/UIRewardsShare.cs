/*
 * Shows the reward counts held by ShareMgr and opens the general share menu. The counts are drawn
 * once in Initialize and again each time ShareDataChgDlg fires, so the click handler updates
 * nothing on the page itself.
 */
using System.Globalization;
using Tussle.Data.Sharing;

namespace Tussle.Client.Lobby.Activities;

/// <summary>What sharing the game has brought: gold in total, and today's and this week's share rewards against their limits.</summary>
[ResourceConfig("UI/Hall/UIRewardsShare")]
public sealed partial class UIRewardsShare : UIMenu<UIRewardsShare>
{
    public Text[] TxtTips = [];
    public Text TxtTotalGold = null!;
    public Text TxtTodayCnt = null!;
    public Text TxtWeekCnt = null!;
    public Node ObjShareGold = null!;

    private static ShareMgr Shares => ShareMgr.Instance;

    public void RefreshUI()
    {
        TxtTotalGold.Value = Number(Shares.TotalGoldAwdCnt);
        // Reads as reached over limit, so 2 rewards of 5 show as "2/5".
        TxtTodayCnt.Value = Number(Shares.CurAwdDayCnt) + "/" + Number(Shares.MaxAwdDayCnt);
        TxtWeekCnt.Value = Number(Shares.CurAwdWeekCnt) + "/" + Number(Shares.MaxAwdWeekCnt);
        ObjShareGold.SetActive(Shares.CanGetShareAward);
    }

    public void OnClickShare() => UIShare.ShowGeneral(eShareSrc.General);

    protected override void Initialize()
    {
        base.Initialize();
        Shares.ShareDataChgDlg += RefreshUI;
        RewardTexts.FillLines(TxtTips, "RS_Tips_");
        RefreshUI();
    }

    protected override void Uninitialize()
    {
        // Shares goes through ShareMgr.Instance, so the delegate is only touched while the manager
        // still exists.
        if (ShareMgr.HasInstance)
        {
            Shares.ShareDataChgDlg -= RefreshUI;
        }

        base.Uninitialize();
    }

    private static string Number(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
