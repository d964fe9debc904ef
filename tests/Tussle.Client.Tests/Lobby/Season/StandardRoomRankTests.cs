/*
 * Drives the standard room's window against the test's server and checks its side panel, a sliding
 * drawer that holds the rank page and the mode preferences and leads on to the ladder's
 * description and the hall of fame. A test enters the lobby first, then the match state, and only
 * then touches the window. The drawer takes time to move, so the tests run half a second or more
 * after a press that opens or closes it.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.Lobby.Season;
using Tussle.Data.Player;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Season;

public sealed class StandardRoomRankTests : LobbyTest
{
    private static UIHallNewPvpMath Window => UIHallNewPvpMath.Instance;

    private static SlidingDrawer SidePanel => Window.Preferences.Drawer;

    [Fact]
    public void TheSidePanelsTabsOpenSwitchAndCloseItAndSendTheModesOnTheWay()
    {
        EnterStandardRoom();
        Assert.False(Window.LeftPanel.ActiveSelf);
        Assert.True(Window.ShowsRank);

        // A press during the panel's movement is ignored.
        Window.OnPreferenceRankTab(1);
        Assert.True(SidePanel.IsMoving);
        // Had this press counted, the drawer would come to rest on the rank page; ShowsRank being
        // false below shows that tab 1 won.
        Window.OnPreferenceRankTab(0);
        Run(seconds: 0.5f);
        Assert.True(SidePanel.IsOpen);
        Assert.False(Window.ShowsRank);
        Assert.True(Window.Preferences.PrePage.ActiveSelf);

        List<UIModePreferenceItem> modes = Window.Preferences.ObjPre.GetComponentsInChildren<UIModePreferenceItem>();
        Click(modes[2]);
        // The other tab, pressed while the drawer is open, switches the page without closing it,
        // and the player's info must then hold the mode as unliked.
        Click(Window.Preferences.RPTabs!.GetTabButton(0)!);
        Run();
        Assert.True(SidePanel.IsOpen);
        Assert.True(Window.ShowsRank);
        Assert.True(Window.LeftPanel.ActiveInHierarchy);
        Assert.True(SelfPlayerInfo.Instance.PlayerInfo.IsUnlikeMode(modes[2].Mode));
        Assert.Equal("1", Window.Rank.TxtSelfRank.Value);
        Assert.Equal(SelfPlayerInfo.Instance.PlayerInfo.CurrentSeason.ToString(), Window.Rank.TxtSeason.Value);
        Assert.Equal(Data.Dans.DanDataMgr.Instance.GetDanName((int)Data.Dans.DanDataMgr.Instance.GetDanLvlByScore(320)), Window.Rank.TxtMaxDan!.Value);
        AssertFits(Window);

        // The tab of the page already shown closes the drawer.
        Click(Window.Preferences.RPTabs!.GetTabButton(0)!);
        Run(seconds: 0.5f);
        Assert.False(SidePanel.IsOpen);
        Assert.False(Window.LeftPanel.ActiveSelf);
    }

    [Fact]
    public void TheLadderOfTheSidePanelLeadsToTheHallOfFameAndTheBackButtonLeavesItFirst()
    {
        EnterStandardRoom();
        Click("Board");
        Run(seconds: 0.5f);
        Assert.True(Window.ObjRankPrompt.ActiveSelf);
        Assert.False(Window.ObjNewPvpTime.ActiveSelf);

        Click("Ladder");
        Run(seconds: 1);
        Assert.True(Window.Rank.ObjDes.ActiveInHierarchy);
        Assert.Equal(Words("RM_Prompt_0"), Window.Rank.TxtDesPrompts[0].Value);
        AssertFits(Window);

        Click("HallOfFame");
        Run();
        Assert.True(UIRankHallOfFame.HasInstance);
        Click(UIRankHallOfFame.Instance.Frame.CloseButton);

        Click("Handle");
        Run(seconds: 0.5f);
        // The first press only puts away the ladder's description and the window must survive it;
        // the second press leaves the room.
        Click(Window.Frame.CloseButton!);
        Assert.False(Window.Rank.ObjDes.ActiveSelf);
        Assert.True(UIHallNewPvpMath.HasInstance);
        Click(Window.Frame.CloseButton!);
        Run();
        Assert.False(UIHallNewPvpMath.HasInstance);
    }

    [Fact]
    public void TheSidePanelsBoardWithNobodyOnItSaysSo()
    {
        // No season record is prepared here, unlike in EnterStandardRoom.
        EnterLobby();
        HallNewPvpMatchState.Enter();
        Run();
        Click("Board");
        Run(seconds: 0.5f);

        Node note = Window.Rank.SVFRank.Node.GetComponent<EmptyListNote>()!.Note;
        Assert.True(note.ActiveInHierarchy);
        Assert.Contains(Words("Rank_Empty"), note.GetComponentsInChildren<Text>().Select(text => text.Value));
    }

    private void EnterStandardRoom()
    {
        EnterLobby((work, account) =>
        {
            account.Stat.CompetitionCnt = 24;
            account.Stat.MMR = 300;
            // The season's best of 320 differs from the current 300, so the highest rank's text
            // cannot pass by showing the current one.
            account.Stat.SeasonInfo[work.Tables.SeasonAt(work.Clock.LocalNow)] = new CSDTRankSeasonInfo { MaxMMR = 320 };
        });
        HallNewPvpMatchState.Enter();
        Run();
    }
}
