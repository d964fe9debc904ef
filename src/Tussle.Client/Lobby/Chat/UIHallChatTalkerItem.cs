/*
 * Fills one row of the private chat list from two sources: the ChatState given to State, which
 * holds the unread count and whether the conversation is open, and the PlayerInfo looked up by its
 * user id. The State setter moves the change subscription to the new player and ends in
 * RefreshContent, which also runs when that player's record reports a change. BuildLayout must
 * have created the widgets before State or Idx is set.
 */
using Tussle.Data.Chat;
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Chat;

/// <summary>A player of the private chat list: who it is, whether it is online, unread lines, and a follow button.</summary>
public sealed partial class UIHallChatTalkerItem : Component, ITemplateRoot
{
    public Image ImgBack = null!;
    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public Sprite SprBSel = null!;
    public RawImage Portrait = null!;
    public Image Border = null!;
    public Text TxtLv = null!;
    public Text TxtName = null!;
    public Text CorpsName = null!;
    public Image ImgState = null!;
    public Text TxtState = null!;
    public Node ObjRel = null!;
    public Text TxtBtnRel = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;

    private Node _nameLine = null!;
    private Node _followColumn = null!;
    private ChatState? _chatState;
    private PlayerInfo? _playerInfo;
    /// <summary>
    /// Starts at -1, which is no list position, so that the first index given, even 0, counts as a
    /// change and picks a background.
    /// </summary>
    private int _idx = -1;

    public ChatState? State
    {
        get => _chatState;
        set
        {
            if (value != _chatState)
            {
                _chatState = value;
                // The old player is let go before _playerInfo is replaced. Afterwards the
                // reference would be lost, and a reused row would still be refreshed by a player
                // it no longer shows.
                _playerInfo?.ChangeCallback -= RefreshContent;
                _playerInfo = value is null ? null : PlayerInfoManager.Instance.GetPlayerInfo(value.UserId, true, true);
                _playerInfo?.ChangeCallback += RefreshContent;
            }

            // Stands outside the check, so that giving the same state again still redraws the row
            // from its present MsgCount and IsTalking.
            RefreshContent(_playerInfo);
        }
    }

    public int Idx
    {
        get => _idx;
        set
        {
            if (value != _idx)
            {
                ImgBack.Sprite = BackOf(value);
                _idx = value;
            }
        }
    }

    public PlayerInfo? Info => _playerInfo;

    public void RefreshContent(PlayerInfo? info)
    {
        // The fields decide, not the argument, which is there to fit the callback. With either of
        // them null the row keeps what it last showed.
        if (_chatState is null || _playerInfo is null)
        {
            return;
        }

        // The background depends on IsTalking as well as on the index, so the Idx setter alone
        // would miss a conversation that was opened or closed.
        ImgBack.Sprite = BackOf(_idx);
        UIUtil.RefreshPlayerBasicInfo(_playerInfo, Portrait, Border, TxtName, TxtLv, CorpsName, small: false);
        ImgState.Node.SetActive(_chatState.MsgCount != 0 && !_chatState.IsTalking);
        TxtState.Value = _playerInfo.StatusText;
        bool followed = SelfPlayerInfo.Instance.FollowList.Contains(_playerInfo.UserId);
        ObjRel.SetActive(!followed);
        PlaceStatus(besideFollow: !followed);
        TxtBtnRel.Value = Localization.GetText(followed ? "Relation_Unfollow2" : "Relation_Follow");
        DanData dan = new(_playerInfo.DanLv);
        ImgDan.Sprite = dan.GetDanIconSprite(big: false);
        ImgDan.SetNativeSize();
        TxtDan.Value = dan.BaseData?.Name ?? "";

        // The name is cut last, once the follow button has shown or hidden and the row has its final widths.
        TxtName.Value = Utility.GetShortString(_playerInfo.UserName, TxtName) ?? "";
    }

    /// <summary>
    /// The follow button leaves the name's line too little room for a name and the status whole: "Sprocket" read "Sproc…"
    /// beside "オフライン". While it shows, the status stands over it.
    /// </summary>
    private void PlaceStatus(bool besideFollow)
    {
        _followColumn.SetActive(besideFollow);
        Node line = besideFollow ? _followColumn : _nameLine;
        // This runs at every full refresh, so the label is moved only when the follow state has
        // changed its place.
        if (TxtState.Node.Parent != line)
        {
            TxtState.Node.SetParent(line);
            // Over the button, and after the name.
            if (besideFollow)
            {
                TxtState.Node.SetAsFirstSibling();
            }
            else
            {
                TxtState.Node.SetAsLastSibling();
            }
        }
    }

    public void OnClick()
    {
        if (_chatState is { IsTalking: false } state)
        {
            ChatMgr.Instance.SetPrivateTalkTo(state.UserId);
        }
    }

    public void OnClickPortrait()
    {
        if (_playerInfo is not null)
        {
            UIHallPlayerInfo.Show(_playerInfo);
        }
    }

    public void OnClickFollow()
    {
        if (_playerInfo is not null)
        {
            Following.FollowOrAskToUnfollow(_playerInfo.UserId);
        }
    }

    protected override void OnStart()
    {
        ImgState.Node.SetActive(_chatState is { MsgCount: not 0 });
    }

    protected override void OnDestroy() => _playerInfo?.ChangeCallback -= RefreshContent;

    /// <summary>
    /// The open conversation's background goes before the striping. Otherwise rows 0 and 2 get
    /// SprBSig and rows 1 and 3 SprBDou; the initial -1 gives -1 % 2 = -1, which is not 1, and so
    /// SprBSig too.
    /// </summary>
    private Sprite BackOf(int idx) => _chatState is { IsTalking: true } ? SprBSel : idx % 2 == 1 ? SprBDou : SprBSig;
}
