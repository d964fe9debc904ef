using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class RoomPanel
{
    private const int MaxPhrases = 50;
    private const int MaxVisiblePhrases = 8;

    public Text LatestMsg = null!;
    public Node ObjQuick = null!;
    public Button ObjQuickCell = null!;
    public ScrollRect TraSVQuick = null!;

    private readonly PlayerInfoMonitor _latestMsgPlayer = new();

    private void OpenChat()
    {
        _latestMsgPlayer.Callback = OnLatestMsgPlayerInfoChange;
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
        UIChat.Show(playsAlone ? eChatClassType.World : eChatClassType.Team);
    }

    private void OnNewChatMsg(ChatMsgItem line) => RefreshLatestMsg();

    // The sender's name arrives after the line when the sender was not known yet.
    private void OnLatestMsgPlayerInfoChange(PlayerInfo sender) => RefreshLatestMsg();

    private void RefreshLatestMsg()
    {
        ChatMsgItem? line = Team.ChatMsgList.LastOrDefault();
        _latestMsgPlayer.Info = Players.GetPlayerInfo(line?.UserId);
        LatestMsg.Value = line is null
            ? Localization.GetText("ClickChat")
            : ChatLine.Format(_latestMsgPlayer.Info?.UserName ?? "", line.Msg, Options.LineLength);
    }

    private void OnMemberCancelMatch(string usrId)
    {
        if (Players.GetPlayerInfo(usrId) is { UserName.Length: > 0 } member)
        {
            LatestMsg.Value = Localization.GetText("TM_Chat_Cancel", TextMarkup.Escape(member.UserName));
            UIPopupTips.Show(LatestMsg.Value);
        }
    }
}
