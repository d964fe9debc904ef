/*
 * Drives the team room as a player would, by clicks and passing time, and checks the window, the
 * player's data and the drawn rectangles. The tests start from EnterTeamRoom, which goes through
 * the lobby, except the quick start one, which creates its own window. Those that vary screen size
 * or language set it before entering, so the window is built under it. After a click, Run or
 * StepUntil passes time before the asserts read what came of it.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Matching;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Lobby.Rooms;

public sealed class TeamRoomTests : LobbyTest
{
    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    [Fact]
    public void ALonePlayerStartsATeamMatchByClicksAndReachesABattle()
    {
        UIHallTeamMatch window = EnterTeamRoom();
        Assert.Equal(Words("PvpMatchStart"), window.TxtBtnStart.Value);
        AssertFits(window);

        Click(window.StartButton);
        StepUntil(() => UIMatching.HasInstance);
        StepUntil(() => BattleState.IsInstanceActive && GameStuff.GameContext is not null, 60);

        Assert.Equal(PVPMODE.ModeMain, Me.TeamInfo.Mode);
        Assert.False(UIHallTeamMatch.HasInstance);
    }

    [Fact]
    public void ThePreferencePanelShowsARoleWhileOpenAndSendsNothingWithoutAChange()
    {
        UIHallTeamMatch window = EnterTeamRoom();
        // The states are copied into a list now: a bare query would run only at the comparison and
        // would compare the toggles with themselves.
        List<bool> before = [.. window.Preferences.Items.Select(item => item.Tog.IsOn)];

        Click("Preference");
        Run(seconds: 0.5f);
        Assert.True(window.ObjRole.ActiveSelf);
        Click(window.Preferences.Drawer.ImgBg);
        Run(seconds: 0.5f);

        Assert.False(window.ObjRole.ActiveSelf);
        Assert.Equal(before, window.Preferences.Items.Select(item => item.Tog.IsOn));
        Assert.Null(Toast);
    }

    // The room's line said "in any mode" while a mode was switched off.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Japanese)]
    public void TheModesLineNamesTheModeSwitchedOffAndReadsAllOnceItIsBack(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        UIHallTeamMatch window = EnterTeamRoom();
        Assert.Equal(Words("TM_Mode"), window.TxtMode.Value);
        UIModePreferenceItem first = window.Preferences.Items[0];

        SwitchAndSave(window, first);
        Assert.True(Me.PlayerInfo.IsUnlikeMode(first.Mode));
        Assert.Equal(Words("MP_Set_Success"), NoteBy(window.BtnPreference.Node));
        // The mode's name is looked up by its enum number, so a mode of value 3 would be named by
        // the text GameMode_3.
        Assert.Equal(Words("TM_ModeBut", Words($"GameMode_{(int)first.Mode}")), window.TxtMode.Value);
        AssertFits(window);

        SwitchAndSave(window, first);
        Assert.Equal(Words("TM_Mode"), window.TxtMode.Value);
    }

    // Besides its handle and the dimmed page, the button that opened the panel closes it, so the open panel must leave it in reach.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheButtonThatOpensThePreferencePanelClosesItAgain(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        UIHallTeamMatch window = EnterTeamRoom();

        Click("Preference");
        Run(seconds: 0.5f);
        Assert.True(window.Preferences.Drawer.IsOpen);
        // Measured after the wait, once the drawer reports itself open; the button must lie clear
        // of it, or the second click would land on the panel.
        Rect panel = window.Preferences.TraPreRoot.RectTransform.WorldRect;
        Assert.False(panel.Overlaps(window.BtnPreference.RectTransform.WorldRect));

        Click("Preference");
        Run(seconds: 0.5f);
        Assert.False(window.Preferences.Drawer.IsOpen);
    }

    // The open panel covers the page but for the own seat, so the role that it shows stands in the room its modes leave.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheRoleBesideTheOpenPanelLiesOnNoModeAndNoSeat(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        UIHallTeamMatch window = EnterTeamRoom();

        Click("Preference");
        Run(seconds: 0.5f);
        Assert.True(window.ObjRole.ActiveInHierarchy);
        Rect figure = DrawnRect(window.ObjRole);
        Rect panel = window.Preferences.TraPreRoot.RectTransform.WorldRect;
        Assert.True(panel.Contains(figure.Min) && panel.Contains(figure.Max), $"The role {figure} stands out of the panel {panel}.");
        // Modes and seats are gathered into one sequence and inactive ones dropped, as they cannot
        // be covered; selecting paths makes a failure name the parts the role lies on.
        IEnumerable<string> covered =
            from part in window.Preferences.ObjPre.GetComponentsInChildren<UIModePreferenceItem>()
                .Select(item => item.Node).Concat(window.RoomGrid.Children)
            where part.ActiveInHierarchy && part.RectTransform.WorldRect.Overlaps(figure)
            select part.Path;
        Assert.Empty(covered);
    }

    // The quick phrases open upwards from the chat button to the row of the Modes button, which stands raised over the page:
    // a phrase that reaches the button is drawn over it, whole, where the button cut the first one ("Hi!"), and takes a press.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheQuickPhrasesStandOverTheModesButton(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        UIHallTeamMatch window = EnterTeamRoom();
        Click("Quick");
        Run();

        List<Node> phrases = [.. window.Room.Quick.TraConQuick.Node.Children.Where(phrase => phrase.ActiveInHierarchy)];
        Rect modes = window.BtnPreference.RectTransform.WorldRect;
        // Without a phrase that really overlaps the button, the order check below would pass on a
        // layout where nothing meets.
        Assert.Contains(phrases, phrase => phrase.RectTransform.WorldRect.Overlaps(modes));
        int modesOrder = OrderOf(window.BtnPreference.Node);
        Assert.All(phrases, phrase => Assert.True(OrderOf(phrase) > modesOrder, $"{phrase.Path} is drawn under the Modes button."));

        Click(phrases[0]);
        Assert.Equal("<color=#ddbf8f>Player</color> : Hi!", window.Room.LatestMsg.Value);
    }

    /// <summary>
    /// The order belongs to the canvas found from the node upwards, so nodes on one canvas compare
    /// equal, and a phrase passes the strict test above only on a canvas ordered higher than the
    /// button's.
    /// </summary>
    private static int OrderOf(Node node) => node.GetComponentInParent<Canvas>()!.SortingOrder;

    [Fact]
    public void BackFromALocalTeamLeadsToTheLobby()
    {
        UIHallTeamMatch window = EnterTeamRoom();

        Click(window.Frame.CloseButton!);
        Run();

        Assert.True(HallMainState.IsInstanceActive);
        Assert.Empty(Me.TeamInfo.PlayerIdList);
    }

    [Fact]
    public void OfflineTheQuickStartDoesNothingForThereIsNoBattleRecord()
    {
        EnterLobby();
        UITeamModeStart.CreateInstance();
        Run();
        Me.OfflineLogin();

        Click("Start");
        Run();

        Assert.False(BattleState.IsInstanceActive);
        Assert.False(Me.MatchingInfo.IsMathcing);
        Assert.True(HallMainState.IsInstanceActive);
    }

    // A click on the room's chat bar opened the chat with no caret in its field: what was typed next went nowhere.
    [Fact]
    public void AClickOnTheChatBarOpensTheRoomsChatReadyToBeTypedIn()
    {
        EnterTeamRoom();
        // The second round shows that the field takes the caret again after the chat was closed,
        // not only at its first opening.
        foreach (string line in new[] { "hello", "again" })
        {
            Click("Chat");
            Run();

            // No field is named here: the keys go to whatever has the caret, so the check below
            // fails if the click did not give it to the chat.
            Driver.Type(line);
            Run();
            Assert.Equal(line, UIHallTeamChat.Instance.IFChat.Text);
            // Cleared so that the second round reads "again" and not "helloagain".
            UIHallTeamChat.Instance.IFChat.Text = "";
            UIChat.Instance.Close();
            Run();
        }
    }

    /// <summary>
    /// The first click opens the panel, so it must be closed on entry; the last one closes it, and
    /// closing is what saves. The longer wait leaves time for the save to go through and its note
    /// to show.
    /// </summary>
    private void SwitchAndSave(UIHallTeamMatch window, UIModePreferenceItem mode)
    {
        Click("Preference");
        Run(seconds: 0.5f);
        Click(mode);
        Click(window.BtnPreference);
        Run(seconds: 1);
    }

    /// <summary>
    /// Changes the account while entering the lobby, then clicks through to the room. The instance
    /// is read only after Run, when the click has had time to open the window.
    /// </summary>
    private UIHallTeamMatch EnterTeamRoom()
    {
        EnterLobby((_, account) => account.Stat.CompetitionCnt = 24);
        Click("Team");
        Run();
        return UIHallTeamMatch.Instance;
    }
}
