/*
 * Stages pictures of the chat pages, the friends windows and the team invitation for the gallery.
 * Each scene enters a fresh lobby, puts lines, rooms or requests into the client's managers or the
 * hall, opens a window and runs the lobby for a moment so that it draws, then usually shoots. Most
 * go through EnterWithFriends, which makes four other players in a fixed order, and pick them by
 * index, so that order is shared by all of those scenes. ChatMgr, SelfPlayerInfo and the window
 * instances are reached through static Instance properties, and a page's Instance is read only
 * after the page has been shown.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Chat;
using Tussle.Client.Lobby.Friends;
using Tussle.Data.Chat;
using Tussle.Data.Guilds;
using Tussle.Data.Player;
using Tussle.Data.Teams;
using Tussle.Engine.UI;
using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The chat window's pages, the friends window and the team invitation, among a few other players.</summary>
internal static class ChatScenes
{
    /// <summary>
    /// One name serves the guild put into the hall, the guild shown beside a world line and the
    /// recruiting notice, so the three agree.
    /// </summary>
    private const string GuildName = "Night Owls";

    /// <summary>The portrait of the stranger who talks in the world chat, one that a player can wear.</summary>
    internal const uint MaplesFace = 201;

    /// <summary>
    /// The order matters: EnterWithFriends adds these as friends[0] to friends[2] and gives levels,
    /// guild and follows by index.
    /// </summary>
    private static readonly string[] FriendNames = ["Maple", "Captain Biscuit", "Juniper"];

    /// <summary>
    /// A property rather than a field, so the language is picked at each use and not once when the
    /// class is first touched.
    /// </summary>
    private static string EscortCall => SampleText.Pick("Anyone up for escort?", "有人一起玩护送吗？", "誰か護送やらない？");

    /// <summary>
    /// Goes unescaped into the JSON of UIChatRecruit, so no translation may hold a double quote or
    /// a backslash.
    /// </summary>
    private static string GuildSlogan => SampleText.Pick("Friendly guild, daily boxes!", "友好公会，每日宝箱！", "仲良しギルド、毎日宝箱！");

    /// <summary>
    /// Three world lines from others, one of them with markup, and then the own line sent through
    /// the page as a player would send it.
    /// </summary>
    [GalleryScene]
    private static void UIChat(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        ChatMgr chat = ChatMgr.Instance;
        // The 12 here, and the 25 and 8 below, repeat the levels that EnterWithFriends gives these
        // accounts; change them together.
        chat.AddWorldChatMsg(friends[0].Id, friends[0].Name, friends[0].HeadPic, 12, 0, 3, "", EscortCall, false);

        // A player's markup stays as typed.
        string rankedCall = SampleText.Pick(
            "Ranked in five, need one more <color=red>!", "五分钟后打排位，还差一人 <color=red>！", "5分後にランク戦、あと1人 <color=red>！");
        chat.AddWorldChatMsg(friends[1].Id, friends[1].Name, friends[1].HeadPic, 25, 2, 5, GuildName, rankedCall, true);
        string goodGame = SampleText.Pick("gg everyone", "大家打得好", "みんなお疲れ");
        chat.AddWorldChatMsg(friends[2].Id, friends[2].Name, friends[2].HeadPic, 8, 0, 1, "", goodGame, false);
        lobby.Run();
        // Within this class the bare name UIChat means the scene method above, so the window's
        // type has to be qualified.
        Client.Lobby.Chat.UIChat.Show(eChatClassType.World);
        lobby.Run();
        UIWorldChat page = UIWorldChat.Instance;
        // Setting the text sends nothing; the press on Send is made by calling its handler.
        page.IFChat.Text = SampleText.Pick("I'm in!", "算我一个！", "参加します！");
        page.OnClickSendMsg();
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>The chat opened on the world channel while private lines wait unread: the private tab counts them.</summary>
    [GalleryScene]
    private static void UIChatUnreadPrivate(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        ChatMgr chat = ChatMgr.Instance;
        chat.AddWorldChatMsg(friends[0].Id, friends[0].Name, friends[0].HeadPic, 12, 0, 3, "", EscortCall, false);
        // No conversation is chosen and the window opens on the world page, so both lines stay
        // unread: one each from two friends.
        chat.AddPrivateChatMsg(friends[1].Id, SampleText.Pick("Up for a game?", "来一局吗？", "一戦やる？"), selfSend: false);
        chat.AddPrivateChatMsg(friends[2].Id, SampleText.Pick("Thanks for the carry!", "谢谢你带我飞！", "キャリーありがとう！"), selfSend: false);
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.World);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>A world line typed past the field's limit: the field keeps its start, and a tip says the rest was left out.</summary>
    [GalleryScene]
    private static void UIChatWorldFull(GalleryStage stage)
    {
        // Level 10 makes the field one that may be typed in; UIChatNewcomer sets 2 to get the
        // input that refuses.
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Level = 10);
        Client.Lobby.Chat.UIChat.Show(eChatClassType.World);
        lobby.Run();
        // The callback gives the driver a way to let 0.04 seconds of the lobby pass while it
        // clicks and types.
        var driver = new UIDriver(() => lobby.Run(0.04f));
        driver.Click(UIWorldChat.Instance.IFChat.Node);
        // Every translation must be longer than the field's limit, or nothing is cut and no tip
        // comes. Raising the limit means lengthening these lines; TypePastTheLimit reckons its
        // length from the limit instead.
        driver.Type(SampleText.Pick(
            "Hello world, Radish here at level 3, who wants to team up?",
            "大家好，我是萝卜，三级了，有人一起组队打护送吗？谁来都欢迎，我们一起上分吧！",
            "こんにちは、ラディッシュです。レベル3になりました。誰か一緒にチームを組んで護送しませんか？"));
        lobby.Run(0.3f);
    }

    /// <summary>The world chat of a player below the level that may talk: the empty input says from which level.</summary>
    [GalleryScene]
    private static void UIChatNewcomer(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Level = 2);
        // No other accounts are made in this scene, so the sender's id, name and portrait are
        // written out instead of read from a friend.
        ChatMgr.Instance.AddWorldChatMsg("gallery-maple", "Maple", MaplesFace, 12, 0, 3, "", EscortCall, false);
        Client.Lobby.Chat.UIChat.Show(eChatClassType.World);
        lobby.Run(1);
    }

    /// <summary>The private chat of a player who has talked with nobody yet.</summary>
    [GalleryScene]
    private static void UIChatPrivateEmpty(GalleryStage stage)
    {
        // A plain entry, with no private line added and nobody chosen to talk to, is what leaves
        // the page empty.
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Private);
        lobby.Run(1);
    }

    /// <summary>
    /// One open conversation beside three others, then the same page again with an overlong line
    /// typed into its field.
    /// </summary>
    [GalleryScene]
    private static void UIChatPrivate(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        ChatMgr chat = ChatMgr.Instance;
        string newMap = SampleText.Pick("Did you see the new survival map?", "你看到新的生存地图了吗？", "新しいサバイバルのマップ見た？");
        // These four lines belong to the conversations not opened: one from friends[1], two from
        // friends[2] and one from friends[3], the follower whom the player does not follow back.
        chat.AddPrivateChatMsg(friends[1].Id, newMap, selfSend: false);
        chat.AddPrivateChatMsg(friends[2].Id, SampleText.Pick("Thanks for the carry!", "谢谢你带我飞！", "キャリーありがとう！"), selfSend: false);
        chat.AddPrivateChatMsg(friends[2].Id, SampleText.Pick("Again tomorrow?", "明天再来？", "明日もやる？"), selfSend: false);
        chat.AddPrivateChatMsg(friends[3].Id, SampleText.Pick("Nice shot!", "好球！", "ナイスショット！"), selfSend: false);
        // Chooses the conversation that the page will open on, so it comes before the window is
        // shown.
        chat.SetPrivateTalkTo(friends[0].Id);
        chat.AddPrivateChatMsg(
            friends[0].Id, SampleText.Pick("Hey, are you free for a few rounds?", "嘿，有空来几局吗？", "ねえ、何戦か遊べる？"), selfSend: false);
        // The id names the conversation and not the sender: the own answer is filed under
        // friends[0] too, and selfSend tells whose line it is.
        chat.AddPrivateChatMsg(
            friends[0].Id,
            SampleText.Pick("Sure, give me a minute to finish this one.", "好啊，等我打完这局。", "いいよ、この試合が終わるまで待って。"),
            selfSend: true);
        chat.AddPrivateChatMsg(
            friends[0].Id, SampleText.Pick("Great, I'll set up a room.", "太好了，我去开房间。", "よし、部屋を作るね。"), selfSend: false);
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Private);
        lobby.Run(1);
        stage.Shoot();
        // Comes after the first picture, since it leaves the field full.
        TypePastTheLimit(stage, lobby, UIHallChat.Instance.IFChat);
    }

    /// <summary>Types a line past the field's limit and takes the picture while its note stands over the field.</summary>
    private static void TypePastTheLimit(GalleryStage stage, GalleryLobby lobby, Engine.UI.InputField field)
    {
        var driver = new Engine.UI.UIDriver(() => lobby.Run(0.04f));
        driver.Click(field.Node);
        // Whole tens plus one more block always pass the limit, by one to ten characters: a limit
        // of 40 gives 5 blocks, or 50 characters, and 45 gives 50 as well.
        driver.Type(string.Concat(Enumerable.Repeat("abcdefghij", (field.CharacterLimit / 10) + 1)));
        // Kept short so that the note is still up when the picture is taken.
        lobby.Run(0.3f);
        stage.Shoot("LineCut");
    }

    /// <summary>A conversation whose own line is one word longer than the bubble: it breaks at the bubble's width.</summary>
    [GalleryScene]
    private static void UIChatPrivateLongWord(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        ChatMgr chat = ChatMgr.Instance;
        chat.SetPrivateTalkTo(friends[0].Id);
        chat.AddPrivateChatMsg(friends[0].Id, SampleText.Pick("How was the boss?", "首领打得怎么样？", "ボスはどうだった？"), selfSend: false);
        // After "Reply: " there is no space to wrap at, so the break has to fall inside the word.
        // The line is the same in all languages for that reason.
        chat.AddPrivateChatMsg(
            friends[0].Id, "Reply: Supercalifragilisticexpialidociouslyunbelievablemarvellousfantasticwonderfulgame!", selfSend: true);
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Private);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>A line sent while no conversation is open stays in the field, and a tip says why.</summary>
    [GalleryScene]
    private static void UIChatPrivateNobodyOpen(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        ChatMgr chat = ChatMgr.Instance;
        chat.SetPrivateTalkTo(friends[0].Id);
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Private);
        lobby.Run();
        // The page must open with a conversation first, which is then closed underneath it.
        // SetPrivateTalkTo above is what makes the current talker exist here.
        chat.GetPrivateCurrentTalker()!.IsTalking = false;
        UIHallChat page = UIHallChat.Instance;
        page.IFChat.Text = SampleText.Pick("Are you there?", "你好朋友! hello", "いる？");
        page.OnClickSendMsg();
        lobby.Run(0.5f);
        stage.Shoot();
    }

    /// <summary>
    /// A room's chat with one guest, the same page under a note, and last its field typed past the
    /// limit.
    /// </summary>
    [GalleryScene]
    private static void UIChatTeam(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        HallTeamInfo team = SelfPlayerInfo.Instance.TeamInfo;
        team.ReqCreateRoom(PVPMODE.Normal);
        // The room is asked for and is not there at once; the guest is added only when the team
        // has become valid.
        lobby.RunUntil(() => team.IsValid);
        // The guest is put straight into the client's team, with no invitation or answer, and
        // NotifyChange then tells the listeners of the change.
        team.AddPlayer(friends[0].Id, place: 1, isRobot: false);
        team.NotifyChange();
        team.ReqTeamMsg(SampleText.Pick("Ready when you are!", "我准备好了，随时出发！", "いつでも行けるよ！"));
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Team);
        lobby.Run(1);
        stage.Shoot();
        Client.Widgets.UIPopupTips.ShowLocalized("Chat_MsgEmptyPrompt");
        lobby.Run(0.5f);
        stage.Shoot("WithANote");
        // Lets the note shown above run out, so that it does not stand in the LineCut picture.
        lobby.Run(2.5f);
        TypePastTheLimit(stage, lobby, Client.Lobby.Chat.UIHallTeamChat.Instance.IFChat);
    }

    /// <summary>A quick team's page, named a team rather than a room.</summary>
    [GalleryScene]
    private static void UIChatQuickTeam(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        HallTeamInfo team = SelfPlayerInfo.Instance.TeamInfo;
        // The mode makes the difference from UIChatTeam: ModeMain gives the quick team, Normal
        // there and Custom in UIChatCustomRoom give rooms.
        team.ReqCreateRoom(PVPMODE.ModeMain);
        lobby.RunUntil(() => team.IsValid);
        team.AddPlayer(friends[0].Id, place: 1, isRobot: false);
        team.NotifyChange();
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Team);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>A custom room's page, where a guest who left is told of as leaving the room.</summary>
    [GalleryScene]
    private static void UIChatCustomRoom(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        HallTeamInfo team = SelfPlayerInfo.Instance.TeamInfo;
        team.ReqCreateRoom(PVPMODE.Custom);
        lobby.RunUntil(() => team.IsValid);
        team.AddPlayer(friends[0].Id, place: 1, isRobot: false);
        team.NotifyChange();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Team);
        lobby.Run(1);
        // The page is told by hand of the guest's coming and going, so it has to be open already.
        // The guest is taken out of the team between the two calls.
        Client.Lobby.Chat.UIHallTeamChat.Instance.OnMemberJoin(friends[0].Id);
        team.RemovePlayer(friends[0].Id, newCaptain: null, place: 1);
        Client.Lobby.Chat.UIHallTeamChat.Instance.OnMemberLeave(friends[0].Id);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>
    /// Two invitations of different age, room type and logo, handed over in the JSON form that the
    /// chat manager takes.
    /// </summary>
    [GalleryScene]
    private static void UIChatInvite(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        // The server's time is the base, so that the ages come out the same whenever the scene
        // runs: ten minutes and one minute.
        long now = SelfPlayerInfo.Instance.GetSvrTime();
        ChatMgr chat = ChatMgr.Instance;
        string climbing = SampleText.Pick("Climbing to gold, come along", "冲黄金，一起来", "ゴールドを目指そう、一緒に行こう");
        string defense = SampleText.Pick("Last Stand run, two places left", "坚守挑战，还剩两个位置", "ラストスタンド、あと2枠");
        // With two dollar signs only double braces insert a value, and single ones stay as JSON.
        // The inserted text is not escaped, so it must hold no double quote or backslash.
        chat.AddInviteInfo(
            friends[0].Id, now - 600, $$"""{"RoomId":12,"RoomType":1,"InviteDes":"{{climbing}}","CorpsLogoId":-1}""");
        chat.AddInviteInfo(
            friends[1].Id, now - 60, $$"""{"RoomId":15,"RoomType":3,"InviteDes":"{{defense}}","CorpsLogoId":3030303}""");
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Invite);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>
    /// Two guilds recruiting, an hour and two minutes ago, with level limits of 5 and 20 to set
    /// them apart.
    /// </summary>
    [GalleryScene]
    private static void UIChatRecruit(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        long now = SelfPlayerInfo.Instance.GetSvrTime();
        string serious = SampleText.Pick("Serious players only", "只收认真的玩家", "本気のプレイヤーのみ");
        // Name, slogan and level 3 repeat the guild that EnterWithFriends puts in the hall with
        // friends[1]. The line breaks beside the triple quotes are not part of the text, which is
        // a single line of JSON.
        CorpsManager.Instance.AddRecruitInfo(friends[1].Id, now - 3600,
            $$"""
            {"CorpsId":"g1","CorpsName":"{{GuildName}}","LogoId":3030303,"Lvl":3,"LvlLimit":5,"Attrs":[4,2,1],"Msg":"{{GuildSlogan}}"}
            """);
        CorpsManager.Instance.AddRecruitInfo(friends[2].Id, now - 120,
            $$"""
            {"CorpsId":"g2","CorpsName":"Pebble Pushers","LogoId":1010101,"Lvl":1,"LvlLimit":20,"Attrs":[1],"Msg":"{{serious}}"}
            """);
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Recruit);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>
    /// The friends window's first page with two kinds of gift, then the followers' page before and
    /// after following one back.
    /// </summary>
    [GalleryScene]
    private static void UIFriends(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);

        // The second friend asks for rune pieces, of which one has come.
        lobby.Hall.Run(work =>
        {
            // The request is written into the hall's account before the friends window is entered,
            // so that the window finds it there.
            Account asking = work.GetAccount(friends[1].Id);
            // Dated by the hall's own clock, so the request is a new one.
            asking.RuneRequestTime = work.Clock.Now;
            asking.RuneRequest = new CSDTGetSelfCrystalInfo { CrystalId = 1003, Count = 1, RequestCount = 4 };
        });
        HallFriendsState.Enter();
        lobby.Run(12);
        stage.Shoot();

        // A friend's gift, pressed while the friend asks for no rune pieces.
        new UIDriver().Click("Give");
        lobby.Run(0.5f);
        stage.Shoot("Gift");
        // Each tip is hidden and given half a second to go, or it would stand in the next picture.
        Client.Widgets.UIPopupTips.Hide();
        lobby.Run(0.5f);

        // The gift of the friend who asks, pressed with no piece of that rune to give.
        UIFriendsMutualItem asker = Client.Lobby.Friends.UIFriends.Instance.Pages[0].SVF.ActiveItems.OfType<UIFriendsMutualItem>().First(row => row.Info?.UserId == friends[1].Id);
        // Clicked by its node, as the name "Give" would not single out this friend's row. The
        // search above throws if the row is not among the active ones.
        new UIDriver().Click(asker.BtnGive.Node);
        lobby.Run(0.5f);
        stage.Shoot("GiftWithoutPieces");
        Client.Widgets.UIPopupTips.Hide();
        lobby.Run(0.5f);

        // The followers' page has to be opened and run before its active rows can be searched
        // below.
        new UIDriver().Click("Fans");
        lobby.Run(1);
        stage.Shoot("Fans");

        // The follower whom the player did not follow, followed back from the row.
        UIFriendsFollowerItem follower = Client.Lobby.Friends.UIFriends.Instance.Pages[2].SVF.ActiveItems.OfType<UIFriendsFollowerItem>().First(row => row.Info?.UserId == friends[^1].Id);
        new UIDriver().Click(follower.Btn.Node);
        lobby.Run(0.5f);
        stage.Shoot("FollowedBack");
    }

    /// <summary>
    /// Searches by name twice: for a friend already followed, and for the follower who can still be
    /// followed.
    /// </summary>
    [GalleryScene]
    private static void UIFindPlayer(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        HallFriendsState.Enter();
        lobby.Run();
        Client.Lobby.Friends.UIFindPlayer.ShowPopup();
        Client.Lobby.Friends.UIFindPlayer finder = Client.Lobby.Friends.UIFindPlayer.Instance;
        finder.SearchInput.Text = friends[1].Name;
        // Text set from code does not end an edit, so the search is started by calling the
        // handler.
        finder.OnEditFinish(finder.SearchInput.Text);
        lobby.Run(1);
        stage.Shoot();

        // The follower whom the player does not follow back, followed from the window.
        finder.SearchInput.Text = friends[^1].Name;
        finder.OnEditFinish(finder.SearchInput.Text);
        lobby.Run(1);
        // Follows the player whom the search found, hence the second of running before it.
        finder.OnClickFollow();
        lobby.Run(0.5f);
        stage.Shoot("Followed");
    }

    [GalleryScene]
    private static void UIInviteTips(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        // The notice is built here and shown directly: no team 42 is made, and only the sender is
        // a real account of the hall.
        Client.Lobby.Friends.UIInviteTips.Show(new CSNtfInviteJoinTeam { Id = friends[0].Id, TeamId = 42, Mode = PVPMODE.ModeRank });
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>
    /// Opens no chat window: the lines are added while the lobby's main screen is up, and are
    /// pictured there.
    /// </summary>
    [GalleryScene]
    private static void UIHallMainWorldChat(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        string rankedCall = SampleText.Pick("Ranked in five, need one more!", "五分钟后打排位，还差一人！", "5分後にランク戦、あと1人！");
        ChatMgr.Instance.AddWorldChatMsg(friends[0].Id, friends[0].Name, friends[0].HeadPic, 12, 0, 3, "", EscortCall, false);
        ChatMgr.Instance.AddWorldChatMsg(friends[1].Id, friends[1].Name, friends[1].HeadPic, 25, 2, 5, "", rankedCall, true);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>
    /// Three players whom the own player follows, the first two following back, and last one more player who follows alone.
    /// </summary>
    private static (GalleryLobby Lobby, List<Account> Friends) EnterWithFriends(GalleryStage stage)
    {
        // Made outside the callback and filled inside it, so the scenes get the very accounts that
        // the hall holds.
        List<Account> friends = [];
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            foreach (string name in FriendNames)
            {
                friends.Add(AddPlayer(work, name));
            }

            // The scenes repeat these levels when they add world lines.
            friends[0].Level = 12;
            friends[1].Level = 25;
            friends[2].Level = 8;
            GuildScenes.Put(work, GuildName, GuildSlogan, level: 3, friends[1], []);
            // Runs while the list holds only the three named friends. Were Sprocket added before
            // it, the player would follow him too, and the scenes that follow him back would have
            // nothing to show.
            foreach (Account friend in friends)
            {
                Follow(account, friend);
            }

            // friends[0] and friends[1] become mutual friends; friends[2] is followed without
            // following back.
            Follow(friends[0], account);
            Follow(friends[1], account);

            // Last, a follower whom the player does not follow back.
            Account follower = AddPlayer(work, "Sprocket");
            Follow(follower, account);
            friends.Add(follower);
        });
        lobby.Run(2);
        return (lobby, friends);
    }

    /// <summary>
    /// Makes a named account in the hall; level, guild and follows are left to the caller. The name
    /// is the device id as well, so each player needs a name of their own.
    /// </summary>
    internal static Account AddPlayer(HallWork work, string name)
    {
        Account account = work.Hall.CreateAccount(work, deviceId: name);
        NamingFeature.SetName(work, account, name);
        return account;
    }

    /// <summary>
    /// Writes both ends of the tie, so the one's follows and the other's followers agree. It goes
    /// one way only: mutual friends take two calls.
    /// </summary>
    private static void Follow(Account follower, Account followed)
    {
        follower.Follows.Add(followed.Id);
        followed.Followers.Add(follower.Id);
    }
}
