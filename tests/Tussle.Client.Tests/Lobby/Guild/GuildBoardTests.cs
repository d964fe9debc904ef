using System.Globalization;
using Tussle.Client.Lobby.Guild;
using Tussle.Data.Player;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Guild;

/// <summary>
/// Checks how the guild board turns stored chat entries into rows, and when its empty-list note
/// shows. Each test seeds a guild inside the EnterLobby callback, opens the board with the Guild
/// button and waits for its instance before reading rows. The helpers at the end classify a row by
/// the component it carries and read its text, so expectations can be written as plain lists.
/// </summary>
public sealed class GuildBoardTests : LobbyTest
{
    private const long Minute = 60;
    private const long Hour = 3600;
    private const long Day = 24 * Hour;

    [Fact]
    public void EntriesCloseInTimeShareATimeRowThatTellsTheirAgeAndEventsNameTheirPlayers()
    {
        long now = 0;
        string wren = "";
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            now = work.Clock.Now;
            Account other = GuildSeeds.Player(work, "Wren");
            wren = other.Id;
            // The entries run from oldest to newest. The last three lie 200 and 60 seconds apart
            // and share one time row, while the gaps of days and hours before them each start a
            // new one.
            GuildSeeds.Found(work, "Lantern Keepers", account, (other, CORPSMEMBERTYPE.Null)).Corps.ChatList.Add(
            [
                Entry(CORPSCHATTYPE.Join, now - (8 * Day), "", other.Id),
                Entry(CORPSCHATTYPE.GrantTitle, now - (30 * Hour), other.Id, account.Id, "0"),
                Entry(CORPSCHATTYPE.Null, now - (10 * Minute), other.Id, "<b>hello</b>"),
                Entry(CORPSCHATTYPE.Null, now - (10 * Minute) + 200, account.Id, "hi"),
                Entry(CORPSCHATTYPE.KickOff, now - (10 * Minute) + 260, other.Id, account.Id),
            ]);
        });

        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        Run();
        IReadOnlyList<Node> rows = UIHallCorpsInfo.Instance.MsgItems;
        // Five entries give eight rows: three time rows, each placed before the first entry of its
        // group.
        Assert.Equal(["Time", "Event", "Time", "Event", "Time", "Other", "Own", "Event"], rows.Select(Kind));

        DateTime Stamp(long ago) => SelfPlayerInfo.Instance.GetSvrDateTime(now - ago);
        string Clock(long ago) => Stamp(ago).ToString("HH:mm", CultureInfo.InvariantCulture);
        // The older the group, the fuller its time: a long date at 8 days, a weekday at 30 hours,
        // the clock alone at 10 minutes.
        Assert.Equal(Stamp(8 * Day).ToString("D", Utility.CurrentCulture) + " " + Clock(8 * Day), TimeText(rows[0]));
        Assert.Equal(Stamp(30 * Hour).ToString("dddd", Utility.CurrentCulture) + " " + Clock(30 * Hour), TimeText(rows[2]));
        Assert.Equal(Clock(10 * Minute), TimeText(rows[4]));

        Assert.Equal(Words("Corps_Msg_Join", "Wren"), EventText(rows[1]));
        // The stored "0" picks both the downgrade wording and the job name Corps_Job_0.
        Assert.Equal(Words("Corps_Msg_TitleDownGrade", "Wren", "Player", Words("Corps_Job_0")), EventText(rows[3]));
        Assert.Equal(Words("Corps_Msg_KickOff", "Wren", "Player"), EventText(rows[7]));
        UICorpsMsgItem other = rows[5].GetComponent<UICorpsMsgItem>()!;
        // Rich text is off, so a player's typed tags appear as written instead of styling the
        // line.
        Assert.Equal(("<b>hello</b>", false, "Wren"), (other.MsgText.Value, other.MsgText.RichText, other.Name.Value));
        Assert.Equal(wren, other.Sender?.UserId);
        Assert.Equal([Words("Chat_Lv"), "10", "Wren"], TextsOf(other.Node.Find("Who")!));
        UICorpsMsgItem own = rows[6].GetComponent<UICorpsMsgItem>()!;
        // An own line puts the name before the level, the reverse of another player's line.
        Assert.Equal([own.Name.Value, Words("Chat_Lv"), own.Level.Value], TextsOf(own.Node.Find("Who")!));
    }

    [Fact]
    public void ABoardWithoutLinesSaysSoUntilTheFirstArrives()
    {
        EnterLobby((work, account) =>
        {
            account.Level = 10;
            GuildSeeds.Found(work, "Lantern Keepers", account);
        });

        Click("Guild");
        StepUntil(() => UIHallCorpsInfo.HasInstance);
        Run();
        UIHallCorpsInfo board = UIHallCorpsInfo.Instance;
        Node note = board.MessageRoot.Node.Parent!.Parent!.GetComponent<EmptyListNote>()!.Note;
        Assert.True(note.ActiveSelf);

        Type(board.MessageInput, "hello");
        Driver.PressKeys(KeyCode.Return);
        // The sent line doesn't appear at once, so the test steps until a row exists before it
        // looks at the note again.
        StepUntil(() => board.MsgItems.Count > 0);
        Run();
        Assert.False(note.ActiveSelf);
    }

    private static string Kind(Node row) =>
        row.GetComponent<UiCorpsEvtTimeItem>() is not null ? "Time"
        : row.GetComponent<UICorpsEvtItem>() is not null ? "Event"
        : row.GetComponent<UICorpsMsgItem>()!.Left ? "Other" : "Own";

    private static string TimeText(Node row) => row.GetComponent<UiCorpsEvtTimeItem>()!.Msg.Value;

    private static string EventText(Node row) => row.GetComponent<UICorpsEvtItem>()!.Msg.Value;

    /// <summary>
    /// The order of parameters depends on the type: a chat line takes sender then words, a join has
    /// the player second, a kick names the removed player first.
    /// </summary>
    private static CSDTCorpsChat Entry(CORPSCHATTYPE type, long time, params string[] parameters) =>
        new() { Type = type, Ts = time, Para = { parameters } };
}
