/*
 * Fills one row of the ranked leaderboard and opens the player's info when it is pressed.
 * BuildLayout makes the row's nodes and loads both backgrounds ahead, so a fill only picks between
 * them. SetFillParam takes a rank, looks up its entry and writes all that the row shows. It also
 * keeps the entry in _entry, the one piece of state that OnClickCell reads to know whose info to
 * open.
 */
using Tussle.Data.Dans;
using Tussle.Data.Leaderboards;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>A row of the ranked leaderboard: the rank, with a badge for the first three, who holds it, their Dan and score.</summary>
[ResourceConfig("UI/Hall/UIRankingMmrRowItem")]
public sealed class UIRankingMmrRowItem : Component, ITemplateRoot, IScrollViewFillItem
{
    private const int BadgedPlaces = 3;

    public Image BgImg = null!;
    public Sprite SprBSelf = null!;
    public Sprite SprBOther = null!;
    public Image ImgPlace = null!;
    public Text RankTxt = null!;
    public PlayerFace Face = null!;
    public Text NameTxt = null!;
    public Image ImgDan = null!;
    public Text RankValueTxt = null!;

    private RankData? _entry;

    public Node BuildLayout()
    {
        SprBSelf = Art(Surface.CardBlue);
        SprBOther = Art(Surface.Card);
        BgImg = Plate("Row", Surface.Card).With(
            Row(Space.Small,
                Stack(ImgPlace = IconSlot("Place", 36).At(Alignment.MiddleCenter), RankTxt = Text("Rank", TextSize.Small)).Size(40),
                Face = PlayerFace.Build(40),
                NameTxt = PlayerText("Name", TextSize.Small).Left().Grow(),
                ImgDan = IconSlot("Dan", 30),
                RankValueTxt = Text("Score", TextSize.Small).Width(48)).Fill(new Padding(8, 10, 4, 4)));
        BgImg.Clickable(OnClickCell);
        return BgImg.Node;
    }

    public void SetFillParam(object? p, int idx)
    {
        // The rank comes from the parameter, not from idx. A parameter that is no int, or a rank
        // with no entry, clears _entry, so a press on the row does nothing.
        if (p is not int rank || RankDataMgr.Instance.GetRankDataByRank(eRankType.MMR, rank) is not { } entry)
        {
            _entry = null;
            return;
        }

        _entry = entry;
        RankRoleData player = entry.RoleData;
        BgImg.Sprite = player.Uid == SelfPlayerInfo.Instance.UserId ? SprBSelf : SprBOther;
        ImgPlace.Node.SetActive(rank <= BadgedPlaces);
        // The cap keeps the art's name within the three badges: rank 2 takes Place2, while rank 7
        // takes Place3, which stays hidden as the number shows instead.
        ImgPlace.Sprite = Art($"UI/Icons/Place{Math.Min(rank, BadgedPlaces)}");
        RankTxt.Node.SetActive(rank > BadgedPlaces);
        RankTxt.Value = rank.ToString();
        Face.PortraitCtrl.Init(Face.Portrait, player.PortraitId);
        Face.Border.Sprite = PlayerArt.GetPortraitBorder(player.VipLvl, small: true);
        NameTxt.Value = player.Nickname;
        NameTxt.Color = player.IsMonthCardUser ? Palette.Gold : Palette.White;
        RankValueTxt.Value = entry.Value.ToString();
        // The pattern matches only a value that is a uint, with no conversion from int; anything
        // else counts as level 0.
        uint danLv = entry.Para1 is uint cup ? cup : 0;
        ImgDan.Sprite = DanDataMgr.Instance.GetDanDataByDanLv(danLv)?.GetDanIconSprite(big: false);
    }

    private void OnClickCell()
    {
        if (_entry is not null
            && PlayerInfoManager.Instance.GetPlayerInfo(_entry.RoleData.Uid, autoCreate: true, autoRequestInfo: true) is { } player)
        {
            UIHallPlayerInfo.Show(player);
        }
    }
}
