using System.Globalization;

namespace Tussle.Client.Lobby.Friends;

/// <summary>Finds a player by id or name and offers to follow them.</summary>
[ResourceConfig("UI/Hall/UIFindPlayer")]
public sealed partial class UIFindPlayer : UIMenu<UIFindPlayer>
{
    public InputField SearchInput = null!;
    public Node InfoRoot = null!;
    public Node ObjRole = null!;
    public Text ObjRoleTips = null!;
    public Text Id = null!;
    public Text Name = null!;
    public Text Level = null!;
    public RawImage Portrait = null!;
    public Button FollowBtn = null!;
    public Text FollowBtnText = null!;


    private PlayerInfo? _info;

    private static PlayerInfoManager Players => PlayerInfoManager.Instance;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public PlayerInfo? Shown => _info;

    /// <summary>The first failed search leaves the opening hint, because it shows nobody as before.</summary>
    public void SetPlayerInfo(PlayerInfo? info)
    {
        if (info == _info)
        {
            return;
        }

        _info = info;
        InfoRoot.SetActive(info is not null);
        ObjRole.SetActive(info is null);
        if (info is null)
        {
            ObjRoleTips.Value = Localization.GetText("FindPlayerEmpty");
            return;
        }

        Id.Value = "ID:" + info.UserId;
        Util.SetPortraitContent(Portrait, info.PortraitId);
        Name.Value = info.UserName;
        Level.Value = info.Level.ToString(CultureInfo.InvariantCulture);
        RefreshFollowButton();
    }

    public void OnEditFinish(string text)
    {
        if (SearchInput.Text.Length == 0)
        {
            Players.CancelRequestPlayerDetailInfo();
            return;
        }

        Players.RequestPlayerDetailInfo(SearchInput.Text, OnFindPlayerResult);
    }

    public void OnFindPlayerResult(PlayerInfo? info) => SetPlayerInfo(info);

    public void OnClickInfo()
    {
        if (_info is not null)
        {
            UIHallPlayerInfo.Show(_info);
        }
    }

    public void OnClickFollow()
    {
        if (_info is not null)
        {
            Self.ReqFollow(_info.UserId, OnFollowAnswer);
        }
    }

    // The follow is told in a bubble at the button pressed: the usual toast stood at the screen's foot, under the window.
    private void OnFollowAnswer(CSTcpMsg? msg)
    {
        if (_info is not null)
        {
            Following.TellFollowedBy(FollowBtn.Node, msg, _info.UserId, eTipsPos.Below);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        _info = null;
        ObjRole.SetActive(true);
        InfoRoot.SetActive(false);
        SearchInput.OnEndEdit.AddListener(OnEditFinish);
        SearchInput.OnSubmit.AddListener(OnSubmitSearch);
    }

    // Enter searches and leaves the caret in the field, so that a name mended at once goes into it.
    private void OnSubmitSearch(string text) => SearchInput.Focus();

    // The window is opened to type into: a name or id typed at once goes into the field, not nowhere. The field takes the
    // focus only once it is shown.
    protected override void OnVisable() => SearchInput.Focus();

    protected override void Uninitialize()
    {
        if (PlayerInfoManager.HasInstance)
        {
            Players.CancelRequestPlayerDetailInfo();
        }

        if (SelfPlayerInfo.HasInstance)
        {
            Self.RemoveFollowCallback(OnFollowAnswer);
        }

        _info = null;
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        if (_info is not null)
        {
            RefreshFollowButton();
        }
    }

    private void RefreshFollowButton()
    {
        if (_info is null)
        {
            return;
        }

        bool isSelf = _info.UserId == Self.UserId;
        FollowBtn.Node.SetActive(!isSelf);
        if (isSelf)
        {
            return;
        }

        bool followed = Self.FollowList.Contains(_info.UserId);
        string label = Localization.GetText(followed ? "Relation_Followed" : "Relation_Follow");
        if (FollowBtnText.Value != label)
        {
            FollowBtnText.Value = label;
        }

        FollowBtn.Interactable = !followed;
    }
}
