/*
 * Shows one player of a team, or an empty place, and keeps it up to date. Setting Info moves the
 * ChangeCallback subscription to the new player and redraws through RefreshInfo, which the
 * callback also runs on later changes. The owner tag and kick button keep their state in their
 * nodes and are set from outside; only emptying the place resets them here.
 */
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>One place of a team: a member, or a question mark.</summary>
[ResourceConfig("UI/Hall/UIRoomGridItem")]
public sealed partial class UIRoomGridItem : PrefabInstance<UIRoomGridItem>, ITemplateRoot
{
    public Image ImgBack = null!;
    public Sprite SprBSelf = null!;
    public Sprite SprBFri = null!;
    public Node ObjMember = null!;
    public PlayerFace Portrait = null!;
    public Text UserName = null!;
    public Text TxtCorps = null!;
    public Node ObjLvBack = null!;
    public Text Level = null!;
    public Node OwnerTag = null!;
    public Button KickButton = null!;
    public Node ObjQm = null!;
    public Node ObjReady = null!;
    public Node ObjReady2 = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;

    private bool _showRank = true;
    private PlayerInfo? _info;

    public PlayerInfo? Info
    {
        get => _info;
        set
        {
            // The old player is let go before the field changes; otherwise its later changes would
            // still redraw this place with the wrong player.
            _info?.ChangeCallback -= RefreshInfo;
            _info = value;
            _info?.ChangeCallback += RefreshInfo;
            RefreshInfo(_info);
        }
    }

    public bool IsOwner
    {
        get => OwnerTag.ActiveSelf;
        set => OwnerTag.SetActive(value);
    }

    public bool CanKick
    {
        get => KickButton.Node.ActiveSelf;
        set => KickButton.Node.SetActive(value);
    }

    public bool ShowRank
    {
        get => _showRank;
        set
        {
            if (_showRank == value)
            {
                return;
            }

            _showRank = value;
            // An empty place has no rank to redraw; the stored value takes effect at the next
            // refresh with a player.
            if (_info is not null)
            {
                RefreshInfo(_info);
            }
        }
    }

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>
    /// Dan level 0 is raised to 1, so a player without a Dan gets the icon of the first.
    /// </summary>
    public static Sprite? DanIconOf(PlayerInfo player) => IconSpriteManager.Get(IconSpriteType.Dan, Math.Max(player.DanLv, 1));

    public void RefreshInfo(PlayerInfo? info)
    {
        bool isReady = info is not null && Self.TeamInfo.IsReady(info.UserId);
        // With no player the comparison sets null against the own id, so an empty place takes the
        // SprBFri back.
        ImgBack.Sprite = info?.UserId == Self.UserId ? SprBSelf : SprBFri;
        ObjMember.SetActive(info is not null);
        ObjQm.SetActive(info is null);
        ObjReady.SetActive(isReady);
        ObjReady2.SetActive(isReady);
        ObjLvBack.SetActive(false);
        if (info is null)
        {
            IsOwner = CanKick = false;
            ClearPortrait();
            return;
        }

        Portrait.Show(info);
        PlayerFace.ShowName(info, UserName, TxtCorps);
        Level.Value = info.Level.ToCachedString();
        ImgDan.Node.SetActive(_showRank);
        ImgDan.Sprite = DanIconOf(info);
        // The level goes in unclamped here, unlike for the icon; a level without base data leaves
        // the name empty.
        TxtDan.Value = _showRank ? new DanData(info.DanLv).BaseData?.Name ?? "" : "";
    }

    public void ClearPortrait() => Portrait.PortraitCtrl?.Clear();

    /// <summary>
    /// The player's info can outlive this item, and its callback would otherwise keep calling into
    /// a destroyed one.
    /// </summary>
    protected override void OnDestroy() => _info?.ChangeCallback -= RefreshInfo;

    private void OnClickKick()
    {
        // The pattern rules out both an empty place and a player whose id is empty, so no request
        // goes out without an id.
        if (_info is { UserId.Length: > 0 })
        {
            Self.TeamInfo.ReqKickOffPlayer(_info.UserId, isAi: false, slot: 0);
        }
    }

    private void OnClickPortrait()
    {
        if (_info is { UserId.Length: > 0 } && _info.UserId != Self.UserId)
        {
            UIHallPlayerInfo.Show(_info);
        }
    }
}
