using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class RoomPanel
{
    private const int MaxPhrases = 50;
    private const int MaxVisiblePhrases = 8;
    private const string NameStart = "<color=#ddbf8f>";
    private const string NameEnd = "</color>";

    public Text LatestMsg = null!;
    public Node ObjQuick = null!;
    public Button ObjQuickCell = null!;
    public ScrollRect TraSVQuick = null!;

    private readonly PlayerInfoMonitor _latestMsgPlayer = new();

    /// <summary>A chat line cut to a length that counts the markup. A cut within the name still closes its colour.</summary>
    public static string FormatLine(string name, string message, int length)
    {
        string head = NameStart + WithoutTags(name);
        string line = Utility.GetShortString($"{head}{NameEnd} : {WithoutTags(message)}", length)!;
        return line.Contains(NameEnd) ? line : $"{head[..Math.Min(head.Length, length - 1)]}{NameEnd}…";
    }

    private static string WithoutTags(string text) => text.Replace('<', '‹');

    private void OpenChat()
    {
        _latestMsgPlayer.Callback = _ => RefreshLatestMsg();
        InitQuick();
        if (Options.OpensWithPrompt)
        {
            LatestMsg.Value = Localization.GetText("ClickChat");
        }
        else
        {
            RefreshLatestMsg();
        }
    }

    private void InitQuick()
    {
        List<string> phrases =
            [.. Enumerable.Range(0, MaxPhrases).Select(i => Localization.GetText($"QuickChat_{i}")).TakeWhile(text => text.Length > 0)];
        Node content = TraSVQuick.Content!.Node;
        foreach (string phrase in phrases)
        {
            Button cell = ObjQuickCell.Spawn(content).Named("Phrase");
            cell.Caption.Value = phrase;
            cell.OnClick.AddListener(() => OnClickQuickItem(phrase));
        }

        // A row that is cut in half shows that the list scrolls.
        bool scrolls = phrases.Count > MaxVisiblePhrases;
        int rows = Math.Min(phrases.Count, MaxVisiblePhrases);
        TraSVQuick.Height((2 * PhraseMargin) + ((rows - 1) * PhraseGap) + ((scrolls ? rows - 0.5f : rows) * PhraseHeight));
        TraSVQuick.Enabled = scrolls;
        ObjQuick.SetActive(false);
    }

    private void OnClickQuickButton() => OnClickShowQuick(!Options.QuickListGivesWay || !ObjQuick.ActiveSelf);

    private void OnClickBesideQuick() => OnClickShowQuick(false);

    private void OnClickShowQuick(bool show) => ObjQuick.SetActive(show);

    private void OnClickQuickItem(string phrase)
    {
        Team.ReqTeamMsg(Util.RemoveEmoji(Util.ReplaceBadWord(phrase, '*')));
        OnClickShowQuick(false);
    }

    private void OnClickChat()
    {
        if (Options.QuickListGivesWay)
        {
            OnClickShowQuick(false);
        }

        bool playsAlone = Options.Source == InviteSource.Challenge && Team.PlaceCount < 2;
        Pending.Call(playsAlone ? "UIChat.ShowPopup (world tab)" : "UIChat.ShowPopup (team tab)");
    }

    private void OnNewChatMsg(ChatMsgItem line) => RefreshLatestMsg();

    private void RefreshLatestMsg()
    {
        ChatMsgItem? line = Team.ChatMsgList.LastOrDefault();
        _latestMsgPlayer.Info = Players.GetPlayerInfo(line?.UserId);
        LatestMsg.Value = line is null
            ? Localization.GetText("ClickChat")
            : FormatLine(_latestMsgPlayer.Info?.UserName ?? "", line.Msg, Options.LineLength);
    }

    private void OnMemberCancelMatch(string usrId)
    {
        if (Players.GetPlayerInfo(usrId) is { UserName.Length: > 0 } member)
        {
            LatestMsg.Value = Localization.GetText("TM_Chat_Cancel", WithoutTags(member.UserName));
            UIPopupTips.Show(LatestMsg.Value);
        }
    }
}
