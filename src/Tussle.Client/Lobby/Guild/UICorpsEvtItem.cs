/*
 * Turns one guild event record into a line of localized text on a plate. Init stores the record,
 * points up to two player monitors at the ids in its parameters, and then paints the line. A
 * monitor's callback paints it again when player info comes in, so a name may be blank at first.
 * The callbacks are attached in OnCreate and dropped in OnDestroy, so they serve whichever record
 * the row holds.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>A line of the board that tells of a guild event: someone joined, left, was removed or promoted, or the guild grew.</summary>
public sealed class UICorpsEvtItem : Component, ITemplateRoot
{
    public const float RowHeight = 34;

    public Image Bg = null!;
    public Sprite[] BgSprites = [];
    public Text Msg = null!;

    private readonly PlayerInfoMonitor _playerInfo1 = new();
    private readonly PlayerInfoMonitor _playerInfo2 = new();
    private CorpsMsgInfo? _msg;

    public Node BuildLayout()
    {
        // Refresh picks by position: 1 for someone leaving or being removed, 0 for the other
        // events.
        BgSprites = [Art(Surface.Well), Art(Surface.Rounded)];
        Msg = Text("Msg", TextSize.Small).Colored(Palette.Muted);
        // Player names go into this text unescaped, so with rich text off a tag in a name shows as
        // plain characters.
        Msg.RichText = false;
        Bg = Plate("Bg", Surface.Well).With(Msg.Fill(new Padding(12, 0)));
        // The plate keeps only a small margin: a line with two names needs nearly the board's width in Japanese.
        return Stack(Bg.ToNode().Fill(new Padding(16, 16, 3, 3))).Named("Event").Height(RowHeight);
    }

    public void Init(CorpsMsgInfo msg)
    {
        _msg = msg;
        // Must come before Refresh, which reads the names from the monitors.
        SetMonitor();
        Refresh();
    }

    /// <summary>Watches the players that the event names, so that names not yet known fill in when they arrive.</summary>
    public void SetMonitor()
    {
        (int? first, int? second) = _msg?.MsgType switch
        {
            CORPSCHATTYPE.Quit => (0, (int?)null),
            CORPSCHATTYPE.KickOff or CORPSCHATTYPE.GrantTitle => (0, 1),
            CORPSCHATTYPE.Join => (1, null),
            _ => ((int?)null, (int?)null),
        };

        // A null index sets the monitor's player to null, so a row given a new record keeps no
        // name from the last one.
        _playerInfo1.Info = PlayerAt(first);
        _playerInfo2.Info = PlayerAt(second);
    }

    public void Refresh()
    {
        if (_msg is null)
        {
            return;
        }

        string name1 = _playerInfo1.Info?.UserName ?? "";
        string name2 = _playerInfo2.Info?.UserName ?? "";
        // For GrantTitle the third parameter is the new job's number: "1" gives the key
        // Corps_Job_1. Other events build a key too, but their lines do not use it.
        string job = Localization.GetText("Corps_Job_" + Param(2));
        (string Key, object[] Args, int Look)? shown = _msg.MsgType switch
        {
            CORPSCHATTYPE.Quit => ("Corps_Msg_Quit", [name1], 1),
            CORPSCHATTYPE.KickOff => ("Corps_Msg_KickOff", [name1, name2], 1),
            CORPSCHATTYPE.Join => ("Corps_Msg_Join", [name1], 0),
            CORPSCHATTYPE.GrantTitle when Param(2) == "2" => ("Corps_Msg_ChangeCaptain", [name1, name2], 0),
            CORPSCHATTYPE.GrantTitle when Param(2) == "1" => ("Corps_Msg_TitleUpgrade", [name1, name2, job], 0),
            CORPSCHATTYPE.GrantTitle => ("Corps_Msg_TitleDownGrade", [name1, name2, job], 0),
            CORPSCHATTYPE.Upgrade => ("Corps_Msg_Upgrade", [Param(0)], 0),
            _ => null,
        };

        if (shown is not { } line)
        {
            return;
        }

        Msg.Value = Localization.GetText(line.Key, line.Args);
        Bg.Sprite = BgSprites[line.Look];
    }

    public void OnPlayerInfoRefresh(PlayerInfo info) => Refresh();

    protected override void OnCreate()
    {
        _playerInfo1.Callback = OnPlayerInfoRefresh;
        _playerInfo2.Callback = OnPlayerInfoRefresh;
    }

    protected override void OnDestroy()
    {
        _playerInfo1.Callback = null;
        _playerInfo2.Callback = null;
    }

    /// <summary>
    /// A missing parameter reads as an empty string, so a short parameter list does not throw.
    /// </summary>
    private string Param(int index) => _msg?.Params.ElementAtOrDefault(index) ?? "";

    private PlayerInfo? PlayerAt(int? index) =>
        index is { } at ? PlayerInfoManager.Instance.GetPlayerInfo(Param(at)) : null;
}
