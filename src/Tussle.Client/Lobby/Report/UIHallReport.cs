/*
 * Takes a report from opening to sending. ShowReport stores the battle, the player, the caller's
 * row and a callback, then InitUI fills the window from them. Ticking a reason repaints the boxes
 * and unlocks the button. OnClickReport sends the request and the statistics event, tells the
 * caller and the listeners, and closes the window.
 */
using System.Text;
using System.Text.Json;
using Tussle.Data.Statistics;

namespace Tussle.Client.Lobby.Report;

/// <summary>
/// Reports a player of the last battle for misconduct: a reason, a comment, and a thank-you. A computer-controlled player is
/// only counted in the statistics. The server's answer is not awaited.
/// </summary>
[ResourceConfig("UI/Hall/UIHallReport")]
public sealed partial class UIHallReport : UIMenu<UIHallReport>
{
    public const string ReasonPrefix = "Report_I_";

    public Text TxtTitle = null!;
    public Text TxtName = null!;
    public Text TxtID = null!;
    public UIReportItem[] Togs = [];
    public InputField IFMsg = null!;
    public Button BtnReport = null!;

    private CSDTPvpPlayerStat? _playerStat;
    private uint _battleId;
    /// <summary>
    /// Kept only to be handed back through ReportUserDlg, so that a listener can find the row the
    /// report came from.
    /// </summary>
    private int _idx;
    /// <summary>
    /// Runs at most once for each ShowReport: cleared just before it is called, and dropped when
    /// the window goes away.
    /// </summary>
    private Action? _callback;

    /// <summary>Told of every report made: the player's id, name and the caller's row.</summary>
    public static event Action<string, string, int>? ReportUserDlg;

    /// <summary>The first ticked reason, 0 for none.</summary>
    public REPORTTYPE ReportType
    {
        get
        {
            // FindIndex gives -1 when nothing is ticked. The third box alone gives index 2 and so
            // the value 3; with boxes 2 and 4 ticked, 2 wins.
            int first = Array.FindIndex(Togs, entry => entry.Tog.IsOn);
            return first < 0 ? REPORTTYPE.Null : (REPORTTYPE)(first + 1);
        }
    }

    /// <summary>
    /// An open window is reused and turned to the new player. The fields must be set before InitUI,
    /// which reads the player from them.
    /// </summary>
    public static void ShowReport(uint battleId, CSDTPvpPlayerStat? playerStat, int idx, Action? callback)
    {
        UIHallReport window = HasInstance ? Instance : ShowPopup();
        window._battleId = battleId;
        window._playerStat = playerStat;
        window._idx = idx;
        window._callback = callback;
        window.InitUI();
    }

    public void InitUI()
    {
        TxtTitle.Value = Localization.GetText("Report_Title");
        if (_playerStat is not null)
        {
            // A player chooses this name, so it is escaped to show as plain text instead of being
            // read as markup. The event and the messages carry the name or id unescaped.
            TxtName.Value = TextMarkup.Escape(_playerStat.UsrName);
            TxtID.Value = "";
        }

        // Counts from 1 because the text keys do: k = 1 fills Togs[0] from Report_I_1.
        for (int k = 1; k <= Togs.Length; k++)
        {
            UIReportItem entry = Togs[k - 1];
            entry.Txt.Value = Localization.GetText(ReasonPrefix + k);
            entry.Tog.OnValueChanged.AddListener(OnTogChanged);
            entry.Update();
        }

        BtnReport.Interactable = Togs.Any(entry => entry.Tog.IsOn);
    }

    public void OnTogChanged(bool sel)
    {
        // The argument is ignored: one change may concern several boxes, so each repaints from its
        // own toggle.
        Array.ForEach(Togs, entry => entry.Update());
        BtnReport.Interactable = Togs.Any(entry => entry.Tog.IsOn);
    }

    public void OnClickReport()
    {
        // The pattern also fails for a null player, so nothing goes to the server then.
        if (_playerStat is { IsRobot: false })
        {
            SendReport();
        }

        SendReportByClient();
        // Cleared before the call, so that a callback leading back here cannot run twice, and one
        // that sets a new callback does not lose it.
        Action? callback = _callback;
        _callback = null;
        callback?.Invoke();
        if (_playerStat is not null)
        {
            ReportUserDlg?.Invoke(_playerStat.Id, _playerStat.UsrName, _idx);
        }

        Close();
        UIPopupTips.ShowLocalized("Report_Prompt");
    }

    public void SendReport()
    {
        CSTcpMsg request = new(CSMsgID.ReqReport)
        {
            Req =
            {
                Report = new CSReqReport { PvpId = _battleId, Id = _playerStat?.Id ?? "", Type = ReportType, Content = IFMsg.Text },
            },
        };
        HallConnector.SendMsg(request);
    }

    /// <summary>The same report as a statistics event, also for computer-controlled players.</summary>
    public void SendReportByClient()
    {
        if (!OtherSDK.HasInstance || _playerStat is null)
        {
            return;
        }

        using MemoryStream buffer = new();
        // The inner block ends before the buffer is read, because the writer passes its last bytes
        // to the stream only when disposed.
        using (Utf8JsonWriter json = new(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("pvpId", _battleId);
            json.WriteString("reporter", SelfPlayerInfo.Instance.UserId);
            json.WriteString("target", _playerStat.Id);
            json.WriteNumber("type", (int)ReportType);
            json.WriteString("content", IFMsg.Text);
            json.WriteNumber("isRobot", _playerStat.IsRobot ? 1 : 0);
            json.WriteEndObject();
        }

        OtherSDK.Instance.SetOther("ClientReport", Encoding.UTF8.GetString(buffer.ToArray()));
    }

    protected override void Initialize()
    {
        base.Initialize();
        ArtWarmup.WarmupGo(Node);
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        _callback = null;
    }

    /// <summary>One reason to tick, painted as ticked or not.</summary>
    public sealed class UIReportItem
    {
        public required Image ImgBack { get; init; }

        public required Sprite SprSel { get; init; }

        public required Sprite SprUnsel { get; init; }

        public required Text Txt { get; init; }

        public required Color ColSel { get; init; }

        public required Color ColUnsel { get; init; }

        public required Toggle Tog { get; init; }

        public void Update()
        {
            ImgBack.Sprite = Tog.IsOn ? SprSel : SprUnsel;
            Txt.Color = Tog.IsOn ? ColSel : ColUnsel;
        }
    }
}
