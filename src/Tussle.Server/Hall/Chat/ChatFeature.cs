/*
 * Checks chat lines and passes them on as notifications, without storing their text. A private
 * line goes to one listener. A world line first passes the check of its type, is then dressed with
 * the sender's public details, and goes out to the sessions online. The time of a player's last
 * common line is the one thing remembered here, in memory and not in the account, so that the
 * interval between lines can be enforced.
 */
using System.Text.Json;
using Tussle.Server.Hall.Guilds;
using Tussle.Server.Hall.Players;

namespace Tussle.Server.Hall.Chat;

/// <summary>
/// Private lines and the world channel, relayed to whoever is online. The world channel also carries room invitations and
/// guild advertisements, whose senders must be in that room or hold that right.
/// </summary>
public sealed class ChatFeature : HallFeature
{
    /// <summary>
    /// By user id, in milliseconds of the server clock's ElapsedMs. It outlives the single request,
    /// which is why the world handler is an instance method.
    /// </summary>
    private readonly Dictionary<string, long> _lastWorldLineMs = [];

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqChat, SayPrivately),
        (CSMsgID.ReqWorldChat, SayToWorld),
    ];

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        GlobalInfo global = work.Tables.Global;
        login.ChatInterval = global.ChatInterval;
        login.ChatLevel = global.ChatLevel;
        // Keeps a marquee that has already been put into the answer, and otherwise gives an empty
        // one.
        login.Marquee ??= new CSDTMarquee();
    }

    /// <summary>A player who has blacklisted the sender never hears of the line; the sender is not told.</summary>
    private static void SayPrivately(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqChat chat = body.Chat.OrRefuse();
        Account listener = work.GetAccount(chat.Id);
        Refuse.If(listener == account || chat.Content.Length == 0 || chat.Content.Length > work.Tables.Common.ChatMsgMaxLen);

        if (!listener.Blacklist.Contains(account.Id))
        {
            work.Notify(listener.Id, CSMsgID.NtfChat, new CSNtfBody { Chat = new() { Id = account.Id, Content = chat.Content } });
        }
    }

    /// <summary>Everyone online hears the line, the sender too, but for those who have blacklisted the sender.</summary>
    private void SayToWorld(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqWorldChat chat = body.WorldChat.OrRefuse();
        Refuse.If(chat.Content.Length == 0);
        // The level, length and interval rules of common lines do not apply to the other two
        // types, which have checks of their own. These run before anything is sent, so a refused
        // line reaches nobody.
        switch (chat.Type)
        {
            case WORLDCHAT_TYPE.Common:
                CheckCommonLine(work, account, chat.Content);
                break;
            case WORLDCHAT_TYPE.InvitePvp:
                CheckInvitation(work, account, chat.Content);
                break;
            case WORLDCHAT_TYPE.Recruit:
                GuildFeature.PostRecruit(work, account, chat.Content);
                break;
            default:
                // A type number that is not handled above is refused, not relayed.
                Refuse.If(true);
                break;
        }

        CSDTPlayerBaseInfo sender = PlayerInfoFeature.Describe(work, account);
        CSNtfWorldChat news = new()
        {
            Id = account.Id,
            UsrName = sender.UsrName,
            HeadPicId = sender.HeadPic,
            Lvl = sender.Lvl,
            Cup = sender.Cup,
            VipLvl = sender.VipLvl,
            Content = chat.Content,
            CorpsName = sender.CorpsName,
            MonthCardUser = sender.MonthCardUser,
            Type = chat.Type,
        };

        // Lazy: the blacklists are read when the list is spread out in the next statement.
        IEnumerable<string> listeners = work.Hall.Sessions.UserIds.Where(userId => !work.GetAccount(userId).Blacklist.Contains(account.Id));
        work.Notify([.. listeners], CSMsgID.NtfWorldChat, new CSNtfBody { WorldChat = news });
    }

    private void CheckCommonLine(HallWork work, Account account, string line)
    {
        GlobalInfo global = work.Tables.Global;
        Refuse.If(line.Length > work.Tables.Common.ChatMsgMaxLen);
        Refuse.If(account.Level < global.ChatLevel, RESULT.FunctionNotOpen);

        long now = work.Clock.ElapsedMs;
        // The interval is in seconds, the clock in milliseconds. With an interval of 5, a line at
        // 10000 blocks another until 14999, and one at 15000 passes. A player without an entry is
        // never too soon.
        bool tooSoon = _lastWorldLineMs.TryGetValue(account.Id, out long lastMs) && now - lastMs < global.ChatInterval * 1000;
        Refuse.If(tooSoon, RESULT.TimeCd);
        // Written only once the line has passed, so a refused attempt does not lengthen the wait.
        _lastWorldLineMs[account.Id] = now;
    }

    /// <summary>A player may only invite into the room that it is in.</summary>
    private static void CheckInvitation(HallWork work, Account account, string json)
    {
        // Stays 0 when the post names no room, and 0 is refused at the end.
        uint roomId = 0;
        try
        {
            using JsonDocument post = JsonDocument.Parse(json);
            // TryGetProperty throws on anything but an object, so the kind is asked first; a post
            // such as [1] leaves the room at 0.
            if (post.RootElement.ValueKind == JsonValueKind.Object && post.RootElement.TryGetProperty("RoomId", out JsonElement room) && room.TryGetUInt32(out uint id))
            {
                roomId = id;
            }
        }
        catch (JsonException)
        {
            Refuse.If(true);
        }

        // A sender who is in no room gives null here, which equals no room id, so the invitation
        // is refused.
        Refuse.Unless(roomId != 0 && work.Hall.Rooms.FindRoomOf(account.Id)?.Id == roomId);
    }
}
