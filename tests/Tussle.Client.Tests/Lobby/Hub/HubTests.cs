/*
 * Checks the lobby's main screen and the windows its buttons lead to, by pressing them as a player
 * would and reading back texts, sprites and positions. All but two tests enter the lobby first,
 * some with a set-up that changes the account before the screen opens; those two call a plain
 * function with rows of inputs. News that would come from the server is handed in through Deliver,
 * and several tests set the client's data directly. Animations and answers take time, so a press
 * is mostly followed by a run of some seconds or by stepping until a condition holds, and the
 * length of that run often is what the test is about.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Web;
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Matching;
using Tussle.Client.Lobby.Runes;
using Tussle.Client.Widgets;
using Tussle.Client.World;
using Tussle.Data.Chat;
using Tussle.Data.Guilds;
using Tussle.Data.Player;
using Tussle.Data.Runes;
using Tussle.Data.Settings;
using Tussle.Engine.Audio;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Hub;

public sealed class HubTests : LobbyTest
{
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static UIHallMain Main => UIHallMain.Instance;

    /// <summary>The number on a lobby button's count badge, or null while it hides.</summary>
    private string? ShownCount(string button)
    {
        UINumberRedPoint badge = Driver.Find(button).GetComponentInChildren<UINumberRedPoint>()!;
        // The badge counts as shown only if its parents are active too, so one under a hidden
        // button gives null and not an old number.
        return badge.Badge!.ActiveInHierarchy ? badge.TxtNumber!.Value : null;
    }

    [Fact]
    public void QuickStartStopsTheWheelOnTheModeOfTheBattleAndLeadsIntoIt()
    {
        EnterLobby();
        AssertFits(Main);

        Click("QuickStart");
        StepUntil(() => UIMatching.HasInstance);
        UIMatching window = UIMatching.Instance;
        StepUntil(() => window.ObjChosen.ActiveSelf, 60);
        // The wheel's choice is the item that stands at angle zero, within a tenth. Single fails
        // if the wheel stopped between two items or placed two there. The text is kept now because
        // the window is gone once the battle runs.
        string middle = window.GetComponentsInChildren<UIMatchingMoveItem>().Single(item => Math.Abs(item.Angle) < 0.1f).Txt.Value;
        // Once the mode is chosen the search can no longer be called off.
        Assert.False(window.CancelButton.Interactable);

        // The context is waited for as well as the state, since its mode is read on the next line.
        StepUntil(() => BattleState.IsInstanceActive && GameStuff.GameContext is not null, 60);
        Assert.Equal(Words($"GameMode_{(int)GameStuff.GameContext!.Mode}"), middle);
        Assert.False(UIMatching.HasInstance || UIHallMain.HasInstance);
    }

    // A button that hides or closes its own window must sound all the same.
    [Theory]
    [InlineData("Roles")]
    [InlineData("Tasks")]
    public void AButtonThatLeavesTheLobbySoundsItsClick(string button)
    {
        EnterLobby();

        // No frames are run between this press and the check, so the sound is caught in the moment
        // the window goes.
        Driver.Click(Driver.Find(button));
        // The whole scene is searched for a playing source, because one that belonged to the
        // window would fall silent with it.
        Assert.Contains(SceneGraph.FindComponents<AudioSource>(), source => source.IsPlaying && source.Clip?.Name == UISound.Click);
    }

    // The note lay over Standard's top edge, two lines tall under the button.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void SupportWithoutAServiceSaysSo(string language, int width, int height)
    {
        ShowIn(language, width, height);
        EnterLobby();

        Click("Support");

        // Beside the button pressed, and long enough to be read.
        Run(seconds: 3);
        Assert.True(UIPopupTips.IsItemOver(Main.ObjFB), "The note of a missing service stands away from the Support button.");
        Assert.Equal([Words("Main_NoSupport")], TextsOf(UIPopupTips.Instance.ObjItem));
        AssertFits(UIPopupTips.Instance);

        // Y grows upwards, so the note is under the button when its top edge is no higher than the
        // button's lower edge.
        Rect bubble = NotesBubble();
        Assert.True(bubble.YMax <= Main.ObjFB.RectTransform.WorldRect.YMin, $"the note {bubble} is not under the Support button");
        // Controls and labels are gathered apart from the tips' own node, or the note would be
        // found to cover itself.
        ReachableControls reachable = new();
        Assert.DoesNotContain(reachable.FindOutside(UIPopupTips.Instance.Node), control => control.Overlaps(bubble));
        Assert.DoesNotContain(reachable.FindLabelsOutside(UIPopupTips.Instance.Node), label => label.Overlaps(bubble));
    }

    [Fact]
    public void CancellingASearchClosesItsWindow()
    {
        EnterLobby();
        Click("QuickStart");
        // The window must have set BaseFinish before the button is pressed, as its coming into
        // being alone does not mean that it is ready.
        StepUntil(() => UIMatching.HasInstance && UIMatching.Instance.BaseFinish);

        Click(UIMatching.Instance.CancelButton);

        StepUntil(() => !UIMatching.HasInstance);
        Assert.False(Self.MatchingInfo.IsMathcing);
    }

    /// <summary>A cancel that reaches the server just after it made the battle is refused, and the player is told why.</summary>
    [Fact]
    public void ACancelThatCrossesTheBattleFoundSaysItCameTooLate()
    {
        EnterLobby();
        Click("QuickStart");
        StepUntil(() => UIMatching.HasInstance && UIMatching.Instance.BaseFinish);
        // This looks at the server's own list of battles, not at the client: the battle exists
        // there while the client still offers the cancel, which is the gap the test needs.
        StepUntil(() => Server.Hall.Battles.FindBattleOf(UserId) is not null);
        Assert.True(UIMatching.Instance.CancelButton.Interactable);

        // Pressed in the frame in which the battle's news is on its way.
        HallState.Instance.ReqCancelMatching();
        // Looks after every 0.02 seconds, for one second at most, and stops at the first toast, so
        // that its text is read as soon as it appears.
        string? toast = null;
        for (int frame = 0; frame < 50 && toast is null; frame++)
        {
            Run(0.02f);
            toast = Toast;
        }

        Assert.Equal(Words("PvpCancelTooLate"), toast);
        Assert.False(UIMatching.Instance.CancelButton.Interactable);
        // The refused cancel must not hold up the battle, which begins all the same.
        StepUntil(() => BattleState.IsInstanceActive, 60);
    }

    [Fact]
    public void TheTerminalTypesItsSuccessBeforeItLetsTheBattleStart()
    {
        EnterLobby();
        // The search is started in the client's data alone, with no request to the server, so the
        // test decides itself when it ends and how.
        Self.MatchingInfo.StartMathcing(125, Self.UserId, PVPMODE.Pve);
        Run(1);
        UIChallengeMatching window = UIChallengeMatching.Instance;
        // The 125 seconds given above are two minutes and five seconds.
        Assert.Equal("02:05", window.PredictTime.Value);

        Self.MatchingInfo.StopMathcing(PVPMODE.Pve, 0, success: true);
        StepUntil(() => window.AllFinish, 30);

        string[] successTexts = [Words("PveTips_Success_1"), Words("PveTips_Success_2"), Words("PveTips_Success_3")];
        // Any of the three success texts will do, since the test does not settle which of them the
        // terminal types.
        Assert.Contains(TextsOf(window.TraContent), successTexts.Contains);
    }

    [Fact]
    public void TheChallengeSearchShowsTheLatestWorldLineLiterallyAndCut()
    {
        EnterLobby();
        Self.MatchingInfo.StartMathcing(10, Self.UserId, PVPMODE.Pve);
        Run(0.5f);
        UIChallengeMatching window = UIChallengeMatching.Instance;
        // Before anyone has spoken, the line invites the player to open the chat.
        Assert.Equal(Words("ClickChat"), window.TxtLastMsg!.Value);

        ChatMgr.Instance.AddWorldChatMsg("w1", "Maple", 3, 12, 0, 3, "", "<b>!</b>", false);
        Run(0.1f);
        // The colour tag around the name is the line's own and stays, while the tag inside the
        // message is escaped and shows as typed.
        Assert.Equal("<color=#ddbf8f>Maple</color>" + TextMarkup.Escape(" : <b>!</b>"), window.TxtLastMsg.Value);

        ChatMgr.Instance.AddWorldChatMsg("w2", "Juniper", 3, 12, 0, 3, "", "Anyone up for the dungeon tonight?", false);
        Run(0.1f);
        // Without the tag, "Juniper : Anyone up for the dungeon to" has 38 characters, and the
        // ellipsis makes 39; the tag's own characters are not counted.
        Assert.Equal("<color=#ddbf8f>Juniper</color> : Anyone up for the dungeon to\u2026", window.TxtLastMsg.Value);
    }

    [Fact]
    public void TheMinePaysWhatItShowsAndThenExplainsItself()
    {
        // The start time lies far enough back for gold to have gathered, which the free mark below
        // confirms.
        EnterLobby((work, account) => account.GoldMine = new() { Cup = 1, StartTime = work.Clock.Now - 1_000_000 });
        // What the player should own afterwards, added up before the press, because collecting
        // sets the mine's own figure back to zero.
        int gold = Self.MoneyShowValue + int.Parse(Main.TxtGMGoldCnt.Value);
        Assert.True(Main.ObjGMFree.ActiveSelf);

        Click("Mine");
        Run(0.2f);
        Assert.True(UIPopupAwardGold.HasInstance);
        // While the award window is open the money shown lags behind the total, and it reaches the
        // sum once that window has closed.
        Assert.True(Self.MoneyShowValue < gold);
        StepUntil(() => !UIPopupAwardGold.HasInstance);
        Assert.Equal(Kit.Figure(gold), Main.MoneyText.Value);
        Assert.Equal("0", Main.TxtGMGoldCnt.Value);
        // The mine is empty now, so a request sent straight to the server is turned down.
        Assert.NotEqual(RESULT.Success, Ask(CSMsgID.ReqMoneyAccumulate).ErrCode);

        // The same button now has nothing to pay and opens the explanation instead.
        Click("Mine");
        Assert.True(Main.ObjGMPrompt.ActiveSelf);
    }

    // Right after the mine is collected, the arrow under it folds the column as at any other time, during the coins' flight and after.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(3f)]
    [InlineData(0f)]
    public void TheArrowFoldsTheColumnRightAfterTheMineIsCollected(float wait)
    {
        EnterLobby((work, account) => account.GoldMine = new() { Cup = 1, StartTime = work.Clock.Now - 1_000_000 });
        // A folded column is one whose width is scaled to 0, an open one has 1; the icon of the
        // arrow has to change along with it.
        Node tiles = Main.AniMune.Node;

        Click("Mine");
        Run(wait);
        Click("Fold");
        Run(1);
        Assert.Equal((0f, Main.SprMClose), (tiles.LocalScale.X, Main.ImgMenu.Sprite));

        // The coins land and the counter takes them in; the column stays folded.
        Run(5);
        Assert.Equal((0f, Main.SprMClose), (tiles.LocalScale.X, Main.ImgMenu.Sprite));

        Click("Fold");
        Run(1);
        Assert.Equal((1f, Main.SprMOpen), (tiles.LocalScale.X, Main.ImgMenu.Sprite));
    }

    [Fact]
    public void ALockedModeRefusesAndSaysWhatOpensIt()
    {
        EnterLobby();

        Click("Survival");

        Assert.Equal(Words("FuncitionLocked"), Toast);
        // The toast only says that the mode is locked; the lock itself names the condition, here
        // one round to be played.
        Assert.Contains(Words("Func_Unlock_PlayRound", 1), TextsOf(Main.ObjBRLock));
    }

    // Below the guilds' level the Guild button is not there: a greyed tile in its place carries a lock and that level, and a
    // press on it says beside it when guilds open. From that level the Guild button stands there alone.
    [Theory]
    [InlineData(1u, Localization.Chinese, 1280, 720)]
    [InlineData(1u, Localization.Japanese, 2340, 1080)]
    [InlineData(2u, Localization.English, 1280, 720)]
    public void TheGuildsPlaceSaysWhenGuildsOpenUntilTheyDo(uint level, string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        EnterLobby((_, account) => account.Level = level);
        uint opensAt = CorpsManager.Instance.OpenLevel;
        // Whether guilds are open is worked out from the level in the data, so a row stays right
        // if that level moves, only its branch may change.
        bool isOpen = level >= opensAt;

        // Just one of the two tiles is to be seen, never both and never neither.
        Assert.Equal((isOpen, !isOpen), (Main.ObjCorps.ActiveInHierarchy, Main.ObjCorpsLocked.ActiveInHierarchy));
        if (!isOpen)
        {
            Assert.Equal(Words("Main_Guild_OpensAt", opensAt), Main.TxtCorpsOpenLevel.Value);
            Click(Main.ObjCorpsLocked);
            Assert.Null(Toast);
            Assert.True(UIPopupTips.IsItemOver(Main.ObjCorpsLocked));
            Assert.Equal([Words("Corps_OpensAtLevel", opensAt)], TextsOf(UIPopupTips.Instance.ObjItem));
            Rect bubble = UIPopupTips.Instance.ObjItem.Find("Right/Bubble")!.RectTransform.WorldRect;
            Rect tile = Main.ObjCorpsLocked.RectTransform.WorldRect;
            // Beside means three things here: the bubble begins at or right of the tile's right
            // edge, the gap is smaller than the tile is wide, and the two share some height.
            Assert.True(
                bubble.XMin >= tile.XMax && bubble.XMin - tile.XMax < tile.Width && bubble.YMin < tile.YMax && bubble.YMax > tile.YMin,
                $"The bubble {bubble} is not beside the locked tile {tile}.");
        }
    }

    // Japanese writes hours and minutes left as a clock does, so "残り13:55" read as 13 minutes 55 seconds: the line names its
    // units, and still fits its button. Its last minute is written in seconds, which name their own.
    [Theory]
    [InlineData(13, 55, 0, "^本日のランク戦 残り10:04（時:分）$")]
    [InlineData(23, 59, 14, @"^本日のランク戦 残り4\d秒$")]
    public void TheJapaneseStandardLineNamesTheUnitsOfItsClock(int hour, int minute, int second, string pattern)
    {
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        // The clock is set before the lobby opens, and the line counts down to the end of the day.
        // At 13:55:00 that is 10:05:00 away, so a moment later 10:04 is shown. At 23:59:14 there
        // are 46 seconds left, and the pattern takes 40 to 49, as entering the lobby uses up some
        // of them.
        Server.Time.Date = new DateTimeOffset(2027, 3, 10, hour, minute, second, TimeSpan.Zero);
        EnterLobby();

        Assert.Matches(pattern, Main.TxtNewPvpRankTime.Value);
        AssertFits(Main.ObjNewPvpTime);
    }

    [Fact]
    public void AnOverlongAnnouncementIsCutOff()
    {
        EnterLobby();

        Main.ShowMarquee(new MarqueeData { ShowContent = new string('W', 200) });
        // A line of 200 wide letters would take long to pass. It is still there after 19 seconds
        // and gone after 21, so the cut comes between the two.
        Run(19);
        Assert.True(Main.ObjMarquee.ActiveSelf);

        Run(2);
        Assert.False(Main.ObjMarquee.ActiveSelf);
    }

    [Fact]
    public void SupportPostsASignedFormAndDatesItsTokenByTheServersClock()
    {
        using LoopbackHttp web = new();
        // A small web server on this machine answers the registration with a token, so the whole
        // request can be read back from its visits.
        web.Serve("/Auth/register", """{"code":200,"data":{"token":"t","expired":3600,"api_url":"a","im_url":"i"}}""");
        EnterLobby();
        GlobalConfig.Instance.SupportUrl = web.Address;
        // The server's clock is set to a value far from the real one, so a token dated by the
        // machine's own clock would fall outside the range checked at the end.
        Self.SetSvrTime(0, 1_000_000);

        Click("Support");
        // The request travels over real HTTP, so the test steps until the token has come and not
        // for a set time.
        StepUntilDone(() => Self.FBToken == "t");

        // ParseQueryString decodes the values, so the signature below is worked out over the plain
        // values and not over their escaped form. Single also shows that one press sends one
        // request.
        var form = HttpUtility.ParseQueryString(web.Visits.Single().Body);
        // The key takes part in the signature, so it is set here from the client's constant before
        // the signed text is rebuilt.
        form["appkey"] = AppConst.KvServiceAppKey;
        // The order counts: the digest covers the name=value pairs joined by & just as they are
        // listed, and another order gives another signature.
        string[] keys = ["appid", "appkey", "channel", "channelUserId", "gameid", "playerid", "serverid", "timeStamp"];
        byte[] signed = Encoding.UTF8.GetBytes(string.Join('&', keys.Select(key => $"{key}={form[key]}")));
        // ToHexString writes capital letters and the comparison is exact, so the form has to carry
        // its signature in capitals too.
        Assert.Equal(Convert.ToHexString(MD5.HashData(signed)), form["sign"]);
        Assert.InRange(Self.FBGotTime, 1_000_000, Self.GetSvrTime());
    }

    /// <summary>
    /// The last argument, 39, limits the visible characters, without the line's own tag. The twenty
    /// letters with " : hi" make 25 and stay whole. The long name is cut to 38 and an ellipsis, yet
    /// its closing tag is kept, or the colour would run on. A foreign tag is disarmed by a word
    /// joiner, which has no width, set after its opening bracket.
    /// </summary>
    [Theory]
    [InlineData("Ann", "hi", "<color=#ddbf8f>Ann</color> : hi")]
    [InlineData("Twenty_letters_long_", "hi", "<color=#ddbf8f>Twenty_letters_long_</color> : hi")]
    [InlineData("A name of forty characters, longer still", "hi", "<color=#ddbf8f>A name of forty characters, longer sti</color>…")]
    [InlineData("Ann", "<b>hi", "<color=#ddbf8f>Ann</color> : <\u2060b>hi")]
    public void AChatLineKeepsItsOwnTagWholeAndDisarmsOthers(string name, string message, string line) =>
        Assert.Equal(line, ChatLine.Format(name, message, 39));

    [Theory]
    [InlineData(CONDTYPE.ChallengeModePvp, 12, true)]
    [InlineData(CONDTYPE.ChallengeModePvp, 4, false)]
    [InlineData(CONDTYPE.FootBall, 0, true)]
    [InlineData(CONDTYPE.ReachLevel, 0, false)]
    public void AGoButtonLeadsOnlyWhereItsConditionCanBeMet(CONDTYPE type, int mode, bool leadsToARoom)
    {
        EnterLobby();
        // The mode is the second parameter of the condition; it decides the two challenge rows,
        // where 12 leads to a room and 4 does not.
        Cond condition = new() { Type = type, Para = { 1, mode } };

        // With exec false the call only answers whether there is a way, and the lobby must still
        // be on show afterwards. With exec true it goes there, or stays put where there is none.
        Assert.Equal(leadsToARoom, FunctionSkip.SkipTo(exec: false, condition));
        Assert.Equal(HallMainState.Name, HallScreen);

        FunctionSkip.SkipTo(exec: true, condition);
        Assert.Equal(leadsToARoom ? HallNewPvpMatchState.Name : HallMainState.Name, HallScreen);
    }

    [Fact]
    public void APriceFollowsItsOwnCurrency()
    {
        EnterLobby();
        var price = Kit.Text("Price");
        // The button is built by hand around a bare text, so its price can be watched without
        // opening a shop.
        UIBuyButton button = price.Attach(new UIBuyButton { TxtCurValue = price });
        Show(button);

        // Of the two figures it is the second that counts here: three times 80 gives the 240
        // expected below, where the first would give 300.
        button.SetContent(new Consume { Type = ITEMTYPE.Diamond, Para = { 100, 80 } }, count: 3);
        // Plenty of money must not colour a price in diamonds as affordable.
        Self.SetAttrValue(PlayerAttrType.Money, 9000);
        Assert.Equal(("240", GlobalConfig.Instance.GetTokenColor(false)), (price.Value, price.Color));

        // A balance of exactly 240 is enough, and the colour follows the new balance without the
        // content being set again.
        Self.SetAttrValue(PlayerAttrType.Diamond, 240);
        Assert.Equal(GlobalConfig.Instance.GetTokenColor(true), price.Color);
    }

    /// <summary>
    /// The ring runs from 0.1 to 0.9 within a level: 50 of 100 medals give 0.1 + 0.8 × 0.5 = 0.5,
    /// and 99 give 0.1 + 0.8 × 0.99 = 0.892. So it is never quite empty, and only the top level,
    /// whatever its medals, fills it.
    /// </summary>
    [Theory]
    [InlineData(0u, 100u, false, 0.1f)]
    [InlineData(50u, 100u, false, 0.5f)]
    [InlineData(99u, 100u, false, 0.892f)]
    [InlineData(0u, 100u, true, 1f)]
    public void ThePassRingFillsWithinALevel(uint medals, uint needed, bool isTop, float fill) =>
        Assert.Equal(fill, UIHallMain.PassRingFill(medals, needed, isTop), 0.001f);

    // The rank's plate showed a bare "0/100" and said nothing when pressed: a press says what its figures count, in a tip
    // under the plate and within the screen.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void ThePlateOfTheRankSaysWhatItsFiguresCount(string language, int width, int height)
    {
        ShowIn(language, width, height);
        EnterLobby();
        Tussle.Data.Dans.DanData dan = Tussle.Data.Dans.DanDataMgr.Instance.GetSelfDanData()!;
        // The name of the next rank is looked up by the own rank's number plus one.
        string nextRank = new Tussle.Data.Dans.DanData(dan.DanLv + 1).BaseData!.Name;
        // The plate's text, such as "0/100", is split into its two figures, and the tip must
        // repeat both.
        string[] figures = Main.TxtRMMedal.Value!.Split('/');

        Click("Dan");

        Assert.Equal([dan.BaseData!.Name, Words("Main_Dan_Next", figures[0], figures[1], nextRank)], TextsOf(UIPopupTips.Instance.ObjItem));
        // One frame among the tip's several is in use at a time, and Single finds it or fails.
        Rect tip = UIPopupTips.Instance.TraItems.Single(frame => frame.ActiveInHierarchy).Find("Bubble")!.RectTransform.WorldRect;
        Rect plate = Main.ImgRMDanIcon.Node.Parent!.RectTransform.WorldRect;
        // The canvas has its origin in the middle of the screen, so the rectangle begins at minus
        // half its size; one unit more on each side allows for rounding.
        Rect screen = new Rect(-CanvasScaler.Size / 2, CanvasScaler.Size).Inflate(1);
        Assert.True(tip.YMax <= plate.YMin + 1 && screen.Contains(tip.Min) && screen.Contains(tip.Max), $"the tip {tip} is not under the plate {plate} within the screen");
    }

    [Fact]
    public void TheLobbyShowsThePassLevelAndNoPromptsThatHaveNothingBehindThem()
    {
        EnterLobby();

        Assert.Equal(Tussle.Data.Pass.BattlePassportMgr.Instance.CurLv.ToString(), Main.TxtBPLv.Value);

        // The ring stands beside the pass icon, nearer it than the next icon, clear of the count on its left corner.
        Node pass = Driver.Find("Pass");
        Rect ring = Driver.Find("PassLevel").RectTransform.WorldRect;
        Rect icon = pass.GetComponentInChildren<Image>()!.RectTransform.WorldRect;
        Rect next = Driver.Find("Achievements").GetComponentInChildren<Image>()!.RectTransform.WorldRect;
        Assert.True(ring.Center.X > icon.Max.X, $"ring {ring} over the icon {icon}");
        // Nearness is measured from the middle of each icon to the edge of the ring that faces it.
        Assert.True(ring.Min.X - icon.Center.X < next.Center.X - ring.Max.X, $"ring {ring} nearer the next icon {next}");
        Assert.False(ring.Overlaps(pass.GetComponentInChildren<UINumberRedPoint>()!.Badge!.RectTransform.WorldRect), "ring over the count");
        Assert.False(ring.Overlaps(next), "ring over the next icon");
        Assert.Matches(@"^\d+/\d+$", Main.TxtRMMedal.Value);
        // A new player has nothing waiting in the shop, no return event and no chat, so none of
        // the three may call for attention.
        Assert.False(Main.ObjShopPrompt.ActiveSelf);
        Assert.False(Main.ObjReturn.ActiveSelf);
        Assert.Equal(Main.SprChatNo, Main.ImgChatState.Sprite);
    }

    [Fact]
    public void TheLobbyCountsTheAwardsThatWaitBehindItsButtonsAndKeepsEachCountClearOfTheNext()
    {
        EnterLobby();
        Server.Settle(UserId, true);
        Run(1);

        // The first battle fills the special event's first task; the first day of the streak, the week and the month wait.
        Assert.Equal("1", ShownCount("SpcAct"));
        // The three awards are those of the streak, the week and the month; taking the month's
        // below has to bring this down to 2.
        Assert.Equal("3", ShownCount("Rewards"));
        Assert.Equal(Words("Main_Rewards"), TextsOf(Driver.Find("Rewards")).First());

        // The tasks are fetched by their window.
        Click("Tasks");
        Click("Back");
        Node tasks = Main.ObjTaskRp;
        Node pass = Driver.Find("Pass").GetComponentInChildren<UINumberRedPoint>()!.Badge!;
        Assert.True(tasks.ActiveInHierarchy, "tasks");
        Assert.True(pass.ActiveInHierarchy, "pass");
        Assert.False(tasks.RectTransform.WorldRect.Overlaps(pass.RectTransform.WorldRect));
        // Each count stands on its own button, so none reads as a second count of the button beside it.
        Rect passButton = Driver.Find("Pass").RectTransform.WorldRect;
        Rect passCount = pass.RectTransform.WorldRect;
        Assert.True(passCount.XMin >= passButton.XMin && passCount.XMax <= passButton.XMax, $"the count {passCount} off the pass {passButton}");

        Click("Rewards");
        Click(UIRewards.Instance.Tabs.Btns[UIRewards.MonthTab]);
        // The mark on the month's tab stands for the same award as the lobby's count, and it must
        // go out once that award is taken.
        Assert.True(UIRewards.Instance.Tabs.Btns[UIRewards.MonthTab].GetComponent<UIState>()!.Img!.Node.ActiveSelf);
        Click(UIRewardsMLA.Instance.BtnGet);
        // The button comes up later than its window, so both are waited for before the press.
        StepUntil(() => UIPopupAward.HasInstance && UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Click(UIPopupAward.Instance.BtnOk);
        Run();
        Assert.False(UIRewards.Instance.Tabs.Btns[UIRewards.MonthTab].GetComponent<UIState>()!.Img!.Node.ActiveSelf);
        Click(UIRewards.Instance.Frame.CloseButton!);
        Run(1);
        Assert.Equal("2", ShownCount("Rewards"));
    }

    [Fact]
    public void TheShortcutMenuIgnoresClicksWhileItSlidesAndCountsAsShutOnlyOnceItHas()
    {
        EnterLobby();

        Click("More");
        Assert.True(Main.ShowRightBottomMenu(false));

        // A call to open the menu is turned down with false while it slides. The same call returns
        // true after half a second, so the refusal lasts no longer than the slide.
        Assert.False(Main.ShowRightBottomMenu(true));
        Click("More");
        Run(0.5f);
        Assert.True(Main.ShowRightBottomMenu(true));
    }

    // The button beside Bag points the way its row will go: towards itself while the row stands, back out once it is folded.
    [Fact]
    public void TheShortcutMenusButtonShowsWhichWayItsRowWillGo()
    {
        EnterLobby();
        Image icon = Main.Node.FindDescendant("More")!.Find("Icon")!.GetComponent<Image>()!;
        Assert.Equal(Kit.Art("Next"), icon.Sprite);

        Click("More");
        Run(1);
        // A folded row has its width scaled to 0. Icon and width are compared together, since an
        // arrow that turned without its row, or the other way round, would mislead.
        Assert.Equal((0f, Kit.Art("Back")), (Main.AniRB.Node.LocalScale.X, icon.Sprite));

        Click("More");
        Run(1);
        Assert.Equal((1f, Kit.Art("Next")), (Main.AniRB.Node.LocalScale.X, icon.Sprite));
    }

    // A page opened while the left menu slides hides the lobby before the slide and its icon have ended.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ALeftMenuSlideCutOffByAPageEndsAsItsButtonSaysOnTheWayBack(int presses)
    {
        EnterLobby();
        Node tiles = Main.AniMune.Node;
        // The menu starts open, so one press here leaves it shut and two leave it open again. The
        // press that is cut off therefore opens it in the first case and shuts it in the second.
        for (int i = 0; i < presses; i++)
        {
            Click("Fold");
            Run(0.3f);
        }

        // The last press, and the page at once, before its slide has ended.
        Driver.Click(Main.ImgMenu.Node.Parent!);
        // Read from the menu and not assumed: this is the state the button has promised, and after
        // the way back both the width and the icon must agree with it.
        bool shown = Main.BMenuShow;
        HallBagState.Enter();
        Run();
        Click(Tussle.Client.Lobby.Bag.UIHallBag.Instance.Frame.CloseButton!);
        Run();
        Assert.True(UIHallMain.IsVisable);

        Assert.Equal((shown ? 1f : 0f, shown ? Main.SprMOpen : Main.SprMClose), (tiles.LocalScale.X, Main.ImgMenu.Sprite));

        // The next press turns it over at once.
        Click("Fold");
        // Half a second is enough for one slide, so a press that was spent on catching up with the
        // old state would be noticed.
        Run(0.5f);
        Assert.Equal((shown ? 0f : 1f, shown ? Main.SprMClose : Main.SprMOpen), (tiles.LocalScale.X, Main.ImgMenu.Sprite));
    }

    [Fact]
    public void AfterABattleThatRaisedTheLevelTheExperienceBarCountsTowardsTheNextLevel()
    {
        EnterLobby((_, account) => (account.Level, account.Exp) = (2, 30));
        // At level 3 the bar is measured against the entry of level 4, the level being worked
        // towards.
        uint nextNeed = RuneDataMgr.Instance.GetGenLvData(4)!.Exp;

        // The message raises the level from 2 to 3 and leaves 7 points of experience in place of
        // the 30 from before.
        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = new() { Status = 1, Lvl = 3, CrystalWholeExp = 7 } });
        Run();

        Assert.Equal(("3", $"7/{nextNeed}"), (Main.Level.Value, Main.TxtExp.Value));
        Assert.Equal(7f / nextNeed, Main.SliExp.Value, precision: 4);
        // The attribute is stored in hundredths of a percent: a value of 250 would show as
        // "+2.5%". The invariant culture keeps the decimal point whatever the machine's settings
        // are.
        Assert.Equal("+" + (RuneDataMgr.Instance.GetGenLvData(3)!.LvlAttrs[0] / 100f).ToString("F1", CultureInfo.InvariantCulture) + "%", Main.TxtLvAttrs[0].Value);
    }

    // The shortcut bar grows leftwards with its words, towards the chat bar in the lower left corner: a longer word in any
    // language must leave the two apart, and the bar clear of the More button and the Team button on its right.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Chinese, 1280, 720)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void TheShortcutBarStandsClearOfTheChatBarInEveryLanguage(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        EnterLobby();

        // The bar's extent is read once the words of the language are in place, as its width
        // depends on them.
        Rect bar = Driver.Find("Shortcuts").RectTransform.WorldRect;
        foreach (string neighbour in new[] { "Chat", "More", "Team" })
        {
            Rect other = Driver.Find(neighbour).RectTransform.WorldRect;
            Assert.False(bar.Overlaps(other), $"the shortcut bar {bar} over {neighbour} {other}");
        }
    }

    /// <summary>After a battle the first achievement's banner comes as the lobby shows again.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AnAchievementsBannerThatComesWithTheLobbyHidesNoneOfItsButtons(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        EnterLobby();
        HallBagState.Enter();
        Run();
        // The achievement is put together by hand, which spares the test a battle and gives the
        // banner a name and one star to show.
        var group = new Tussle.Data.Achievements.AchievementGroupData(1);
        group.Items.Add(new Tussle.Data.Achievements.AchievementData(group, new AchievementData { Id = 1, Name = "First Victory" }) { StarCnt = 1 });

        HallMainState.Enter();
        UIPopupAchievement.Show(group.Items[0]);
        // After 0.6 seconds the banner is measured while it is on show.
        Run(seconds: 0.6f);

        Rect banner = UIPopupAchievement.Instance.ObjShow.RectTransform.WorldRect;
        // Gathers the paths of the usable, visible controls that the banner touches, so that a
        // failure names the buttons that are hidden.
        List<string> hidden =
        [
            .. from button in Main.Node.GetComponentsInChildren<Selectable>()
               where button.Interactable && button.Node.ActiveInHierarchy && button.RectTransform.WorldRect.Overlaps(banner)
               select button.Node.Path,
        ];
        Assert.Empty(hidden);
    }

    [Fact]
    public void TheLobbyRefreshesNothingWhileAnotherPageCoversItAndEverythingOnceItShowsAgain()
    {
        // The mine starts at this moment, so its figure is still low when the bag covers the
        // lobby.
        EnterLobby((work, account) => account.GoldMine = new() { Cup = 1, StartTime = work.Clock.Now });
        HallBagState.Enter();
        Run();
        string shown = Main.TxtGMGoldCnt.Value;

        Run(seconds: 250);
        Assert.Equal(shown, Main.TxtGMGoldCnt.Value);
        // The gold did grow meanwhile; without this check the unchanged text above would prove
        // nothing.
        Assert.True(Self.GetCurGMGoldCnt() > int.Parse(shown));

        Click(Tussle.Client.Lobby.Bag.UIHallBag.Instance.Frame.CloseButton!);
        Run();
        Assert.True(UIHallMain.IsVisable);
        Assert.Equal(Self.GetCurGMGoldCnt().ToString(), Main.TxtGMGoldCnt.Value);
    }

    // The banner came in over the question whether to wear a skin just gained, and hid half of it: it waits for the answer.
    [Fact]
    public void AnAchievementReachedWhileAQuestionWaitsComesOnceItIsAnswered()
    {
        // The account owns the role before its skin is shown as gained, so that the question of
        // wearing it comes up.
        EnterLobby((work, account) => work.Grant(account, [Goods.Award(ITEMTYPE.Role, 102)]));
        UIShowQuickUse.Show([new Award { Type = ITEMTYPE.Skin, Para = { 10201 } }]);
        StepUntil(() => UIPopupDialog.IsVisable);

        Deliver(CSMsgID.NtfAchievementProgress, new CSNtfBody { AchievementProgress = new() { Id = 101, CurrAchievementProgress = 1 } });
        // A full second gives the banner time to appear, so its absence means that it is being
        // held back.
        Run(seconds: 1);
        Assert.False(UIPopupAchievement.HasInstance);

        Click("Btn2");
        StepUntil(() => UIPopupAchievement.HasInstance);
        Assert.False(UIPopupDialog.IsVisable);
    }

    // The lobby looks for gifts by itself, and the server names the giver by id: the tip names the friend.
    [Fact]
    public void PiecesThatFriendsSentAreToldOnceNothingElseIsOpen()
    {
        // The giver has to exist on the server under a name, as the message below carries only the
        // id.
        WireClient wren = Server.LogIn("wren");
        Server.Edit(wren.Id, (work, account) => NamingFeature.SetName(work, account, "Wren"));
        EnterLobby();
        uint runeId = RuneData.CrystalDatas.Datas[0].Id;
        // An open page holds the news back; the test leaves it standing while the gift arrives.
        UIPopupRune.ShowBuyPage();
        Run();
        Deliver(CSMsgID.NtfDonateCrystal, new CSNtfBody { DonateCrystal = new() { Donator = wren.Id, CrystalId = runeId } });
        Run(seconds: 3);
        // The gift has been counted, but after three seconds nothing has been said about it.
        Assert.Equal((1, null), (RuneDataMgr.Instance.NewGiveCount, Toast));

        UIPopupRune.Instance.Close();
        StepUntil(() => Toast is not null, maxSeconds: 10);

        string rune = new RuneData(runeId).BaseData!.Name;
        Assert.Equal(Words("Rune_Gift_Received", "Wren", rune) + " x1", Toast);
        // Telling the player sets the count back to zero, so the same gift is not announced again.
        Assert.Equal(0, RuneDataMgr.Instance.NewGiveCount);
    }
}
