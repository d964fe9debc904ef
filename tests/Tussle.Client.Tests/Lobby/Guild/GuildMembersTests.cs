/*
 * Drives the guild window's member and join request lists by clicks and checks rows, menus,
 * answers, leaving and layout. Every test but the one for the lobby's Guild button starts with
 * OpenMembers, which seeds a guild of three, enters the lobby and opens the members tab. Changes
 * then come from clicks, from Server.Edit on stored accounts, from a second player's WireClient or
 * from a notice passed to Deliver. The client follows them over time, so tests wait with StepUntil
 * before they assert. The singletons, such as CorpsManager and PlayerInfoManager, hold the state
 * that the page shows.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Guild;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Widgets;
using Tussle.Data.Chat;
using Tussle.Data.Guilds;
using Tussle.Data.Player;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Guild;

public sealed class GuildMembersTests : LobbyTest
{
    /// <summary>
    /// Instance is read on each use, so a test that closes and reopens the window gets the page of
    /// that moment and not one it kept.
    /// </summary>
    private static UIHallCorpsMembers Page => UIHallCorpsMembers.Instance;

    [Fact]
    public void TheCaptainMakesAMemberViceCaptainAndTheRowAndTheBoardFollowTheServersNotice()
    {
        OpenMembers(CORPSMEMBERTYPE.Captain);
        UICorpsMemberItem wren = Row("Wren");
        // OpenMembers seeds Wren with the job Null, which is shown under the key Corps_Job_0; the
        // promotion below must turn it into Corps_Job_1.
        Assert.Equal(Words("Corps_Job_0"), wren.TxtJob!.Value);

        Click(wren.ImgBg);
        // The lists are compared in order, so this fixes the sequence of the entries as well as
        // which ones a captain gets on a plain member.
        Assert.Equal(
            [Words("Corps_SeePlayerInfo"), Words("Corps_PrivateTalk"), Words("Corps_SetCaptain"), Words("Corps_SetViceCaptain"), Words("Corps_KickOffPlayer")],
            MenuEntries());
        Click(MenuButton("Corps_SetViceCaptain"));

        // The click only sends the request, and the row changes once the server's notice is in.
        // Row searches by name at each step, so the wait holds whichever cell shows Wren.
        StepUntil(() => Row("Wren").TxtJob!.Value == Words("Corps_Job_1"));
        Assert.Equal(CORPSMEMBERTYPE.ViceCaptain, CorpsManager.Instance.GetMember(Row("Wren").Mem!.Id)!.Job);
        // New messages stand at the end of Msgs, so the last one must be the promotion's.
        Assert.Equal(CORPSCHATTYPE.GrantTitle, CorpsManager.Instance.Msgs[^1].MsgType);
        AssertFits(UIHallCorps.Instance);
    }

    [Fact]
    public void ARowWhoseNewRecordHasNotArrivedShowsNoDanOfItsFormerMember()
    {
        OpenMembers(CORPSMEMBERTYPE.Captain);
        UICorpsMemberItem wren = Row("Wren");
        // The dan must be there first, or the check that it is cleared would pass on a row that
        // never had one.
        Assert.NotNull(wren.ImgDan.Sprite);
        Assert.NotEqual("", wren.TxtDan.Value);

        // Null stands for a record that has not arrived; the row must blank its picture and text
        // rather than keep what it last showed.
        wren.RefreshInfo(null);
        Assert.Null(wren.ImgDan.Sprite);
        Assert.Equal("", wren.TxtDan.Value);
    }

    [Fact]
    public void AViceCaptainsMenuHasNoJobEntriesAndTheOwnRowOnlyTheProfile()
    {
        OpenMembers(CORPSMEMBERTYPE.ViceCaptain);

        // Wren is a plain member, so the vice captain may still kick her; only the two entries
        // that give jobs are missing.
        Click(Row("Wren").ImgBg);
        Assert.Equal([Words("Corps_SeePlayerInfo"), Words("Corps_PrivateTalk"), Words("Corps_KickOffPlayer")], MenuEntries());
        // The first menu is removed by code, so that the entries read next belong to the player's
        // own row.
        UIPopupButtonMenu.DestroyInstance();

        Click(Row("Player").ImgBg);
        Assert.Equal([Words("Corps_SeePlayerInfo")], MenuEntries());
    }

    [Fact]
    public void PrivateChatFromTheMenuOpensTheChatOnAConversationWithThatMember()
    {
        OpenMembers(CORPSMEMBERTYPE.ViceCaptain);
        // The id is kept before the chat opens, so the later check needs no row of the members
        // page.
        string wrenId = Row("Wren").Mem!.Id;

        Click(Row("Wren").ImgBg);
        Click(MenuButton("Corps_PrivateTalk"));

        Assert.True(UIChat.HasInstance);
        Assert.Equal((int)eChatClassType.Private, UIChat.Instance.Tabs.CurIndex);
        Assert.True(UIHallChat.HasInstance);
        Assert.Equal(wrenId, ChatMgr.Instance.GetPrivateCurrentTalker()!.UserId);
        // The talker's name comes with the player record, which may arrive after the chat has
        // opened; the first line is read only once it is known.
        StepUntil(() => UIHallChat.Instance.Talker?.UserName == "Wren");
        Assert.Equal("Wren", UIHallChat.Instance.TalkItems[0].TxtName.Value);
    }

    [Fact]
    public void AColumnSortsHighestFirstThenTurnsRoundAndAnotherColumnResetsIt()
    {
        OpenMembers(CORPSMEMBERTYPE.Captain);

        Click("Column1");
        // The seeded levels are Wren 20, Kestrel 15 and the player 10, so highest first gives this
        // order and the second press its exact reverse.
        Assert.Equal(["Wren", "Kestrel", "Player"], Shown());
        Click("Column1");
        Assert.Equal(["Player", "Kestrel", "Wren"], Shown());

        Click("Column0");
        // Names sort highest first too, which is backwards through the alphabet: W, P, K. Column1
        // was left turned round, so this also shows that a newly chosen column does not take over
        // its direction.
        Assert.Equal(["Wren", "Player", "Kestrel"], Shown());
        // The pressed column carries state 1, and Column1 has gone back to 0 although it was the
        // sorted one a moment ago.
        Assert.Equal([1, 0], Page.MemberTabStates.Take(2).Select(state => state.StateIndex));
    }

    // A request that comes while the captain waits in the lobby is counted on the Guild button, with the window's other marks.
    [Fact]
    public void TheLobbysGuildButtonCountsAJoinRequestWithTheGuildWindowsOtherMarks()
    {
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            GuildSeeds.Found(work, "Lantern Keepers", account, (GuildSeeds.Player(work, "Kestrel"), CORPSMEMBERTYPE.Null));
        });
        // The starting count is read only after the guild data is in; otherwise marks that come
        // with loading would be taken for the new request.
        StepUntil(() => CorpsManager.Instance.Inited);
        uint before = UIHallCorps.AllRedPointCnt;
        UINumberRedPoint badge = Driver.Find("Guild").GetComponentInChildren<UINumberRedPoint>()!;

        WireClient heron = Server.LogIn("heron");
        // Heron is raised to level 10 before applying, as is done here for every applicant whose
        // request goes through the server.
        Server.Edit(heron.Id, (work, account) => account.Level = 10);
        heron.Do(CSMsgID.ReqApplyCorps, new CSReqBody { ApplyCorps = new() { Id = CorpsManager.Instance.SelfCorpsInfo!.Id } });
        StepUntil(() => CorpsManager.Instance.JoinReqList.Count == 1);
        // The request list is the manager's own state; the extra second gives the button's count
        // time to follow it.
        StepSeconds(1);

        // The count is compared with the earlier one and not with 1, because the window's other
        // marks are in the same sum.
        Assert.Equal(before + 1, UIHallCorps.AllRedPointCnt);
        Assert.True(badge.Badge!.ActiveInHierarchy, "The Guild button shows no count.");
        Assert.Equal($"{before + 1}", badge.TxtNumber!.Value);
    }

    [Fact]
    public void TheCaptainAcceptsARequestWhichTheBoardLogsAndMayNotLeaveAGuildWithMembers()
    {
        OpenMembers(CORPSMEMBERTYPE.Captain);
        WireClient heron = Server.LogIn("heron");
        Server.Edit(heron.Id, (work, account) =>
        {
            // The name lets the test recognise the request's row and later the member's row; the
            // wire client logs in with an account name only.
            NamingFeature.SetName(work, account, "Heron");
            account.Level = 10;
        });
        heron.Do(CSMsgID.ReqApplyCorps, new CSReqBody { ApplyCorps = new() { Id = CorpsManager.Instance.SelfCorpsInfo!.Id } });
        // ObjRp is the mark for waiting requests: it comes on with the first one and must go off
        // again once the list is empty.
        StepUntil(() => Page.ObjRp.ActiveSelf);
        Assert.Equal("1", Page.TxtReqCnt.Value);

        // Tab button 1 shows the join requests and button 0 the members.
        Click(Page.Tabs.GetTabButton(1)!.Node);
        UICorpsJoinReqItem request = Page.JoinReqItems[0];
        // The row stands before the applicant's record has arrived, so the name is awaited before
        // the row is judged or pressed.
        StepUntil(() => request.Name.Value == "Heron");
        Assert.True(request.BtnAgree.Interactable);
        Click(request.BtnAgree);

        StepUntil(() => CorpsManager.Instance.JoinReqList.Count == 0);
        Assert.False(Page.ObjRp.ActiveSelf);
        Assert.True(Page.ObjNoJoinReqs.ActiveSelf);
        Assert.NotNull(CorpsManager.Instance.GetMember(heron.Id));
        CorpsMsgInfo joined = CorpsManager.Instance.Msgs[^1];
        // A Join message carries the id of the new member as its second parameter, and it is the
        // newest entry in the log.
        Assert.Equal((CORPSCHATTYPE.Join, heron.Id), (joined.MsgType, joined.Params[1]));

        Click(Page.Tabs.GetTabButton(0)!.Node);
        StepUntil(() => Shown().Contains("Heron"));

        // The captain hands the guild over before leaving it.
        Click("Leave");
        Assert.Equal(Words("Corps_CaptainLeaveCorps"), Toast);
        // The refusal comes in place of the question: the dialog that a vice captain must answer
        // before leaving does not open at all.
        Assert.False(UIPopupDialog.IsVisable);
    }

    // A plain member sees the guild's requests but may not answer them: the grey answers say why when pressed.
    [Fact]
    public void APlainMembersGreyAnswersToARequestSayWhyAndSendNothing()
    {
        OpenMembers(CORPSMEMBERTYPE.Null);
        WireClient heron = Server.LogIn("heron");
        Server.Edit(heron.Id, (work, account) => NamingFeature.SetName(work, account, "Heron"));
        // The notice is handed straight to the client, and Heron sends no application. The
        // client's list is all this test needs, so Heron gets a name but no level.
        Deliver(CSMsgID.NtfApplyCorps, new CSNtfBody { ApplyCorps = new() { Id = heron.Id } });
        Click(Page.Tabs.GetTabButton(1)!.Node);
        UICorpsJoinReqItem request = Page.JoinReqItems[0];
        StepUntil(() => request.Name.Value == "Heron");

        foreach (Button answer in (Button[])[request.BtnAgree, request.BtnReject])
        {
            Assert.False(answer.Interactable);
            // The toast of the button before must be gone, or the second button would pass on the
            // first one's words.
            StepUntil(() => Toast is null);
            Click(answer);
            Assert.Equal(Words("Corps_NoPermission"), Toast);
        }

        // This leaves a second in which the effect of a wrongly sent answer could come back; the
        // request must still be listed and Heron still no member.
        StepSeconds(1);
        Assert.Single(CorpsManager.Instance.JoinReqList);
        Assert.Null(CorpsManager.Instance.GetMember(heron.Id));
    }

    [Fact]
    public void ARequestShowsTheLevelTheApplicantHasNowThoughTheLobbySawThemLower()
    {
        OpenMembers(CORPSMEMBERTYPE.Captain);
        WireClient heron = Server.LogIn("heron");
        Server.Edit(heron.Id, (work, account) =>
        {
            NamingFeature.SetName(work, account, "Heron");
            account.Level = 1;
        });
        // Asking for the record now makes the client hold Heron at level 1. The returned object is
        // filled in later, which is why the same reference is polled for the name.
        PlayerInfo seenBefore = PlayerInfoManager.Instance.GetPlayerInfo(heron.Id)!;
        StepUntil(() => seenBefore.UserName == "Heron");
        Assert.Equal(1u, seenBefore.Level);

        // Only the stored account changes here. The row can reach 10 only if the client fetches
        // the record again instead of showing the level 1 it holds.
        Server.Edit(heron.Id, (work, account) => account.Level = 10);
        heron.Do(CSMsgID.ReqApplyCorps, new CSReqBody { ApplyCorps = new() { Id = CorpsManager.Instance.SelfCorpsInfo!.Id } });
        StepUntil(() => Page.ObjRp.ActiveSelf);
        Click(Page.Tabs.GetTabButton(1)!.Node);

        UICorpsJoinReqItem request = Page.JoinReqItems[0];
        StepUntil(() => request.Level.Value == "10");
        Assert.Equal("Heron", request.Name.Value);

        // Each column has its heading above it, as the members' have.
        foreach ((string key, Text cell) in new[] { ("Corps_Col_Level", request.Level), ("Corps_Col_Dan", request.TxtDan), ("Corps_Col_Applied", request.State) })
        {
            // Single also fails if the heading is missing or appears twice among the requests'
            // texts.
            Text heading = Page.ObjJoinReqs.GetComponentsInChildren<Text>().Single(text => text.Value == Words(key));
            Rect above = heading.RectTransform.WorldRect;
            // The dan's text sits in a wider DanCell, so the whole cell counts as its column; the
            // other two texts are measured by their own rectangles.
            Rect column = cell.Node.Parent!.Name == "DanCell" ? cell.Node.Parent.RectTransform.WorldRect : cell.RectTransform.WorldRect;
            // The middle of the heading must fall within the column's width, and its lower edge
            // must not lie below the column's top. Y grows upwards here.
            Assert.True(above.Center.X >= column.XMin && above.Center.X <= column.XMax, $"{key} {above} stands beside {column}.");
            Assert.True(above.YMin >= column.YMax, $"{key} is not above its column.");
        }
    }

    [Fact]
    public void AViceCaptainLeavesAfterTheQuestionAndTheGuildScreenCloses()
    {
        OpenMembers(CORPSMEMBERTYPE.ViceCaptain);
        Click("Leave");
        StepUntil(() => UIPopupDialog.IsVisable);
        // Btn1 is the button that confirms; until it is pressed the player is still in the guild.
        Click(UIPopupDialog.Instance.Btn1);

        StepUntil(() => HallScreen == HallMainState.Name);
        Assert.False(UIHallCorps.HasInstance);
        Assert.False(CorpsManager.Instance.IsInCorps);
        // The stored account is checked as well, so that the leaving is known to have reached the
        // server and not just the client.
        Server.Edit(UserId, (_, account) => Assert.Equal("", account.CorpsId));
    }

    [Fact]
    public void AMateWhoLevelledUpSinceTheGuildWasOpenedShowsHisNewLevelOnTheNextOpeningAndInHisNextLine()
    {
        OpenMembers(CORPSMEMBERTYPE.Captain);
        Assert.Equal("20", Row("Wren").Level.Value);
        string wrenId = Row("Wren").Mem!.Id;

        Server.Edit(wrenId, (_, wren) => wren.Level = 21);
        // Closing and reopening the window is what makes the client look at its mates' records
        // again, so the old window must be gone before the next click.
        UIHallCorps.Instance.OnGoBack();
        StepUntil(() => !UIHallCorps.HasInstance);
        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        Click("Tab1");
        StepUntil(() => Row("Wren").Level.Value == "21", maxSeconds: 10);

        // After 31 seconds the held record is old enough that a chat line makes the client ask
        // again, while the 3 seconds further down are too few. The limit lies between the two, so
        // a change to it must keep that order.
        Run(seconds: 31);
        Server.Edit(wrenId, (_, wren) => wren.Level = 22);
        SayInGuild(wrenId, "hello");
        StepUntil(() => PlayerInfoManager.Instance.GetPlayerInfo(wrenId)!.Level == 22, maxSeconds: 10);

        // A mate who writes on a few seconds later is not asked for again with each line.
        Run(seconds: 3);
        SayInGuild(wrenId, "again");
        // This is checked straight after the line is delivered, when a request that it caused
        // would still be under way.
        Assert.False(PlayerInfoManager.Instance.IsRequestingPlayerBaseInfo(wrenId));
    }

    // The wait before the next post stood under the Recruit button, half behind the panel's tabs: it stands on the grey
    // button, in place of its word, and nothing else of the bar covers it.
    // In Japanese the wait is a clock, whose "0:04" named no unit: it carries them, as the lobby's other waits do.
    [Theory]
    [InlineData(960, 540, Localization.English)]
    [InlineData(2340, 1080, Localization.English)]
    [InlineData(960, 540, Localization.Japanese)]
    [InlineData(2340, 1080, Localization.Japanese)]
    public void TheWaitBeforeTheNextRecruitmentPostStandsWholeOnItsButton(int width, int height, string language)
    {
        // Language and size are set before the lobby is entered, so the page is built with them
        // from the start.
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        OpenMembers(CORPSMEMBERTYPE.Captain);
        // The post goes through the manager without the recruit popup, since only the wait that
        // follows is under test.
        CorpsManager.Instance.ReqSendRecruit("Lantern Keepers want you!");
        StepUntil(() => Page.ObjRecuritTime.ActiveInHierarchy);
        Run();

        // The post's note stands under the button that sent it, not low in the member list.
        Assert.Equal(Words("Corps_SendRecruitSuccess"), NoteBy(Page.BtnRecurit.Node));
        Assert.False(Page.BtnRecurit.Interactable);
        Assert.False(Page.TxtRecuritTime.IsCutShort);
        if (language == Localization.Japanese)
        {
            Assert.EndsWith("（時:分）", Page.TxtRecuritTime.Value);
        }

        // The note of the successful post must fade first, or it could be read as the answer to
        // the second press.
        StepUntil(() => Toast is null);
        Click(Page.BtnRecurit);
        Assert.Equal(Words("Corps_Recruit_Repeat"), NoteBy(Page.BtnRecurit.Node));
        Assert.False(UIHallCorpsRecruit.HasInstance);
        Rect wait = Page.ObjRecuritTime.RectTransform.WorldRect;
        Rect button = Page.BtnRecurit.RectTransform.WorldRect;
        // The union of two rectangles equals the first only when the second lies wholly inside it,
        // so any overhang of the wait makes this fail.
        Assert.True(button.Union(wait) == button, $"the wait at {wait} leaves its button at {button}");
        // The button's own word has to be hidden while the wait stands in its place; the wait's
        // text is the only one that may be active.
        Assert.DoesNotContain(Page.BtnRecurit.GetComponentsInChildren<Text>(), text => text != Page.TxtRecuritTime && text.Node.ActiveInHierarchy);
        Node[] others = [Page.Tabs.Node, Page.ObjShareGold, .. Page.BtnRecurit.Node.Parent!.GetComponentsInChildren<Button>().Select(other => other.Node)];
        // The share's badge hangs over the corner of the bar beside it: a corner's touch covers nothing.
        Rect core = wait.Inflate(-2);
        // Hidden nodes cover nothing, and the Recruit button is left out because the wait lies on
        // it by design.
        foreach (Node other in others.Where(node => node.ActiveInHierarchy && node != Page.BtnRecurit.Node))
        {
            Assert.False(other.RectTransform.WorldRect.Overlaps(core), $"{other.Name} at {other.RectTransform.WorldRect} covers the wait at {wait}");
        }
    }

    // The share's badge is wider than its button: it stood low enough to touch the top corners of the buttons beside it.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(2340, 1080)]
    public void TheSharesAwardBadgeStandsClearOfTheButtonsBesideIt(int width, int height)
    {
        Screen.Resize(width, height);
        OpenMembers(CORPSMEMBERTYPE.Captain);
        Run();

        // A hidden badge would make the measurements below pass without proving anything.
        Assert.True(Page.ObjShareGold.ActiveInHierarchy);
        Rect badge = Page.ObjShareGold.RectTransform.WorldRect;
        Rect screen = Page.Node.GetComponentInParent<UIHallCorps>()!.Node.RectTransform.WorldRect;
        Assert.True(badge.YMax <= screen.YMax, $"the badge at {badge} reaches past the screen's top at {screen.YMax}");
        // The badge hangs on its own button and touches it, so the button that contains it is left
        // out.
        foreach (Button other in Page.BtnRecurit.Node.Parent!.GetComponentsInChildren<Button>().Where(button => !Page.ObjShareGold.IsChildOf(button.Node)))
        {
            Assert.False(other.RectTransform.WorldRect.Overlaps(badge), $"{other.Node.Name} at {other.RectTransform.WorldRect} touches the badge at {badge}");
        }
    }

    // The share's card and its cross stood over the page's own Share and Other guilds buttons, which read as part of it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheShareCardAndItsCrossStandClearOfThePagesButtons(int width, int height)
    {
        Screen.Resize(width, height);
        OpenMembers(CORPSMEMBERTYPE.Captain);
        Click("Share");
        Run();

        UIShareGeneral card = UIShare.Instance.shareGeneral!;
        // The card's back is measured together with each node in HideObjs, since some of these
        // stand outside the back's rectangle.
        Node[] shown = [card.RIBack.Node, .. card.HideObjs];
        foreach (Button behind in Page.BtnRecurit.Node.Parent!.GetComponentsInChildren<Button>().Where(button => button.Node.ActiveInHierarchy))
        {
            foreach (Node node in shown)
            {
                Rect rect = node.RectTransform.WorldRect;
                Assert.False(rect.Overlaps(behind.RectTransform.WorldRect), $"{node.Name} at {rect} lies on {behind.Node.Name} at {behind.RectTransform.WorldRect}");
            }
        }
    }

    /// <summary>
    /// Delivers a chat line as the server's notice would bring it. Para holds the sender's id first
    /// and then the words, and the type Null marks an ordinary line.
    /// </summary>
    private void SayInGuild(string senderId, string words) =>
        Deliver(CSMsgID.NtfCorpsChat, new CSNtfBody { CorpsChat = new() { Type = CORPSCHATTYPE.Null, Para = { senderId, words } } });

    /// <summary>The player holds the job in a guild of three: Kestrel the captain (or vice captain), the player and Wren.</summary>
    private void OpenMembers(CORPSMEMBERTYPE job)
    {
        // The three levels, 10, 15 and 20, all differ, so sorting by level has just one right
        // order.
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            Account wren = GuildSeeds.Player(work, "Wren");
            wren.Level = 20;
            Account kestrel = GuildSeeds.Player(work, "Kestrel");
            kestrel.Level = 15;
            // The founder becomes captain and there is only one, so the player founds the guild
            // for that job; for any other job Kestrel founds it and the player joins with the job
            // asked for.
            if (job == CORPSMEMBERTYPE.Captain)
            {
                GuildSeeds.Found(work, "Lantern Keepers", account, (kestrel, CORPSMEMBERTYPE.ViceCaptain), (wren, CORPSMEMBERTYPE.Null));
            }
            else
            {
                GuildSeeds.Found(work, "Lantern Keepers", kestrel, (account, job), (wren, CORPSMEMBERTYPE.Null));
            }
        });

        Click("Guild");
        // The window opens on the information page, and Tab1 swaps it for the members page at
        // once, with no wait between.
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        Click("Tab1");
        Assert.True(UIHallCorpsMembers.HasInstance);
        Assert.False(UIHallCorpsInfo.HasInstance);
        // Rows appear before their players' records do. Row and Shown go by name, so no test may
        // start until the names are filled in.
        StepUntil(() => Page.MemberItems.All(row => row.Name.Value != ""));
    }

    /// <summary>
    /// First throws when no active row has the name, so call this only once the name is shown.
    /// </summary>
    private static UICorpsMemberItem Row(string name) => Page.MemberItems.First(row => row.Node.ActiveSelf && row.Name.Value == name);

    /// <summary>
    /// Names are given in the order of the page's rows, without the switched off ones, which is
    /// what the sorting test compares.
    /// </summary>
    private static List<string> Shown() => [.. Page.MemberItems.Where(row => row.Node.ActiveSelf).Select(row => row.Name.Value)];

    /// <summary>
    /// The button is found by its displayed word in the current language, and First throws if the
    /// menu lacks the entry.
    /// </summary>
    private static Button MenuButton(string key) =>
        UIPopupButtonMenu.Instance.BtnRoot.GetComponentsInChildren<Button>().First(button => button.GetComponentInChildren<Text>()!.Value == Words(key));

    /// <summary>
    /// Gives the words of the active buttons in the order they stand under the menu's root, leaving
    /// out those switched off.
    /// </summary>
    private static List<string> MenuEntries() =>
        [.. UIPopupButtonMenu.Instance.BtnRoot.GetComponentsInChildren<Button>().Where(button => button.Node.ActiveSelf)
            .Select(button => button.GetComponentInChildren<Text>()!.Value)];
}
