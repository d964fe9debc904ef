/*
 * Follows chat through the local server between two players: bob, a bare wire client whose
 * received messages can be inspected, and the game's own player, whose view is ChatMgr. The
 * constructor logs both in at level 5. Requests go out from either side, Run lets the traffic
 * pass, and the tests compare what bob received with what ChatMgr holds.
 */
using Tussle.Data.Chat;
using Tussle.Data.Player;
using Tussle.Data.Seams;

namespace Tussle.Data.Tests.Social;

public sealed class ChatTests : OnlineTest
{
    private readonly WireClient _bob;

    public ChatTests()
    {
        _bob = Server.LogIn("bob");
        Server.Edit(_bob.Id, (_, account) => account.Level = 5);
        LogIn((_, account) => account.Level = 5);
        Navigator.HallScreen = HallScreens.Main;
    }

    private static ChatMgr Chat => ChatMgr.Instance;

    [Fact]
    public void TheFifthIdenticalWorldLineWithinTheWindowStaysWithTheSender()
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            Chat.ReqSendWorldChat("gg");
            // Waiting slightly longer than the send interval rules out the pace of sending as the
            // reason why the fifth line is held back.
            Run(Chat.WoldChatInterval + 0.2f);
        }

        Assert.Equal(4, _bob.TakeAll(CSMsgID.NtfWorldChat).Count);
        // Bob got four lines but the sender sees five: the withheld one is added to the sender's
        // own list, with the sender's id and name, as if it had been sent.
        Assert.Equal(5, Chat.WorldChatCnt);
        ChatMsgItem local = Chat.GetLastWorldMsg(1)[0];
        Assert.Equal((UserId, SelfPlayerInfo.Instance.PlayerInfo.UserName, "gg"), (local.UserId, local.Nickname, local.Msg));
    }

    [Fact]
    public void AnInvitationPostedToTheWorldLeadsIntoTheRoom()
    {
        uint roomId = _bob.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Normal } }).TeamGame.TeamId;
        // The owner, the time and the isNew flag in this post are deliberately wrong. The receiver
        // must take the owner from the sender of the message and mark the invitation as new.
        string post = "{\"Time\":1,\"OwnerId\":\"someone else\",\"isNew\":false,\"RoomId\":" + roomId + ",\"RoomType\":1,\"InviteDes\":\"Come!\",\"CorpsLogoId\":-1}";
        _bob.Do(CSMsgID.ReqWorldChat, new CSReqBody { WorldChat = new() { Type = WORLDCHAT_TYPE.InvitePvp, Content = post } });
        Run();

        InviteInfo invitation = Chat.GetInviteInfoByIdx(Chat.InviteChatCnt - 1);
        Assert.Equal((_bob.Id, true, "Come!"), (invitation.OwnerId, invitation.isNew, invitation.InviteDes));
        Assert.Equal(1, Chat.GetInviteNewMsg());

        SelfPlayerInfo.Instance.TeamInfo.ReqJoinTeam((uint)invitation.RoomId);
        Run();
        Assert.Equal(roomId, SelfPlayerInfo.Instance.TeamInfo.TeamId);
        Assert.Contains(UserId, SelfPlayerInfo.Instance.TeamInfo.PlayerIdList);

        // The same post naming a room other than the one just joined must be refused by the
        // server, not merely ignored by the receivers.
        string elsewhere = post.Replace($"\"RoomId\":{roomId}", "\"RoomId\":12345");
        CSRspBody refused = Ask(CSMsgID.ReqWorldChat, new CSReqBody { WorldChat = new() { Type = WORLDCHAT_TYPE.InvitePvp, Content = elsewhere } });
        Assert.NotEqual(RESULT.Success, refused.ErrCode);
    }

    [Fact]
    public void PrivateLinesCountAsUnreadUntilTheConversationIsOpened()
    {
        Say("hi");
        Say("there");
        ChatState talker = Assert.Single(Chat.GetPrivateChatStateList(bSort: false));
        Assert.Equal((_bob.Id, 2u, false), (talker.UserId, talker.MsgCount, talker.IsNew));
        Assert.Equal(2u, Chat.GetPrivateNewMsgCount());

        // Opening the conversation clears its two unread lines, and a line arriving while it is
        // open is not counted.
        Chat.SetPrivateTalkTo(_bob.Id);
        Say("again");
        Assert.Equal(0u, Chat.GetPrivateNewMsgCount());

        // Adding the line to the conversation and sending it are separate calls. The request adds
        // no copy of its own, so the list ends with exactly one line by the player after bob's
        // three.
        Chat.AddPrivateChatMsg(_bob.Id, "answer", selfSend: true);
        Chat.ReqSendPrivateChat(_bob.Id, "answer");
        Run();
        Assert.Equal("answer", _bob.Take(CSMsgID.NtfChat).Chat.Content);
        Assert.Equal([_bob.Id, _bob.Id, _bob.Id, UserId], Chat.GetPrivateMsgByUserId(_bob.Id).Select(line => line.UserId));

        // A line of one's own does not make its addressee a talker, so bob remains the only entry.
        Chat.AddPrivateChatMsg("stranger", "own line", selfSend: true);
        Assert.Single(Chat.GetPrivateChatStateList(bSort: false));
    }

    private void Say(string line)
    {
        _bob.Do(CSMsgID.ReqChat, new CSReqBody { Chat = new() { Id = UserId, Content = line } });
        Run();
    }
}
