using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Guild;

/// <summary>The message board: the guild's chat and events, a time row before each group, and a line to write on.</summary>
public sealed partial class UIHallCorpsInfo
{
    /// <summary>Entries further apart than this get a time row between them.</summary>
    private const float TimeRowGapSeconds = 300;

    public RectTransform MessageRoot = null!;
    public InputField MessageInput = null!;
    public UICorpsMsgItem MsgTmplSelf = null!;
    public UICorpsMsgItem MsgTmplOther = null!;
    public UICorpsEvtItem EvtTmpl = null!;
    public UiCorpsEvtTimeItem EvtTimeImpl = null!;

    private readonly List<Node> _msgItems = [];

    // Single precision, as the board has always compared times; near today's server times that is steps of 128 s.
    private float _lastEvtTime;

    /// <summary>The rows of the board, time rows among them, in order.</summary>
    public IReadOnlyList<Node> MsgItems => _msgItems;

    public void RefreshCorpsMessage()
    {
        _msgItems.ForEach(row => row.DestroyNow());
        _msgItems.Clear();
        foreach (CorpsMsgInfo msg in Corps.Msgs)
        {
            AddMsg(msg);
        }

        Corps.SetAllMsgReaded();
    }

    public void AddMsg(CorpsMsgInfo msg)
    {
        if (_msgItems.Count == 0 || (float)msg.Time - _lastEvtTime > TimeRowGapSeconds)
        {
            UiCorpsEvtTimeItem time = Spawn(EvtTimeImpl);
            time.Init(msg.Time);
        }

        if (msg.MsgType != CORPSCHATTYPE.Null)
        {
            Spawn(EvtTmpl).Init(msg);
        }
        else
        {
            bool own = msg.Params.ElementAtOrDefault(0) == Self.UserId;
            Spawn(own ? MsgTmplSelf : MsgTmplOther).Init(msg);
        }

        _lastEvtTime = msg.Time;
    }

    public void OnCorpsMsg(CorpsMsgInfo msg)
    {
        AddMsg(msg);
        StartCoroutine(DelaySkipToLatestMsg());
        Corps.SetAllMsgReaded();
    }

    /// <summary>Waits for the new rows' layout, then shows the newest at the bottom.</summary>
    public IEnumerator DelaySkipToLatestMsg()
    {
        yield return Wait.EndOfFrame;
        float visible = MessageRoot.Node.Parent?.RectTransform.Rect.Height ?? 0;
        MessageRoot.AnchoredPosition = new Vector2(0, MathF.Max(0, MessageRoot.Rect.Height - visible));
    }

    /// <summary>Bad words are starred and emoji dropped; the line shows only when the server's notice brings it back.</summary>
    public void OnClickSendMessage()
    {
        string text = MessageInput.Text;
        if (text.Length == 0)
        {
            return;
        }

        string cleaned = Util.RemoveEmoji(Util.ReplaceBadWord(text, '*'));
        if (cleaned.Length > 0)
        {
            Corps.ReqSendMessage(cleaned);
        }

        MessageInput.Text = "";
    }

    /// <summary>Enter in the field sends, as the send button does.</summary>
    private void OnSubmitMessage(string text)
    {
        OnClickSendMessage();
        MessageInput.KeepTyping();
    }

    private TRow Spawn<TRow>(TRow template)
        where TRow : Component
    {
        TRow row = template.Spawn(MessageRoot.Node);
        _msgItems.Add(row.Node);
        return row;
    }
}
