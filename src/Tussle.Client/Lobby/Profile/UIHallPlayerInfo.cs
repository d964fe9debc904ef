using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Profile;

/// <summary>
/// The profile popup: one player's basic information, always in view, and a tab for each page of statistics and honours.
/// Another player's details are fetched on demand and kept current while the window is open.
/// </summary>
[ResourceConfig("UI/Hall/UIHallPlayerInfo")]
public sealed partial class UIHallPlayerInfo : UIMenu<UIHallPlayerInfo>
{
    /// <summary>The tab of the ranked page, which hides before ranked play has begun.</summary>
    public const int RankedTab = 2;

    public TabButtonGroup Tab = null!;
    public UIHallPlayerInfoPage ObjBasic = null!;
    public UIHallPlayerInfoPage[] Pages = [];
    public Node[] ObjVips = [];

    private static PlayerInfo? _playerInfo;

    private int _destPage = -1;

    /// <summary>The shown player; null while no window is open.</summary>
    public static PlayerInfo? PlayerInfo => _playerInfo;

    /// <summary>The tab the player asked for, shown as soon as its page has its data; -1 for none.</summary>
    public int DestPage => _destPage;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>Opens the window for a player, or brings it to the front and switches it to that player.</summary>
    public static void Show(PlayerInfo info)
    {
        if (HasInstance)
        {
            ShowPopup();
        }

        if (ReferenceEquals(info, _playerInfo))
        {
            return;
        }

        _playerInfo = info;
        ShowPopup().Refresh();
    }

    /// <summary>Fills the window again for the shown player; the page the player chose reopens once its data is there.</summary>
    public void Refresh()
    {
        if (_playerInfo is not null)
        {
            ObjVips.SetActive(_playerInfo.IsMonthCardUser);
            ObjBasic.Uninitialize();
            ObjBasic.Initialize(_playerInfo);
        }

        SetPage(-1);
    }

    public void GoToPage(int idx) => _destPage = idx;

    public void OnClickClose() => Close();

    /// <summary>Makes the shown player the partner of a private chat, and opens the chat over the lobby.</summary>
    public void OnClickTalk()
    {
        if (_playerInfo is not null)
        {
            ChatMgr.Instance.SetPrivateTalkTo(_playerInfo.UserId);
        }

        Close();
        HallState.Instance.EnterScreenForChat();

        UIChat.Show(eChatClassType.Private);
    }

    protected override void Initialize()
    {
        base.Initialize();
        Tab.CurIndex = -1;
        Array.ForEach(Pages, page => page.Node.SetActive(false));
        if (Self.GetSvrDateTime() < ResManager.Instance.DateRankStartTime)
        {
            Tab.Hide(RankedTab);
        }

        _destPage = 0;
    }

    protected override void Uninitialize()
    {
        _destPage = -1;
        SetPage(-1);
        ObjBasic.Uninitialize();
        _playerInfo = null;
        base.Uninitialize();
    }

    protected override void Dismiss() => OnClickClose();

    protected override void OnUpdate()
    {
        if (_playerInfo is null)
        {
            return;
        }

        if (Tab.CurIndex != _destPage && PageAt(_destPage) is { } page && page.Prepare(_playerInfo))
        {
            SetPage(_destPage);
        }

        if (_playerInfo.UserId != Self.UserId && _playerInfo.IsGameInfoOutOfDate
            && !PlayerInfoManager.Instance.IsRequestingPlayerDetailInfo)
        {
            PlayerInfoManager.Instance.RequestPlayerDetailInfo(_playerInfo.UserId, callback: null);
        }

        ObjVips.SetActive(_playerInfo.IsMonthCardUser);
    }

    private void SetPage(int idx)
    {
        if (idx == Tab.CurIndex)
        {
            return;
        }

        if (PageAt(Tab.CurIndex) is { } current)
        {
            current.Uninitialize();
            current.Node.SetActive(false);
        }

        Tab.CurIndex = idx;
        if (PageAt(idx) is { } next)
        {
            next.Node.SetActive(true);
            next.Initialize(_playerInfo);
        }
    }

    private UIHallPlayerInfoPage? PageAt(int idx) => idx >= 0 && idx < Pages.Length ? Pages[idx] : null;
}
