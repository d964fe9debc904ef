using Tussle.Data.Chat;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

/// <summary>
/// The lobby's corner that shows the newest world lines for a few seconds: it slides open when a line comes and shut
/// when none is recent any more. The newest line is the lowest row.
/// </summary>
public sealed class UIHallMainLastWorldChat : Component
{
    public Node[] ObjItems = [];
    public Text[] Txts = [];
    public float ShowTime = 5;
    public ClipPlayer Ani = null!;

    public const string OpenClip = "UIHallMain_LeftBottom1";
    public const string CloseClip = "UIHallMain_LeftBottom2";

    private const int RowCount = 2;
    private const float SlideSeconds = 0.25f;
    private const float RowCheckSeconds = 0.15f;
    private const float PanelCheckSeconds = 0.1f;

    private readonly string _aniName = OpenClip;
    private readonly string _aniClose = CloseClip;
    private readonly List<ChatItemShowState> _showList = [];
    private bool _bShowWorldChat;
    private bool _bDoAni;

    public bool IsShowWorldChat => _bShowWorldChat;

    public bool IsAnimating => _bDoAni;

    private static ChatMgr Chat => ChatMgr.Instance;

    public static UIHallMainLastWorldChat Build()
    {
        Text[] texts = [.. Enumerable.Range(0, RowCount).Select(i => Text($"Line{i}", TextSize.Small).Left().Grow())];
        Node[] rows = [.. texts.Select((text, i) => Row(Space.Tiny, text).Named($"Row{i}").Height(22).Grow().ToNode())];
        Node panel = Column(Space.None, rows).Named("WorldChat").On(Surface.Shade).Pad(new Padding(12, 4)).Size(400, 50);
        panel.AddComponent<CanvasGroup>();
        ClipPlayer clips = panel.Attach(new ClipPlayer(
            new AnimationClip(OpenClip).Value("", Unroll, (0, 0), (SlideSeconds, 1, Ease.OutBack)).Alpha("", (0, 0), (SlideSeconds, 1)),
            new AnimationClip(CloseClip).Value("", Unroll, (0, 1), (SlideSeconds, 0)).Alpha("", (0, 1), (SlideSeconds, 0)))
        { PlayAutomatically = false });
        return panel.Attach(new UIHallMainLastWorldChat { ObjItems = rows, Txts = texts, Ani = clips });
    }

    /// <summary>A line arrived: the row with the oldest line takes it and moves to the bottom.</summary>
    public void OnNewWorldMsg(ChatMsgItem msg)
    {
        if (_showList.Count > 0)
        {
            ChatItemShowState entry = _showList[0];
            _showList.RemoveAt(0);
            entry.Txt.Value = TextMarkup.Escape(msg.Nickname) + ": <color=#DEFCFEFF>" + TextMarkup.Escape(msg.Msg) + "</color>";
            entry.State = true;
            entry.Time = msg.Time;
            entry.Obj.SetAsLastSibling();
            _showList.Add(entry);
        }

        ChestMsgState();
    }

    /// <summary>Rests the panel in its shut pose.</summary>
    public void ResetAni()
    {
        Ani.Stop(_aniName);
        Ani.Stop(_aniClose);
        Ani.Play(_aniName);
        Ani.Sample(_aniName, 0);
        Ani.Stop(_aniName);
        _bShowWorldChat = false;
        _bDoAni = false;
    }

    /// <summary>Opens the panel while a line is recent and shuts it when none is; a running slide is left to end.</summary>
    public void ChestMsgState()
    {
        bool anyRecent = _showList.Exists(IsRecent);
        if (anyRecent && !_bShowWorldChat && !_bDoAni)
        {
            PlayClip(_aniName);
        }
        else if (!anyRecent && _bShowWorldChat && !_bDoAni)
        {
            PlayClip(_aniClose);
        }
    }

    public void AniEnd()
    {
        bool wasOpen = _bShowWorldChat;
        _bShowWorldChat = !_bShowWorldChat;
        _bDoAni = false;
        if (wasOpen)
        {
            ResetAni();
        }
    }

    /// <summary>While a slide runs the rows that showed are hidden; once open, recent rows show and old ones go.</summary>
    public void CheckShowState()
    {
        foreach (ChatItemShowState entry in _showList)
        {
            if (!entry.State && _bDoAni)
            {
                continue;
            }

            bool recent = IsRecent(entry);
            entry.Obj.SetActive(recent && !_bDoAni);
            entry.State = recent;
        }
    }

    protected override void OnStart()
    {
        Chat.WorldChatMsgDlg += OnNewWorldMsg;
        for (int i = 0; i < ObjItems.Length; i++)
        {
            _showList.Add(new ChatItemShowState { Obj = ObjItems[i], Txt = Txts[i] });
        }

        ResetAni();
        foreach (ChatMsgItem line in Chat.GetLastWorldMsg((uint)ObjItems.Length))
        {
            OnNewWorldMsg(line);
        }

        CallRepeating(CheckShowState, 0, RowCheckSeconds);
        CallRepeating(ChestMsgState, 0, PanelCheckSeconds);
    }

    protected override void OnDestroy()
    {
        if (ChatMgr.HasInstance)
        {
            Chat.WorldChatMsgDlg -= OnNewWorldMsg;
        }
    }

    private static void Unroll(Node node, float scale) => node.LocalScale = new Vector3(scale, 1, 1);

    private bool IsRecent(ChatItemShowState entry) => ShowTime >= Clock.RealTime - (float)entry.Time;

    private void PlayClip(string name)
    {
        Ani.Speed = 1;
        Ani.Stop();
        Ani.Play(name);
        CallLater(AniEnd, Ani.GetLength(name));
        _bDoAni = true;
    }
}
