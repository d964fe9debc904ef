using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Friends;
using Tussle.Client.Lobby.Guild;
using Tussle.Data.Guilds;
using Tussle.Data.Player;
using Tussle.Server.Hall;
using StoredGuild = Tussle.Server.Hall.Guilds.Guild;

namespace Tussle.Client.Tests.Lobby.Guild;

public sealed class GuildInfoTests : LobbyTest
{
    private static UIHallCorpsInfo Page => UIHallCorpsInfo.Instance;

    private static long OwnDiamonds => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond);

    [Fact]
    public void AnOfficerCollectsTheDailyAwardWithItsExtraOnceAndTheButtonTurnsToACountdown()
    {
        OpenInfo(CORPSMEMBERTYPE.ViceCaptain);
        long money = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);
        long diamonds = OwnDiamonds;
        Assert.Equal(("100", "+50", true), (Page.TxtDailyAwardCnt.Value, Page.TxtExtraAwdCnt.Value, Page.ObjExtra.ActiveSelf));
        Assert.True(Page.BtnDaliyAward.Interactable);

        // The panel tells of gold alone, so gold is all that the award pays.
        Click(Page.BtnDaliyAward);
        StepUntil(() => UIPopupAward.HasInstance);
        Assert.Equal((money + 150, diamonds), (SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money), OwnDiamonds));
        Assert.False(Page.BtnDaliyAward.Interactable);
        Assert.True(Page.NodeDailyAwardTime.ActiveSelf);
        Assert.NotEqual("", Page.TxtDailyAwardTime.Value);

        Page.OnClickDailyAward();
        Assert.True(UIPopupTips.IsItemOver(Page.BtnDaliyAward.Node.Parent!));
        UIPopupAward.TakeDown();
        Click(Page.BtnDaliyAward);
        Run();
        Assert.Equal([Words("Corps_DailyAwardNotValid")], TextsOf(UIPopupTips.Instance.ObjItem));

        // The same day's next login keeps the award collected and the money paid.
        LogIn();
        Assert.False(CorpsManager.Instance.HasDailyAward);
        Assert.Equal(money + 150, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money));
    }

    // The note of the collected award stood on over a battle invitation that came next, as if it spoke of it, and for as
    // long as nothing was pressed: it goes as a popup comes over the page, and by itself after a few seconds.
    [Fact]
    public void TheNoteOfTheCollectedAwardGoesWhenAnInvitationComesAndAfterItsTime()
    {
        OpenInfo(CORPSMEMBERTYPE.Null);
        Click(Page.BtnDaliyAward);
        StepUntil(() => UIPopupAward.HasInstance);
        UIPopupAward.TakeDown();
        Run();

        Click(Page.BtnDaliyAward);
        Run(seconds: UIPopupTips.NoteSeconds - 1);
        Assert.True(UIPopupTips.IsItemOver(Page.BtnDaliyAward.Node.Parent!), "The note is gone before the player has read it.");
        Run(seconds: 2);
        Assert.False(UIPopupTips.HasInstance, "The note stands on by itself.");

        Click(Page.BtnDaliyAward);
        Run();
        Assert.True(UIPopupTips.IsItemOver(Page.BtnDaliyAward.Node.Parent!));
        WireClient bob = Server.LogIn("bob");
        Deliver(CSMsgID.NtfInviteJoinTeam, new CSNtfBody { InviteJoinTeam = new() { Id = bob.Id, TeamId = 7, Mode = PVPMODE.Normal } });
        StepUntil(() => UIInviteTips.HasInstance);
        Assert.False(UIPopupTips.HasInstance, "The note of the page stands over the invitation.");
    }

    // Beside its clock icon a bare "22:17" read as a time of day; the countdown names its units in every language.
    [Theory]
    [InlineData(Localization.Japanese, "22:17（時:分）")]
    [InlineData(Localization.English, "22h17m")]
    [InlineData(Localization.Chinese, "22小时17分")]
    public void TheCollectedDailyAwardsCountdownReadsAsTimeLeft(string language, string expected)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(1280, 720);
        OpenInfo(CORPSMEMBERTYPE.Null);
        Click(Page.BtnDaliyAward);
        StepUntil(() => UIPopupAward.HasInstance);

        TimeSpan behind = Server.Time.Date.UtcDateTime - SelfPlayerInfo.Instance.GetSvrDateTime();
        Server.Time.Date = new DateTimeOffset(new DateTime(2027, 3, 11, 1, 42, 30) + behind, TimeSpan.Zero);
        Step();

        Assert.Equal(expected, Page.TxtDailyAwardTime.Value);
        Assert.False(Page.TxtDailyAwardTime.IsCutShort);
    }

    // On a wide screen the note of the collected award stood in a gap between the guild chat's lines or at their foot, where
    // it reads as one of them, and then at the top of the screen, far from its button: it stands over the award's row.
    [Theory]
    [InlineData(Localization.Japanese, 2340, 1080)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Chinese, 2340, 1080)]
    public void TheNoteOfTheCollectedDailyAwardStandsOffTheChatsLines(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        OpenInfo(CORPSMEMBERTYPE.ViceCaptain);
        string kestrel = CorpsManager.Instance.SelfCorpsInfo!.Captain;
        string self = SelfPlayerInfo.Instance.UserId;
        foreach ((string sender, string words) in (ReadOnlySpan<(string, string)>)
            [(kestrel, "今夜ランク戦どう？リードするよ。"), (self, "参加します！"), (kestrel, "私も、8時にね。")])
        {
            Deliver(CSMsgID.NtfCorpsChat, new CSNtfBody { CorpsChat = new() { Type = CORPSCHATTYPE.Null, Para = { sender, words } } });
        }

        Click(Page.BtnDaliyAward);
        StepUntil(() => UIPopupAward.HasInstance);
        UIPopupAward.TakeDown();
        Run(seconds: 1);
        Click(Page.BtnDaliyAward);
        Run(seconds: 0.5f);

        Assert.Null(Toast);
        Assert.Equal([Words("Corps_DailyAwardNotValid")], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect note = UIPopupTips.Instance.ObjItem.Find("Above/Bubble")!.RectTransform.WorldRect;
        Rect chat = Page.MessageRoot.Node.GetComponentInParent<ScrollRect>()!.RectTransform.WorldRect;
        Assert.True(Page.MessageRoot.Node.Children.Count(line => line.ActiveSelf) >= 3);
        Assert.False(note.Overlaps(chat), $"the note {note} stands among the chat's lines at {chat}");

        // It stands just over the award's row, by the button pressed, within the page's panel and on none of its words; on
        // no control but the empty foot of an officer's description field, until the next press.
        Rect row = Page.BtnDaliyAward.Node.Parent!.RectTransform.WorldRect;
        Rect button = Page.BtnDaliyAward.RectTransform.WorldRect;
        Assert.InRange(note.YMin - row.YMax, 0, Space.Large);
        Assert.True(note.XMin < button.XMax && note.XMax > button.XMin, $"the note {note} stands apart from the button {button}");
        Assert.True(note.XMin >= row.XMin && note.XMax <= row.XMax, $"the note {note} leaves the award's row {row}");
        ReachableControls reachable = new();
        Assert.DoesNotContain(reachable.FindLabelsOutside(UIPopupTips.Instance.Node), label => label.Overlaps(note));
        Rect description = Page.IptDesc.RectTransform.WorldRect;
        Assert.DoesNotContain(reachable.FindOutside(UIPopupTips.Instance.Node), control => control.Overlaps(note) && control != description);
    }

    // The longest of the three sentences, on the widest screen, still leaves room before the button.
    [Theory]
    [InlineData(Localization.Japanese, 2340, 1080)]
    [InlineData(Localization.Japanese, 960, 540)]
    [InlineData(Localization.English, 960, 540)]
    public void TheReadyDailyAwardStopsShortOfItsButton(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        OpenInfo(CORPSMEMBERTYPE.ViceCaptain);
        Run();

        Text ready = Page.NodeDailyAwardActive.GetComponent<Text>()!;
        Assert.True(Page.NodeDailyAwardActive.ActiveInHierarchy);
        Assert.False(ready.IsCutShort);
        float textRight = ready.RectTransform.WorldRect.Max.X;
        float buttonLeft = Page.BtnDaliyAward.RectTransform.WorldRect.Min.X;
        Assert.True(textRight < buttonLeft, $"the text ends at {textRight}, the button starts at {buttonLeft}");
    }

    // A captain's name of the longest that naming allows still fits beside the member count, which needs less room.
    [Theory]
    [InlineData(Localization.English, "SirSnowCrabPro")]
    [InlineData(Localization.English, "CaptainCrabClaw")]
    [InlineData(Localization.Japanese, "SirSnowCrabPro")]
    [InlineData(Localization.Japanese, "雪ガニの騎士様")]
    [InlineData(Localization.Chinese, "雪地螃蟹骑士大人")]
    public void TheCaptainsNameStandsWholeBesideTheMemberCount(string language, string captain)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(2340, 1080);
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            Account leader = GuildSeeds.Player(work, captain);
            (Account, CORPSMEMBERTYPE)[] members = [(account, CORPSMEMBERTYPE.ViceCaptain), .. Enumerable.Range(1, 10).Select(n => (GuildSeeds.Player(work, $"Crab{n}"), CORPSMEMBERTYPE.Null))];
            GuildSeeds.Found(work, "Crab Club", leader, members);
        });
        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance && Page.TxtCaptainName.Value == captain);
        Run();

        Assert.Equal("12/20", Page.TxtMemCnt.Value);
        Text[] facts = [Page.TxtCaptainName, Page.TxtMemCnt, Page.TxtViceCaptainCnt, Page.TxtOnlineMemCnt];
        Assert.Equal("", string.Join(", ", facts.Where(fact => fact.IsCutShort).Select(fact => fact.Value)));
    }

    // The join level stands after its label as the captain's name and the member count stand after theirs: one word space.
    [Fact]
    public void TheJoinLevelStandsAsNearItsLabelAsTheOtherFactsDo()
    {
        OpenInfo(CORPSMEMBERTYPE.Captain);
        Run();

        float captainGap = GapAfterLabel(Page.TxtCaptainName);
        Assert.Equal(captainGap, GapAfterLabel(Page.TxtMemCnt), 0.01f);
        Assert.Equal(captainGap, GapAfterLabel(Page.TxtLvlLimit), 0.01f);

        static float GapAfterLabel(Text value)
        {
            Node label = value.Node.Parent!.GetChild(value.Node.SiblingIndex - 1);
            return value.RectTransform.WorldRect.Min.X - label.RectTransform.WorldRect.Max.X;
        }
    }

    // The help bubble of the contribution bar opens over the captain's, members' and join level's rows below it:
    // it is drawn over every text and picture of the page that it covers, at both sizes.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(2340, 1080)]
    public void TheContributionHelpIsDrawnOverTheRowsItCovers(int width, int height)
    {
        Screen.Resize(width, height);
        OpenInfo(CORPSMEMBERTYPE.Captain);
        Click(Page.BtnExpTips);
        Run();

        Node bubble = Page.ObjExpTips;
        Assert.True(bubble.ActiveInHierarchy, "The help opens.");
        Rect area = bubble.RectTransform.WorldRect;
        List<Node> drawn = [.. InDrawOrder(Page.Node)];
        List<Node> covered = [.. drawn.Where(node => Covers(node, area) && !node.IsChildOf(bubble) && !bubble.IsChildOf(node))];
        Assert.Contains(covered, node => node.IsChildOf(Page.TxtMemCnt.Node));
        foreach (Node node in covered)
        {
            Assert.True(drawn.IndexOf(node) < drawn.IndexOf(bubble), $"{node.Name} is drawn over the contribution's help.");
        }
    }

    private static bool Covers(Node node, Rect area) =>
        node.ActiveInHierarchy && node.GetComponent<Graphic>() is { Enabled: true } && node.RectTransform.WorldRect.Overlaps(area);

    [Fact]
    public void AnOrdinaryMemberSeesNoExtraAndCannotEditTheDescription()
    {
        OpenInfo(CORPSMEMBERTYPE.Null);
        Assert.False(Page.ObjExtra.ActiveSelf);
        Assert.False(Page.IptDesc.Interactable);

        // Without a pencil the words kept its room, so a long description broke its lines short of the box's right edge.
        Assert.False(Page.TipsModifyDesc.ActiveSelf);
        Rect box = Page.IptDesc.RectTransform.WorldRect;
        Rect words = Page.IptDesc.TextComponent!.RectTransform.WorldRect;
        Assert.Equal(words.XMin - box.XMin, box.XMax - words.XMax, 0.5f);
        Assert.False(Page.BtnChangeIcon.Node.ActiveSelf || Page.BtnChangeName.Node.ActiveSelf || Page.BtnChangeLvlLimit.Node.ActiveSelf);

        Page.OnClickChangeLogo();
        Assert.Equal(Words("ErrorCode_52"), Toast);
        Assert.False(UIHallCorpsChangeLogo.HasInstance);
    }

    // The description's pencil was a bare mark beside the page's three round pencils, and a press on it seemed to do
    // nothing: it is a pencil of their kind, whose press puts the caret in the description, and a leader types there.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void TheDescriptionsPencilIsAButtonThatPutsTheCaretInTheDescription(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        OpenInfo(CORPSMEMBERTYPE.Captain);
        Button pencil = Assert.IsType<Button>(Page.TipsModifyDesc.GetComponent<Button>());
        Assert.Equal(Page.BtnChangeName.RectTransform.WorldRect.Height, pencil.RectTransform.WorldRect.Height, 8f);
        Rect field = Page.IptDesc.RectTransform.WorldRect;
        Rect mark = pencil.RectTransform.WorldRect;
        Assert.True(field.Contains(mark.Min) && field.Contains(mark.Max), $"The pencil {mark} stands out of the description {field}.");

        // A first line as long as the box ran under the pencil while it was typed, and ended against it once saved.
        foreach (Text words in new[] { Page.IptDesc.TextComponent!, Page.IptDesc.Placeholder! })
        {
            Rect room = words.RectTransform.WorldRect;
            Assert.True(room.Max.X <= mark.Min.X - 4, $"The words' room {room} reaches the pencil {mark}.");
        }

        Click(pencil);
        Run();
        Assert.True(Page.IptDesc.IsFocused);
        Driver.Type("Come");
        Click(Page.BtnExpTips);
        Assert.True(Page.NodeDescModifying.ActiveSelf);
        Assert.Contains("Come", Page.IptDesc.Text);

        // An unsaved edit outlives the window, so it would stand in the next test's guild with its Save button: an emptied
        // field drops it.
        Type(Page.IptDesc, "");
        Click(Page.BtnExpTips);
        Assert.Null(UIHallCorpsInfo.EditDesc);
    }

    [Fact]
    public void AnUnsavedDescriptionOutlivesTheWindowAndASavedOneShowsWhenTheNoticeComes()
    {
        OpenInfo(CORPSMEMBERTYPE.Captain);
        LeaveUnsaved("Come and play");

        Click("Back");
        Assert.Equal(HallMainState.Name, HallScreen);
        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        Assert.Equal("Come and play", Page.IptDesc.Text);
        Assert.True(Page.NodeDescModifying.ActiveSelf);

        Click("SaveDesc");
        StepUntil(() => CorpsManager.Instance.SelfCorpsInfo!.Desc == "Come and play");
        Assert.False(Page.NodeDescModifying.ActiveSelf);
        Assert.Null(UIHallCorpsInfo.EditDesc);

        Type(Page.IptDesc, "bastard club");
        Click(Page.BtnExpTips);
        Click("SaveDesc");
        Assert.Equal(Words("ErrorCode_19"), Toast);
        Assert.Equal("Come and play", Page.IptDesc.Text);
        Server.Edit(UserId, (work, account) => Assert.Equal("Come and play", Stored(work, account).Corps.Desc));
    }

    // The unsaved description belongs to the session: after logging out, another account on the same machine found it in
    // its own guild's box with its Save button, ready to be sent as that guild's description.
    [Fact]
    public void AnUnsavedDescriptionIsDroppedWhenThePlayerLogsOut()
    {
        OpenInfo(CORPSMEMBERTYPE.Captain);
        LeaveUnsaved("Come and play");

        LogOutAndEnterTheLobbyAs("Owl", (work, account) =>
        {
            account.Level = 10;
            GuildSeeds.Found(work, "Night Owls", account);
        });
        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);

        Assert.Equal(CorpsManager.Instance.SelfCorpsInfo!.Desc, Page.IptDesc.Text);
        Assert.False(Page.NodeDescModifying.ActiveSelf);
        Assert.Null(UIHallCorpsInfo.EditDesc);
    }

    // A vice captain typed a description, left the guild without saving it and founded another: the new guild's box showed
    // the old guild's words with their Save button, ready to be sent as the new guild's description.
    [Fact]
    public void AnUnsavedDescriptionIsDroppedWhenThePlayerLeavesItsGuild()
    {
        OpenInfo(CORPSMEMBERTYPE.ViceCaptain, diamonds: 300);
        LeaveUnsaved("Come and play");

        Click("Tab1");
        Click("Leave");
        StepUntil(() => UIPopupDialog.IsVisable);
        Click(UIPopupDialog.Instance.Btn1);
        StepUntil(() => HallScreen == HallMainState.Name);
        Assert.Null(UIHallCorpsInfo.EditDesc);

        FoundNightOwls();
        Assert.Equal("Owls only", Page.IptDesc.Text);
        Assert.False(Page.NodeDescModifying.ActiveSelf);
    }

    // Put out of the guild while away from its screen, the player founds another: the words typed for the first guild are
    // not offered to the second.
    [Fact]
    public void AnUnsavedDescriptionIsNotOfferedToAnotherGuild()
    {
        WireClient captain = Server.LogIn("captain");
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            account.Balances[ITEMTYPE.Diamond] = 300;
            GuildSeeds.Found(work, "Lantern Keepers", work.GetAccount(captain.Id), (account, CORPSMEMBERTYPE.ViceCaptain));
        });
        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        LeaveUnsaved("Come and play");
        UIHallCorps.Instance.OnGoBack();
        Run();

        captain.Do(CSMsgID.ReqCorpsKickOff, new CSReqBody { CorpsKickOff = new() { Id = UserId } });
        StepUntil(() => !CorpsManager.Instance.IsInCorps);
        FoundNightOwls();

        Assert.Equal("Owls only", Page.IptDesc.Text);
        Assert.False(Page.NodeDescModifying.ActiveSelf);
        Assert.Null(UIHallCorpsInfo.EditDesc);
    }

    [Fact]
    public void RenamingCostsFiftyDiamondsAndIsRefusedForTheSameNameOrTooFewDiamonds()
    {
        OpenInfo(CORPSMEMBERTYPE.Captain, diamonds: 60);
        Click(Page.BtnChangeName);
        UIHallCorpsChangeName rename = UIHallCorpsChangeName.Instance;
        Assert.Contains("50", rename.TxtCost.Value);
        AssertFits(rename);

        // A name of spaces, which the field shows blank, closed the popup and came back from the server as no name.
        Type(rename.IptName, "   ");
        Click("Ok");
        Assert.Equal(Words("Corps_StringError"), Toast);
        Assert.True(UIHallCorpsChangeName.HasInstance);

        Type(rename.IptName, "Lantern Keepers");
        Click("Ok");
        Assert.Equal((Words("Corps_StringEqual"), ""), (Toast, rename.IptName.Text));

        Type(rename.IptName, "Moon Keepers");
        Click("Ok");
        StepUntil(() => CorpsManager.Instance.SelfCorpsInfo!.Name == "Moon Keepers");
        Assert.False(UIHallCorpsChangeName.HasInstance);
        Assert.Equal(10, OwnDiamonds);
        Assert.StartsWith("Moon Keepers(ID:", Page.TxtTitle.Value);

        Click(Page.BtnChangeName);
        Type(UIHallCorpsChangeName.Instance.IptName, "Sun Keepers");
        Click("Ok");
        Assert.Equal(Words("DiamondNotEnough"), Toast);
        Assert.True(UIHallCorpsChangeName.HasInstance);
        Assert.Equal("", UIHallCorpsChangeName.Instance.IptName.Text);
    }

    [Fact]
    public void TheLogoPopupReadsTheLogoBackAndSendsOnlyAChange()
    {
        OpenInfo(CORPSMEMBERTYPE.Captain);
        uint logo = CorpsManager.Instance.SelfCorpsInfo!.LogoId;

        Click(Page.BtnChangeIcon);
        Assert.Equal(logo, UIHallCorpsChangeLogo.Instance.LogoId);
        Click("Save");
        Assert.False(UIHallCorpsChangeLogo.HasInstance);
        Assert.Null(Toast);

        Click(Page.BtnChangeIcon);
        UIHallCorpsChangeLogo.Instance.OnNextFg();
        uint changed = UIHallCorpsChangeLogo.Instance.LogoId;
        Click("Save");
        StepUntil(() => CorpsManager.Instance.SelfCorpsInfo!.LogoId == changed);
        Assert.Equal(Words("SaveSuccess"), Toast);
    }

    [Fact]
    public void TheRecruitmentMessageLosesItsBadWordsAndStaysForAnotherLook()
    {
        OpenInfo(CORPSMEMBERTYPE.Captain);
        UIHallCorpsRecruit.ShowPopup();
        Run();
        Assert.Equal(Words("Corps_RecruitMsg"), UIHallCorpsRecruit.Instance.IptMsg.Text);

        Type(UIHallCorpsRecruit.Instance.IptMsg, "Join us bastard");
        Click("Recruit");
        Assert.Equal(Words("ErrorCode_19"), Toast);
        Assert.Equal("Join us ", UIHallCorpsRecruit.Instance.IptMsg.Text);
        Assert.True(UIHallCorpsRecruit.HasInstance);
    }

    [Fact]
    public void LeavingTheGuildStateClosesEveryGuildPopup()
    {
        OpenInfo(CORPSMEMBERTYPE.Captain);
        Click(Page.BtnChangeLvlLimit);
        Assert.True(UIHallCorpsChangeLvlLimit.HasInstance);

        HallMainState.Enter();
        Run();
        Assert.False(UIHallCorpsChangeLvlLimit.HasInstance || UIHallCorps.HasInstance);
    }

    /// <summary>The player holds the job in a guild of two, where the seeded Kestrel is captain unless the player is.</summary>
    private void OpenInfo(CORPSMEMBERTYPE job, uint diamonds = 0)
    {
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            account.Balances[ITEMTYPE.Diamond] = diamonds;
            Account kestrel = GuildSeeds.Player(work, "Kestrel");
            if (job == CORPSMEMBERTYPE.Captain)
            {
                GuildSeeds.Found(work, "Lantern Keepers", account, (kestrel, CORPSMEMBERTYPE.Null));
            }
            else
            {
                GuildSeeds.Found(work, "Lantern Keepers", kestrel, (account, job));
            }
        });

        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
    }

    private void FoundNightOwls()
    {
        UIHallCorpsCreate.ShowPopup();
        Run();
        Type(UIHallCorpsCreate.Instance.IptName, "Night Owls");
        Type(UIHallCorpsCreate.Instance.IptDesc, "Owls only");
        Click(UIHallCorpsCreate.Instance.BtnCreate);
        StepUntil(() => UIHallCorpsInfo.HasInstance && CorpsManager.Instance.SelfCorpsInfo?.Name == "Night Owls");
        Run();
    }

    /// <summary>Types a description and leaves the field for another control, without saving it.</summary>
    private void LeaveUnsaved(string description)
    {
        Type(Page.IptDesc, description);
        Click(Page.BtnExpTips);
        Assert.True(Page.NodeDescModifying.ActiveSelf);
    }

    private static StoredGuild Stored(HallWork work, Account account) => work.Documents.Find<StoredGuild>(account.CorpsId)!;
}
