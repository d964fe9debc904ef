/*
 * Shows one player in the team chat's member list. BuildLayout must run first, as it creates the
 * widgets and sprites that the rest uses. Init then binds the row to a user id, subscribes
 * RefreshContent to that player's record and draws it; later changes to the record redraw the row.
 * Setting Idx only picks the background.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

/// <summary>A member of the team chat's list, with a button to follow or unfollow them.</summary>
public sealed class UITeamChatMemberItem : Component, ITemplateRoot
{
    public Image ImgBack = null!;
    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public RawImage Portrait = null!;
    public Image Border = null!;
    public Text TxtLv = null!;
    public Text TxtName = null!;
    public Node ObjRel = null!;
    public Text TxtBtnRel = null!;

    /// <summary>The follow button's face: green while it follows, red while it unfollows, as the friends list's buttons.</summary>
    public Image ImgBtnRel = null!;
    public Sprite SprFollow = null!;
    public Sprite SprUnfollow = null!;

    public const float RowHeight = 60;

    private const float FaceSize = 44;

    private PlayerInfo? _playerInfo;
    /// <summary>
    /// Starts at -1 so that a first Idx of 0 counts as a change and sets the background.
    /// </summary>
    private int _idx = -1;
    private string _userId = "";

    public int Idx
    {
        get => _idx;
        set
        {
            if (value != _idx)
            {
                // Odd rows get SprBDou and even rows SprBSig, so neighbouring rows alternate: 0 is
                // a card, 1 a blue card.
                ImgBack.Sprite = value % 2 == 1 ? SprBDou : SprBSig;
                _idx = value;
            }
        }
    }

    public string UserId => _userId;

    public Node BuildLayout()
    {
        SprBSig = Art(Surface.Card);
        SprBDou = Art(Surface.CardBlue);
        ImgBack = Plate("i_back", Surface.Card).Fill();
        Portrait = TextureSlot("Portrait", FaceSize * 0.86f).At(Alignment.MiddleCenter);
        Border = IconSlot("Border", FaceSize).At(Alignment.MiddleCenter);
        Node face = Stack(Portrait, Border).Named("Face").Size(FaceSize).Clickable(OnClickPortrait).ToNode();
        TxtName = PlayerText("Name", TextSize.Small).Left().Grow();
        TxtLv = Text("Level", TextSize.Tiny).Colored(Palette.Gold);
        TxtBtnRel = Text("Label", TextSize.Small);
        SprFollow = Art(ButtonKind.Confirm);
        SprUnfollow = Art(ButtonKind.Danger);
        Button follow = Button("Follow", ButtonKind.Confirm, OnClickFollow, TxtBtnRel).Small().Width(96);
        // RefreshContent swaps the sprite on this image, turning the one button between its follow
        // and unfollow looks.
        ImgBtnRel = follow.GetComponent<Image>()!;
        ObjRel = follow.ToNode();
        Node details = Column(Space.None, TxtName, Row(Space.Tiny, Label("Chat_Lv", TextSize.Tiny), TxtLv, Spacer())).Grow();
        return Stack(ImgBack, Row(Space.Small, face, details, ObjRel).Named("Line").Pad(new Padding(10, 10, 6, 6)).Fill())
            .Height(RowHeight);
    }

    public void Init(string userid)
    {
        // Binding the same user again neither redraws nor subscribes a second time. The id starts
        // empty, so an empty id on a new row does nothing.
        if (userid == _userId)
        {
            return;
        }

        // The row must leave the old record before the field is replaced; otherwise changes to the
        // former player would still redraw this row, and the reference needed to unsubscribe would
        // be lost.
        _playerInfo?.ChangeCallback -= RefreshContent;
        _userId = userid;
        _playerInfo = PlayerInfoManager.Instance.GetPlayerInfo(userid, true, true);
        _playerInfo?.ChangeCallback += RefreshContent;
        // The subscription reports only later changes, so the first drawing is done by hand.
        RefreshContent(_playerInfo);
    }

    public void RefreshContent(PlayerInfo? info)
    {
        // The row draws from its own record and not from the argument, which is there to fit the
        // callback's signature.
        if (_playerInfo is null)
        {
            return;
        }

        // The button is shown or hidden first: the name is shortened to the room the row leaves it.
        ObjRel.SetActive(_playerInfo.UserId != SelfPlayerInfo.Instance.UserId);
        bool followed = SelfPlayerInfo.Instance.FollowList.Contains(_playerInfo.UserId);
        TxtBtnRel.Value = Localization.GetText(followed ? "Relation_Unfollow2" : "Relation_Follow");
        ImgBtnRel.Sprite = followed ? SprUnfollow : SprFollow;
        UIUtil.RefreshPlayerBasicInfo(_playerInfo, Portrait, Border, TxtName, TxtLv, corps: null, small: false);
        // Must follow RefreshPlayerBasicInfo, which is handed the same text widget; the shortened
        // name has to be the last one written.
        TxtName.Value = Utility.GetShortString(_playerInfo.UserName, TxtName) ?? "";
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

    /// <summary>
    /// The record comes from PlayerInfoManager and can outlive the row, so its callback must not
    /// keep pointing at a destroyed component.
    /// </summary>
    protected override void OnDestroy() => _playerInfo?.ChangeCallback -= RefreshContent;
}
