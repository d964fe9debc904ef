/*
 * Draws one guild of the guild board. BuildLayout loads the background sprites and makes the
 * widgets, so it has to run before the list hands an entry to SetFillParam. The row is recycled:
 * SetFillParam may be called again with another guild, and so sets colours, rank scale and texts
 * anew each time it gets one.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

/// <summary>A guild's row of the guild board: rank, logo, id, name and score.</summary>
[ResourceConfig("UI/Hall/UIRankingCorpsRowItem")]
public sealed class UIRankingCorpsRowItem : Component, ITemplateRoot, IScrollViewFillItem
{
    private const float LogoSize = 40;

    public Image ImgBg = null!;
    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public Sprite SprBSelf = null!;
    public Image ImgRBg = null!;
    public Sprite SprRBSig = null!;
    public Sprite SprRBDou = null!;
    public Sprite SprRBSelf = null!;
    public Text TxtRank = null!;
    public Image LogoBg = null!;
    public Image LogoFg = null!;
    public Text TxtId = null!;
    public Text TxtName = null!;
    public Text TxtValue = null!;

    /// <summary>
    /// The guild last filled in, or null after a parameter of another type.
    /// </summary>
    private CorpsRankItem? _itemInfo;

    public CorpsRankItem? Item => _itemInfo;

    public Node BuildLayout()
    {
        SprBSig = Art(Surface.Card);
        SprBDou = Art(Surface.CardBlue);
        SprBSelf = Art(Surface.CardGreen);
        SprRBSig = Art(Surface.Well);
        SprRBDou = Art(Surface.Shade);
        SprRBSelf = Art(Surface.CardGold);
        TxtRank = Text("Rank", TextSize.Heading);
        ImgRBg = Plate("RankBack", Surface.Well).Size(56, 48).With(TxtRank.Fill());
        LogoBg = Icon("Guild", LogoSize).Named("LogoBg");
        LogoFg = IconSlot("LogoFg", LogoSize).At(Alignment.MiddleCenter);
        // The foreground is a child of the background, so the two logo layers move together as one
        // item of the line.
        LogoBg.Node.With(LogoFg);
        TxtName = PlayerText("Name").Left();
        TxtId = Text("Id", TextSize.Tiny).Colored(Palette.Muted).Left();
        TxtValue = Text("Score", TextSize.Heading).Colored(Palette.Gold).Width(110);
        ImgBg = Plate("Back", Surface.Card).Fill();
        return Stack(
            ImgBg,
            Row(Space.Medium, ImgRBg, LogoBg, Column(Space.None, TxtName, TxtId).Named("Who").Grow(), TxtValue)
                .Named("Line").Pad(new Padding(8, 16, 4, 4)).Fill()).Named("UIRankingCorpsRowItem");
    }

    /// <summary>
    /// Takes a CorpsRankItem. The index is not used, because the stripes follow the guild's rank
    /// rather than its position in the list.
    /// </summary>
    public void SetFillParam(object? param, int idx)
    {
        if (param is not CorpsRankItem item)
        {
            // Only the item is cleared; the widgets keep what they showed.
            _itemInfo = null;
            return;
        }

        _itemInfo = item;
        bool isSelf = item.Id == SelfPlayerInfo.Instance.PlayerInfo.CorpsId;
        // The own guild's colour wins over the stripes. Otherwise odd ranks take the Dou sprite
        // and even ranks the Sig one: rank 3 is CardBlue, rank 4 is Card.
        ImgBg.Sprite = isSelf ? SprBSelf : item.Rank % 2 == 1 ? SprBDou : SprBSig;
        ImgRBg.Sprite = isSelf ? SprRBSelf : item.Rank % 2 == 1 ? SprRBDou : SprRBSig;
        TxtRank.Value = item.Rank.ToString();
        // Squeezes longer numbers sideways to fit the 56 wide cell: rank 7 keeps scale 1, 42 gets
        // 0.75 and 120 gets 0.5. The height stays the same.
        float narrow = item.Rank > 99 ? 0.5f : item.Rank > 9 ? 0.75f : 1;
        TxtRank.Node.LocalScale = new Vector3(narrow, 1, 1);
        TxtId.Value = item.Id;
        TxtName.Value = item.Name;
        TxtValue.Value = item.Score.ToString();
    }
}
