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
    private static readonly string[] FriendNames = ["Maple", "Captain Biscuit", "Juniper"];

    [GalleryScene]
    private static void UIChat(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        ChatMgr chat = ChatMgr.Instance;
        chat.AddWorldChatMsg(friends[0].Id, friends[0].Name, friends[0].HeadPic, 12, 0, 3, "", "Anyone up for escort?", false);
        chat.AddWorldChatMsg(friends[1].Id, friends[1].Name, friends[1].HeadPic, 25, 2, 5, "Night Owls", "Ranked in five, need one more <color=red>!", true);
        chat.AddWorldChatMsg(friends[2].Id, friends[2].Name, friends[2].HeadPic, 8, 0, 1, "", "gg everyone", false);
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.World);
        lobby.Run();
        UIWorldChat page = UIWorldChat.Instance;
        page.IFChat.Text = "I'm in!";
        page.OnClickSendMsg();
        lobby.Run(1);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIChatPrivate(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        ChatMgr chat = ChatMgr.Instance;
        chat.AddPrivateChatMsg(friends[1].Id, "Did you see the new survival map?", selfSend: false);
        chat.AddPrivateChatMsg(friends[2].Id, "Thanks for the carry!", selfSend: false);
        chat.AddPrivateChatMsg(friends[2].Id, "Again tomorrow?", selfSend: false);
        chat.SetPrivateTalkTo(friends[0].Id);
        chat.AddPrivateChatMsg(friends[0].Id, "Hey, are you free for a few rounds?", selfSend: false);
        chat.AddPrivateChatMsg(friends[0].Id, "Sure, give me a minute to finish this one.", selfSend: true);
        chat.AddPrivateChatMsg(friends[0].Id, "Great, I'll set up a room.", selfSend: false);
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Private);
        lobby.Run(1);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIChatTeam(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        HallTeamInfo team = SelfPlayerInfo.Instance.TeamInfo;
        team.ReqCreateRoom(PVPMODE.Normal);
        lobby.RunUntil(() => team.IsValid);
        team.AddPlayer(friends[0].Id, place: 1, isRobot: false);
        team.NotifyChange();
        team.ReqTeamMsg("Ready when you are!");
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Team);
        lobby.Run(1);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIChatInvite(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        long now = SelfPlayerInfo.Instance.GetSvrTime();
        ChatMgr chat = ChatMgr.Instance;
        chat.AddInviteInfo(friends[0].Id, now - 600, """{"RoomId":12,"RoomType":1,"InviteDes":"Climbing to gold, come along","CorpsLogoId":-1}""");
        chat.AddInviteInfo(friends[1].Id, now - 60, """{"RoomId":15,"RoomType":3,"InviteDes":"Defense run, two places left","CorpsLogoId":3030303}""");
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Invite);
        lobby.Run(1);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIChatRecruit(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        long now = SelfPlayerInfo.Instance.GetSvrTime();
        CorpsManager.Instance.AddRecruitInfo(friends[1].Id, now - 3600,
            """{"CorpsId":"g1","CorpsName":"Night Owls","LogoId":3030303,"Lvl":3,"LvlLimit":5,"Attrs":[4,2,1],"Msg":"Friendly guild, daily boxes!"}""");
        CorpsManager.Instance.AddRecruitInfo(friends[2].Id, now - 120,
            """{"CorpsId":"g2","CorpsName":"Pebble Pushers","LogoId":1010101,"Lvl":1,"LvlLimit":20,"Attrs":[1],"Msg":"Serious players only"}""");
        lobby.Run();
        Client.Lobby.Chat.UIChat.Show(eChatClassType.Recruit);
        lobby.Run(1);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIFriends(GalleryStage stage)
    {
        (GalleryLobby lobby, _) = EnterWithFriends(stage);
        HallFriendsState.Enter();
        lobby.Run(3);
        stage.Shoot();
        new UIDriver().Click("Fans");
        lobby.Run(1);
        stage.Shoot("Fans");
    }

    [GalleryScene]
    private static void UIFindPlayer(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        HallFriendsState.Enter();
        lobby.Run();
        Client.Lobby.Friends.UIFindPlayer.ShowPopup();
        Client.Lobby.Friends.UIFindPlayer finder = Client.Lobby.Friends.UIFindPlayer.Instance;
        finder.SearchInput.Text = friends[1].Name;
        finder.OnEditFinish(finder.SearchInput.Text);
        lobby.Run(1);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIInviteTips(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        Client.Lobby.Friends.UIInviteTips.Show(new CSNtfInviteJoinTeam { Id = friends[0].Id, TeamId = 42, Mode = PVPMODE.ModeRank });
        lobby.Run(1);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIHallMainWorldChat(GalleryStage stage)
    {
        (GalleryLobby lobby, List<Account> friends) = EnterWithFriends(stage);
        ChatMgr.Instance.AddWorldChatMsg(friends[0].Id, friends[0].Name, friends[0].HeadPic, 12, 0, 3, "", "Anyone up for escort?", false);
        ChatMgr.Instance.AddWorldChatMsg(friends[1].Id, friends[1].Name, friends[1].HeadPic, 25, 2, 5, "", "Ranked in five, need one more!", true);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>Three players whom the own player follows; the first two follow back, and one more player follows alone.</summary>
    private static (GalleryLobby Lobby, List<Account> Friends) EnterWithFriends(GalleryStage stage)
    {
        List<Account> friends = [];
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            foreach (string name in FriendNames)
            {
                friends.Add(AddPlayer(work, name));
            }

            friends[0].Level = 12;
            friends[1].Level = 25;
            friends[2].Level = 8;
            GuildScenes.Put(work, "Night Owls", "Friendly guild, daily boxes!", level: 3, friends[1], []);
            foreach (Account friend in friends)
            {
                Follow(account, friend);
            }

            Follow(friends[0], account);
            Follow(friends[1], account);
            Follow(AddPlayer(work, "Sprocket"), account);
        });
        lobby.Run(2);
        return (lobby, friends);
    }

    private static Account AddPlayer(HallWork work, string name)
    {
        Account account = work.Hall.CreateAccount(work, deviceId: name);
        NamingFeature.SetName(work, account, name);
        return account;
    }

    private static void Follow(Account follower, Account followed)
    {
        follower.Follows.Add(followed.Id);
        followed.Followers.Add(follower.Id);
    }
}
