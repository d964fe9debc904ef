/*
 * Builds the widget tree for the battle-royale and co-operative figures and keeps the texts that
 * change in fields of the class. BuildLayout has to run before Initialize, which writes into those
 * fields and would meet null otherwise. The out arguments of Figure fill the fields while the tree
 * is being put together.
 */
using static Tussle.Client.Lobby.Profile.ProfileLooks;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Profile;

public sealed partial class UIHallPlayerInfoBR
{
    public Node BuildLayout()
    {
        UIVipTag vip = UIVipTag.Build("Vip");
        VipTags = [vip];
        // Figure hands out one text, but Initialize writes both the caption and the number of this
        // tile, so it is put together by hand.
        TxtTWLabel = Text("Caption", TextSize.Small).Colored(Palette.Muted);
        TxtTotalWinCnt = Text("Value", TextSize.Heading).Colored(Palette.Green);
        Node rate = Column(Space.None, TxtTotalWinCnt, TxtTWLabel).Named("WinRate").On(Surface.Well).Pad(new Padding(8, 8, 6, 6)).Grow();
        return Column(Space.Small,
            Row(Space.Small, Icon("Skull", 32), Heading("PI_Survival"), vip).Named("SurvivalHead"),
            Row(Space.Small, Figure("Battles", "PI_BRCnt", out TxtTotalCnt, Palette.Gold), rate).Named("SurvivalTotals"),
            Grid(4, 126, 64,
                Figure("Wins", "PI_BRWins", out TotalWinTxt),
                Figure("MaxKills", "PI_BRMaxKill", out MaxKillTxt),
                Figure("Streak", "PI_BRStreak", out WinComboTxt),
                Figure("WeekWins", "PI_BRWeekWins", out WeekMaxWinTxt)).Named("Survival"),
            Row(Space.Small, Icon("Shield", 32), Heading("PI_Pve")).Named("PveHead"),
            Row(Space.Small,
                Figure("Battles", "PI_PveCnt", out TxtPVECnt, Palette.Gold),
                Figure("Best", "PI_PveMax", out TxtPVESingleMax)).Named("Pve"),
            Spacer()).Named("RecordPage").Fill();
    }
}
