using System.Globalization;
using Tussle.Client.Lobby.Chat;
using Tussle.Data.Chat;
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Friends;

/// <summary>
/// A player of one of the friends lists: portrait, name, level, guild, dan and online status, and the actions that the
/// list offers. The kinds of row differ in their buttons.
/// </summary>
public abstract partial class UIFriendsItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public Node Root = null!;
    public Image ImgBg = null!;
    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public RawImage Portrait = null!;
    public Image ImgBorder = null!;
    public Text Name = null!;
    public Text CorpsName = null!;
    public Text Level = null!;
    public Text State = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;

    private PlayerInfo? _info;
    private int _idx;

    public int Index => _idx;

    /// <summary>Assigning another player moves the change subscription to it.</summary>
    public PlayerInfo? Info
    {
        get => _info;
        set
        {
            if (value != _info)
            {
                _info?.ChangeCallback -= RefreshInfo;
                _info = value;
                _info?.ChangeCallback += RefreshInfo;
                if (_info is not null)
                {
                    RefreshInfo(_info);
                }
            }

            Root.SetActive(_info is not null);
        }
    }

    protected static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public void SetFillParam(object? param, int idx)
    {
        _idx = idx;
        if (PlayerInfoManager.Instance.GetPlayerInfo(Convert.ToString(param, CultureInfo.InvariantCulture), true, true) is { } player)
        {
            // A list opened again shows a level-up since the record was fetched; a list at rest asks once in a while.
            PlayerInfoManager.Instance.RenewPlayerBaseInfo(player.UserId, PlayerInfo.RecentRecordAge);
            Info = player;
        }
    }

    public virtual void RefreshInfo(PlayerInfo info)
    {
        ImgBg.Sprite = _idx % 2 == 1 ? SprBDou : SprBSig;
        UIUtil.RefreshPlayerBasicInfo(info, Portrait, ImgBorder, Name, Level, CorpsName, small: false);
        DanData dan = new(info.DanLv);
        if (dan.BaseData is { } cup)
        {
            ImgDan.Sprite = dan.GetDanIconSprite(big: false);
            ImgDan.SetNativeSize();
            TxtDan.Value = cup.Name;
        }

        State.Value = info.StatusText;
        UIUtility.SetOutlineColor(State, info.StatusTextOutlineColor);
    }

    public virtual void OnClick()
    {
        if (_info is not null)
        {
            UIHallPlayerInfo.Show(_info);
        }
    }

    public void OnClickUnfollow()
    {
        if (_info is not null)
        {
            Following.AskToUnfollow(_info.UserId);
        }
    }

    /// <summary>Opens the private chat with the player; the friends page gives way to it.</summary>
    public void OnClickTalk()
    {
        if (_info is not null)
        {
            ChatMgr.Instance.SetPrivateTalkTo(_info.UserId);
        }

        HallState.Instance.EnterScreenForChat();

        UIChat.Show(eChatClassType.Private);
    }

    protected override void OnDestroy() => Info = null;
}
