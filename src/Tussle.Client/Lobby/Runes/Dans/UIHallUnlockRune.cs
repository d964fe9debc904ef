/*
 * Fills the popup when it starts and keeps its chat line current while it is open. Initialize
 * calls InitUI, which writes the dan's score and, if the team has more than one player, sets
 * ShowChat to repeat; Uninitialize cancels that call. The rune description is separate:
 * ShowRuneDes fills and places it, and OnClickHideDes hides it again.
 */
using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Runes;

/// <summary>The player's dan and the runes that it unlocks, with the team's latest chat line while there are teammates.</summary>
[ResourceConfig("UI/Hall/UIHallUnlockRune")]
public sealed partial class UIHallUnlockRune : UIMenu<UIHallUnlockRune>
{
    public Text TxtTitle = null!;
    public Text TxtPrompt = null!;
    public Text TxtMedalCount = null!;
    public UIHallDanItem DanItem = null!;
    public Node ObjChat = null!;
    public Text TxtChat = null!;
    public Node ObjRuneDes = null!;
    public Node TraRuneDes = null!;
    public Text TxtRuneName = null!;
    public Text TxtRuneDes = null!;
    public Node ContinueBtn = null!;
    public string AudioDanRise = "AbRes/Audio/UI/ui_dan_increase";
    public float riseVolume = 1;
    public string AudioDanDrop = "AbRes/Audio/UI/ui_dan_reduce";
    public float dropVolume = 1;

    private const float ChatInterval = 0.25f;
    private const int ChatLength = 10;

    private readonly List<RuneData> _unlockRune = [];

    /// <summary>
    /// Needs the player's own dan data: without it the method returns at once, and the chat polling
    /// does not start.
    /// </summary>
    public void InitUI()
    {
        if (Tussle.Data.Dans.DanDataMgr.Instance.GetSelfDanData() is not { } dan)
        {
            return;
        }

        TxtMedalCount.Value = $"{dan.BaseData?.Score}+";
        DanItem.InitByDanData(dan, null);
        ObjChat.SetActive(false);
        HallTeamInfo team = SelfPlayerInfo.Instance.TeamInfo;
        if (team.IsValid && team.PlayerIdList.Count > 1)
        {
            // Runs with no first delay and then at each interval, until Uninitialize cancels it by
            // the same method.
            CallRepeating(ShowChat, 0, ChatInterval);
        }

        ObjRuneDes.SetActive(false);
    }

    /// <summary>The latest line of the team's chat; a teammate's name and words are shown as written.</summary>
    public void ShowChat()
    {
        // The list is read anew on each run, so the row appears with the first message and goes
        // away if the list empties.
        List<ChatMsgItem> lines = SelfPlayerInfo.Instance.TeamInfo.ChatMsgList;
        ObjChat.SetActive(lines.Count > 0);
        // The last entry is the newest line. If its sender is not found, the row is already
        // visible and keeps its former text until a later run finds one.
        if (lines.Count == 0 ||
            PlayerInfoManager.Instance.GetPlayerInfo(lines[^1].UserId, autoCreate: true, autoRequestInfo: true) is not { } sender)
        {
            return;
        }

        // Shortened before it is escaped, so the cut cannot fall inside an escape sequence.
        string words = Utility.GetShortString(lines[^1].Msg, ChatLength) ?? "";
        TxtChat.Value = $"<color=#ddbf8f>{TextMarkup.Escape(sender.UserName)}</color> : {TextMarkup.Escape(words)}";
    }

    public void ShowRuneDes(Vector3 pos, RuneData? rd)
    {
        // The description node may already be destroyed when a call arrives, and it must not be
        // touched then.
        if (rd is null || !ObjRuneDes.IsAlive())
        {
            return;
        }

        ObjRuneDes.SetActive(true);
        TraRuneDes.Position = pos;
        TxtRuneName.Value = rd.BaseData?.Name ?? "";
        if (Crystal.GetCrystalRes(rd.ID) is { } res)
        {
            TxtRuneDes.Value = res.GetLocalizedDesc((int)rd.Lv);
        }
    }

    public void OnClickHideDes()
    {
        if (ObjRuneDes.IsAlive())
        {
            ObjRuneDes.SetActive(false);
        }
    }

    public void Continue()
    {
        if (ContinueBtn.ActiveSelf)
        {
            Close();
        }
    }

    /// <summary>The number in the clicked node's name picks a rune of the list, which nothing fills.</summary>
    public void OnClickItem(Node obj)
    {
        if (int.TryParse(obj.Name, out int index) && index >= 0 && index < _unlockRune.Count)
        {
            RuneLooks.ShowTip(obj, _unlockRune[index], eTipsPos.Auto);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        ArtWarmup.WarmupGo(Node);
        InitUI();
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        CancelCall(ShowChat);
    }
}
