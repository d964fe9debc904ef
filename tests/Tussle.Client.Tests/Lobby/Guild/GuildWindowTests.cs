/*
 * Plays the guild windows of the client against a test server: founding a guild, searching,
 * applying, joining, the message board and being removed. A test prepares the server's accounts
 * and guilds in the set-up it hands to EnterLobby, mostly through Rich and GuildSeeds, then types
 * and clicks in the windows and reads back their texts. Where a captain has to act, a second
 * client logs in and sends his requests. What the server answers reaches the windows only as
 * frames run, so the tests step until the expected screen or list is there before they look at it.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Guild;
using Tussle.Data.Guilds;
using Tussle.Data.Player;
using Tussle.Data.Runes;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Guild;

public sealed class GuildWindowTests : LobbyTest
{
    /// <summary>
    /// Rich gives the account this balance, and the tests compare OwnDiamonds with it to tell a
    /// founding that was paid for from one that was refused or never sent.
    /// </summary>
    private const uint Diamonds = 300;

    private static CorpsManager Corps => CorpsManager.Instance;

    /// <summary>
    /// Reads the client's own copy of the balance, so it follows a payment only once the server's
    /// news of it has come in.
    /// </summary>
    private static long OwnDiamonds => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond);

    [Fact]
    public void FoundingAGuildCostsFiftyDiamondsAndOpensTheGuildScreen()
    {
        EnterLobby(Rich);
        Click("Guild");
        Assert.True(UIHallCorpsSearch.HasInstance);
        Click(UIHallCorpsSearch.Instance.ObjCreate);
        Assert.False(UIHallCorpsSearch.HasInstance);

        UIHallCorpsCreate create = UIHallCorpsCreate.Instance;
        AssertFits(create);
        Type(create.IptName, "Night Owls");
        Type(create.IptDesc, "Numbers only");
        Run();
        Assert.True(create.BtnCreate.Interactable);
        Assert.Equal("50", create.TxtCost.Amount.Value);
        Click(create.BtnCreate);

        StepUntil(() => HallScreen == HallCorpsState.Name && UIHallCorpsInfo.HasInstance);
        Assert.False(UIHallCorpsCreate.HasInstance);
        // The 300 diamonds of the start less the 50 shown on the button leave 250.
        Assert.Equal(Diamonds - 50, OwnDiamonds);
        // The title goes on with the id that the server numbers, so only its start can be
        // compared.
        Assert.StartsWith("Night Owls(ID:", UIHallCorpsInfo.Instance.TxtTitle.Value);
        Assert.Equal("Numbers only", UIHallCorpsInfo.Instance.IptDesc.Text);
        AssertFits(UIHallCorps.Instance);
    }

    // The join level's arrows wrap round at its ends, from the guilds' opening level to the highest and back, and the box
    // shows the level that the founding will send.
    [Fact]
    public void TheJoinLevelStartsAtTheOpeningLevelAndItsArrowsWrapRoundAtItsEnds()
    {
        EnterLobby(Rich);
        UIHallCorpsCreate.ShowPopup();
        Run();
        CorpsLvlLimitEditor editor = UIHallCorpsCreate.Instance.LvlLimit;
        uint lowest = Corps.OpenLevel;
        uint highest = RuneDataMgr.Instance.MaxWholeLevel;
        // With just two levels in the range, one step up from the lowest would land on the
        // highest, and the presses below could not tell a step from a wrap.
        Assert.True(highest > lowest + 1);
        Assert.Equal(lowest, editor.Limit);
        Assert.Equal($"{lowest}", editor.IptLvlLimit.Text);

        (string Arrow, uint Then)[] presses = [("Dec", highest), ("Dec", highest - 1), ("Inc", highest), ("Inc", lowest), ("Inc", lowest + 1)];
        // Each press goes on from the level the one before it left: down from the lowest wraps to
        // the highest, down again takes one off, up returns to the highest, up once more wraps to
        // the lowest, and the last adds one.
        foreach ((string arrow, uint then) in presses)
        {
            Click(editor.Node.Find(arrow)!);
            Assert.Equal(then, editor.Limit);
            Assert.Equal($"{then}", editor.IptLvlLimit.Text);
        }
    }

    // A name of spaces alone, which the field shows blank, went to the server and came back as "name too long".
    [Theory]
    [InlineData("", "Owls by night", "Corps_NameEmpty", true)]
    [InlineData("   ", "Owls by night", "Corps_NameEmpty", true)]
    [InlineData("12345", "Owls by night", "Corps_NameDigital", true)]
    [InlineData("Night Owls", "", "Corps_DescEmpty", false)]
    [InlineData("Night Owls", "  ", "Corps_DescEmpty", false)]
    public void AFoundingWithAFieldMissingGreysTheButtonAndAPressSaysWhichByItAndSendsNothing(
        string name, string desc, string tip, bool ofTheName)
    {
        EnterLobby(Rich);
        UIHallCorpsCreate.ShowPopup();
        Run();
        UIHallCorpsCreate create = UIHallCorpsCreate.Instance;
        Type(create.IptName, name);
        Type(create.IptDesc, desc);
        Run();
        Assert.False(create.BtnCreate.Interactable);

        Click(create.BtnCreate);

        // The note has to stand by the field at fault: the first three cases point at the name,
        // the last two at the description.
        Assert.Equal(Words(tip), NoteBy((ofTheName ? create.IptName : create.IptDesc).Node));
        Assert.True(UIHallCorpsCreate.HasInstance);
        // The refused press leaves the popup as it was typed, blanks included, so that the player
        // can mend it in place.
        Assert.Equal(name, create.IptName.Text);
        Assert.Equal(desc, create.IptDesc.Text);
        Assert.Equal(Diamonds, OwnDiamonds);
        Assert.False(Corps.IsInCorps);
    }

    /// <summary>
    /// The seeded guild already holds the name, and both fields are filled, so the press gets past
    /// the client's own checks and it is the server that turns it down.
    /// </summary>
    [Fact]
    public void ARefusedFoundingShowsTheServersReasonAndChangesNothing()
    {
        EnterLobby((work, account) =>
        {
            Rich(work, account);
            GuildSeeds.Found(work, "Night Owls", GuildSeeds.Player(work, "Owl"));
        });

        UIHallCorpsCreate.ShowPopup();
        Run();
        Type(UIHallCorpsCreate.Instance.IptName, "Night Owls");
        Type(UIHallCorpsCreate.Instance.IptDesc, "Taken already");
        Click(UIHallCorpsCreate.Instance.BtnCreate);

        // The key of the text is built from the number of the result code, so a refusal can be
        // explained only if a text with that number exists.
        Assert.Equal(Words("ErrorCode_" + (int)RESULT.CorpsNameAlreadyExist), Toast);
        Assert.True(UIHallCorpsCreate.HasInstance);
        Assert.Equal(Diamonds, OwnDiamonds);
        Assert.False(Corps.IsInCorps);
        // A founding that succeeds moves to the guild screen by itself, so staying on the main one
        // shows that the refusal led nowhere.
        Assert.Equal(HallMainState.Name, HallScreen);
    }

    /// <summary>
    /// The captain is a second client that speaks to the server without windows. Two guilds share
    /// the word "Lantern", so the first search leaves the choice open, while the full name fits one
    /// guild and picks it without a click on its row.
    /// </summary>
    [Fact]
    public void APlayerFindsASeededGuildAppliesAndIsTakenInWhenTheCaptainApproves()
    {
        WireClient captain = Server.LogIn("captain");
        Server.Edit(captain.Id, (work, account) =>
        {
            NamingFeature.SetName(work, account, "Heron");
            GuildSeeds.Found(work, "Lantern Keepers", account);
            GuildSeeds.Found(work, "Lantern Cats", GuildSeeds.Player(work, "Cat"));
        });
        EnterLobby(Rich);

        Click("Guild");
        UIHallCorpsSearch search = UIHallCorpsSearch.Instance;
        Type(search.IptSearch, "Lantern");
        // This press follows the typing directly; after it the list holds the matches, and no
        // application has gone out. With the full name below it likewise takes another press to
        // apply.
        Click(search.BtnJoin);
        Assert.Equal(2, search.Items.Count(item => item.Node.ActiveSelf));
        Assert.Null(search.Selected);
        // While no guild is selected its attributes are unknown, and each of the three shows a
        // question mark.
        Assert.Equal(["?", "?", "?"], search.TxtAttrs.Select(text => text.Value));

        // With no guild picked the grey Apply says what it waits for.
        Assert.False(search.BtnJoin.Interactable);
        Click(search.BtnJoin);
        Assert.Equal(Words("Corps_PickOne"), NoteBy(search.BtnJoin.Node));

        Type(search.IptSearch, "Lantern Keepers");
        Click(search.BtnJoin);
        Assert.Equal("Lantern Keepers", search.Selected?.Name);
        Assert.True(search.BtnJoin.Interactable);
        AssertFits(search);
        Click(search.BtnJoin);
        Assert.Equal(Words("Corps_SentJoinReq"), Toast);

        // The approval names the applicant by user id and goes over the captain's connection. The
        // player's client hears of it from the server alone, which is why the next line steps
        // until the screen has changed.
        captain.Do(CSMsgID.ReqCheckJoinCorps, new CSReqBody { CheckJoinCorps = new() { Agree = true, ApplyId = UserId } });
        StepUntil(() => HallScreen == HallCorpsState.Name && UIHallCorpsInfo.HasInstance);
        Assert.False(UIHallCorpsSearch.HasInstance);
        Assert.Equal("1/2", UIHallCorpsInfo.Instance.TxtOnlineMemCnt.Value);
        Assert.Equal("Heron", UIHallCorpsInfo.Instance.TxtCaptainName.Value);
    }

    // A new member's other guilds still showed the own guild with its captain alone, from before joining; a refresh then
    // emptied the list, as the own guild is never recommended, with nothing said.
    [Fact]
    public void AfterJoiningTheOtherGuildsAreAskedAfreshAndARefreshThatFindsNoneSaysSo()
    {
        WireClient captain = Server.LogIn("captain");
        Server.Edit(captain.Id, (work, account) => GuildSeeds.Found(work, "Lantern Keepers", account));
        EnterLobby(Rich);
        Click("Guild");
        // The list is filled by an answer from the server, and reading the first row before it has
        // come would find nothing there.
        StepUntil(() => Corps.RecommendCorpsList.Count > 0);
        Run();
        // The captain alone out of 20 places; this is the count that must not be seen again after
        // joining.
        Assert.Equal("1/20", UIHallCorpsSearch.Instance.Items[0].TxtMemberCnt.Value);
        Click(UIHallCorpsSearch.Instance.BtnJoin);
        captain.Do(CSMsgID.ReqCheckJoinCorps, new CSReqBody { CheckJoinCorps = new() { Agree = true, ApplyId = UserId } });
        StepUntil(() => HallScreen == HallCorpsState.Name && UIHallCorpsInfo.HasInstance);

        // From inside the guild the search window is reached by the second tab's own button, not
        // by the lobby's.
        Click("Tab1");
        Click("Search");
        Run();
        UIHallCorpsSearch search = UIHallCorpsSearch.Instance;
        Assert.DoesNotContain(search.Items, item => item.Node.ActiveSelf);
        Assert.True(search.ObjEmpty.ActiveInHierarchy);

        // Any toast still on show is left to run out, so that the refresh starts with none on the
        // screen.
        StepUntil(() => Toast is null);
        search.OnClickRefresh();
        Run();
        Assert.DoesNotContain(search.Items, item => item.Node.ActiveSelf);
        Assert.True(search.ObjEmpty.ActiveInHierarchy);
        Assert.Equal(Words("Corps_NoOtherGuild"), NoteBy(search.BtnRefresh.Node));
    }

    // With no guild founded yet, the grey Apply asked to pick one from the empty list and Refresh spoke of no "other"
    // guild, each in a toast far from the button pressed.
    [Fact]
    public void WithNoGuildAtAllApplyAndRefreshSayBesideThemThatThereIsNoneToJoin()
    {
        EnterLobby(Rich);
        Click("Guild");
        Run();
        UIHallCorpsSearch search = UIHallCorpsSearch.Instance;
        Assert.True(search.ObjEmpty.ActiveInHierarchy);

        Click(search.BtnJoin);
        Assert.Equal(Words("Corps_NoneToApply"), NoteBy(search.BtnJoin.Node));

        Click(search.BtnRefresh);
        Run();
        Assert.Equal(Words("Corps_NoGuildToJoin"), NoteBy(search.BtnRefresh.Node));
        // Both answers are notes beside their buttons, so no toast may have come up along with
        // them.
        Assert.Null(Toast);

        // Beside the search box at the window's top, the note lay over the window's close button.
        Rect close = search.Frame.CloseButton.RectTransform.WorldRect;
        Assert.False(NotesBubble().Overlaps(close), $"The note {NotesBubble()} lies over the close button {close}.");
    }

    // The only button beside the search box was Refresh, which emptied what was typed and showed the plain list again:
    // only Return searched.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void TheButtonBesideTheSearchBoxSearchesForWhatWasTypedAndKeepsIt(string language, int width, int height)
    {
        // Language and screen size are set before the lobby is entered, so that its windows come
        // up with both already in force.
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        EnterLobby((work, account) =>
        {
            Rich(work, account);
            GuildSeeds.Found(work, "Lantern Keepers", GuildSeeds.Player(work, "Heron"));
            GuildSeeds.Found(work, "Night Owls", GuildSeeds.Player(work, "Owl"));
        });
        Click("Guild");
        StepUntil(() => Corps.RecommendCorpsList.Count > 0);
        Run();
        UIHallCorpsSearch search = UIHallCorpsSearch.Instance;
        // Both guilds are listed before the search; without that, the single row after it would
        // not show that the search narrowed anything.
        Assert.Equal(2, search.Items.Count(item => item.Node.ActiveSelf));

        Type(search.IptSearch, "Lantern");
        Click(ButtonBeside(search.IptSearch));
        Run();
        Assert.Equal("Lantern", search.IptSearch.Text);
        Assert.Single(search.Items, item => item.Node.ActiveSelf);
        Assert.Equal("Lantern Keepers", search.Selected?.Name);
        AssertFits(search);
    }

    /// <summary>
    /// Looks through the children of the field's parent for those that carry a button themselves.
    /// Single throws when there is none or more than one, so a second button beside the box makes
    /// the test fail rather than press the wrong one.
    /// </summary>
    private static Button ButtonBeside(InputField field) =>
        field.Node.Parent!.Children.Select(child => child.GetComponent<Button>()).OfType<Button>().Single();

    // A search that found guilds and then one that found none left the earlier rows hidden in the list, and the grey Apply
    // asked to pick a guild from the empty list.
    [Fact]
    public void ASearchThatFindsNothingAfterOneThatFoundGuildsHasApplySayThatNoneMatches()
    {
        EnterLobby((work, account) =>
        {
            Rich(work, account);
            GuildSeeds.Found(work, "Lantern Keepers", GuildSeeds.Player(work, "Heron"));
            GuildSeeds.Found(work, "Lantern Cats", GuildSeeds.Player(work, "Cat"));
        });
        Click("Guild");
        UIHallCorpsSearch search = UIHallCorpsSearch.Instance;
        Type(search.IptSearch, "Lantern");
        Driver.PressKeys(KeyCode.Return);
        Run();
        // The first search has to leave rows behind, since the case is about what becomes of them
        // when the next one finds nothing.
        Assert.Equal(2, search.Items.Count(item => item.Node.ActiveSelf));

        Type(search.IptSearch, "Falcon");
        Driver.PressKeys(KeyCode.Return);
        Run();
        Assert.True(search.ObjEmpty.ActiveInHierarchy);
        Click(search.BtnJoin);

        Assert.Equal(Words("Corps_NoneMatches"), NoteBy(search.BtnJoin.Node));
    }

    [Fact]
    public void AGuildOpenedFromElsewhereKeepsItsSearchWhenTheRecommendationsArriveAndRefreshShowsThemAgain()
    {
        // Filled in while EnterLobby runs the set-up below, as the guild gets its number from the
        // server only there.
        string id = "";
        EnterLobby((work, account) =>
        {
            Rich(work, account);
            id = GuildSeeds.Found(work, "Lantern Keepers", GuildSeeds.Player(work, "Heron")).Id;
            GuildSeeds.Found(work, "Night Owls", GuildSeeds.Player(work, "Owl"));
        });
        // The recommendations have not come yet, so they arrive after the popup has opened on the
        // id, which is the order that could overwrite the search.
        Assert.Empty(Corps.RecommendCorpsList);

        // A profile's guild button opens the popup on the guild's id; the popup also asks for recommendations.
        UIHallCorpsSearch.Show(id);
        StepUntil(() => Corps.RecommendCorpsList.Count > 0);
        Run();
        UIHallCorpsSearch search = UIHallCorpsSearch.Instance;
        Assert.Equal(id, search.IptSearch.Text);
        Assert.Equal("Lantern Keepers", search.Selected?.Name);
        Assert.Single(search.Items, item => item.Node.ActiveSelf);

        search.OnClickRefresh();
        Run();
        // Refreshing drops the id from the box, and both guilds are listed again instead of the
        // one that was searched for.
        Assert.Equal("", search.IptSearch.Text);
        Assert.Equal(2, search.Items.Count(item => item.Node.ActiveSelf));
    }

    [Fact]
    public void AFullGuildOrOneAboveTheOwnLevelCannotBeJoinedAndTheTipSaysWhy()
    {
        EnterLobby((work, account) =>
        {
            Rich(work, account);
            (Account, CORPSMEMBERTYPE)[] crowd = [.. Enumerable.Range(1, 19).Select(i => (GuildSeeds.Player(work, "Crowd" + i), CORPSMEMBERTYPE.Null))];
            // Nineteen members and the captain fill the 20 places of a guild of this level.
            GuildSeeds.Found(work, "Full House", GuildSeeds.Player(work, "Owl"), crowd);
            // Rich puts the player at level 10, below the 30 asked for here, while the guild has
            // places left, so the level is the only hindrance.
            GuildSeeds.Found(work, "High Table", GuildSeeds.Player(work, "Heron")).Corps.LevelLimit = 30;
        });
        Click("Guild");
        UIHallCorpsSearch search = UIHallCorpsSearch.Instance;

        foreach ((string name, string tip) in new[] { ("Full House", "Corps_MemberFull"), ("High Table", "Corps_LevelLimit") })
        {
            Type(search.IptSearch, name);
            Click(search.BtnJoin);
            Assert.Equal(name, search.Selected?.Name);
            Assert.False(search.BtnJoin.Interactable);

            // The grey button says why.
            Click(search.BtnJoin);
            Assert.Equal(Words(tip), NoteBy(search.BtnJoin.Node));
        }

        // The account is read on the server as well: it still belongs to no guild after all those
        // presses.
        Server.Edit(UserId, (_, account) => Assert.Equal("", account.CorpsId));
    }

    [Fact]
    public void ABoardLineIsStarredAndShowsOnlyWhenTheServerSendsItBack()
    {
        EnterLobby((work, account) =>
        {
            Rich(work, account);
            GuildSeeds.Found(work, "Lantern Keepers", account);
        });
        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        UIHallCorpsInfo page = UIHallCorpsInfo.Instance;
        int rows = page.MsgItems.Count;

        // The line carries a colour tag and a swear word: the tag must come back as plain
        // characters, the word starred out.
        Type(page.MessageInput, "<color=red>hi</color> bastard");
        Step();
        // Typing alone adds no row; the row below therefore comes from the server's answer to
        // Send.
        Assert.Equal(rows, page.MsgItems.Count);
        Click("Send");

        StepUntil(() => page.MsgItems.Count > rows);
        UICorpsMsgItem line = page.MsgItems[^1].GetComponent<UICorpsMsgItem>()!;
        // The seven letters of the word become seven asterisks, and the tag survives unread
        // because the text has rich text switched off.
        Assert.Equal("<color=red>hi</color> *******", line.MsgText.Value);
        Assert.False(line.MsgText.RichText);
        // The player's own lines do not stand on the left, and the one just sent must not count as
        // unread.
        Assert.False(line.Left);
        Assert.Equal("", page.MessageInput.Text);
        Assert.Equal(0, Corps.UnreadMsgCnt);
    }

    [Fact]
    public void AMemberWhomTheCaptainRemovesLeavesTheGuildScreen()
    {
        WireClient captain = Server.LogIn("captain");
        EnterLobby(Rich);
        // The player's account exists only after the first entry, so the guild is seeded after it,
        // and the second log-in brings the client the membership that was written behind its back.
        Server.Edit(UserId, (work, account) => GuildSeeds.Found(work, "Lantern Keepers", work.GetAccount(captain.Id), (account, CORPSMEMBERTYPE.Null)));
        LogIn();
        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);

        captain.Do(CSMsgID.ReqCorpsKickOff, new CSReqBody { CorpsKickOff = new() { Id = UserId } });
        StepUntil(() => HallScreen == HallMainState.Name);
        Assert.False(UIHallCorps.HasInstance);
        Assert.Equal(Words("Corps_SelfKickOff"), Toast);
        Assert.False(Corps.IsInCorps);
    }

    [Fact]
    public void TheJoinLevelWrapsAroundItsRangeAndKeepsItsValueForTextThatIsNoNumber()
    {
        EnterLobby(Rich);
        UIHallCorpsCreate.ShowPopup();
        Run();
        CorpsLvlLimitEditor limit = UIHallCorpsCreate.Instance.LvlLimit;
        uint lowest = Corps.OpenLevel;
        uint highest = RuneDataMgr.Instance.MaxWholeLevel;
        Assert.Equal(lowest.ToString(), limit.IptLvlLimit.Text);

        Click("Dec");
        Assert.Equal(highest, limit.Limit);
        Click("Inc");
        Assert.Equal(lowest, limit.Limit);

        // Text that is no number leaves the level at the lowest, so one step up gives the lowest
        // plus one.
        Type(limit.IptLvlLimit, "ab");
        Click("Inc");
        Assert.Equal((lowest + 1).ToString(), limit.IptLvlLimit.Text);
        // A number above the range counts as the highest level, so one step down from 999 gives
        // the highest less one.
        Type(limit.IptLvlLimit, "999");
        Click("Dec");
        Assert.Equal((highest - 1).ToString(), limit.IptLvlLimit.Text);
    }

    /// <summary>
    /// A set-up for EnterLobby, handed over as it stands or called first in a longer one. Level 10
    /// is enough for guilds whose limit is 1, and the balance covers the 50 diamonds of a founding.
    /// </summary>
    private static void Rich(HallWork work, Account account)
    {
        account.Level = 10;
        account.Balances[ITEMTYPE.Diamond] = Diamonds;
    }
}
