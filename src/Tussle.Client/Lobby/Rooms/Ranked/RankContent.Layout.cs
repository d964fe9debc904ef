/*
 * Builds the three parts of the ranked content that a window places where it likes: the Dan card,
 * the leaderboard and the ladder page. Each method stores the nodes it makes in the fields that
 * Open and the refresh methods write to, so all three have to be built before Open runs. The
 * ladder gets only its templates here; InitDes and DelayRefresh fill it later.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class RankContent
{
    /// <summary>
    /// InitDes asks for one text per paragraph, so 4 means the keys RM_Prompt_0 to RM_Prompt_3.
    /// </summary>
    private const int PromptCount = 4;
    private const float LadderHeight = 224;
    private const float ModelScale = 44;

    /// <summary>The own Dan, its medals, the best Dan of the season, by name too if asked, and the way to the ladder.</summary>
    public Node BuildDanCard(Action onClickDes, bool namesBestDan = false)
    {
        // Both texts are made ahead of the card because Bar and BestDan take them in while it is
        // being put together.
        TxtMedalCnt = Text("Medals", TextSize.Small);
        // Null when the name is not asked for; ShowBestDan then writes only the icon.
        TxtMaxDan = namesBestDan ? Text("MaxDanName", TextSize.Small).Colored(Palette.Gold) : null;
        // The bar shares FillStart with MedalProgress, which halfway through a Dan gives 0.5 *
        // 0.84 + 0.08 = 0.5. Changing the constant affects both.
        return Card(
            Row(Space.Tiny, Label("RM_Season"), TxtSeason = Text("Season")).Named("Season"),
            Row(Space.Small, TxtSeasonRoman = Text("Roman").Colored(Palette.Gold), TxtSeasonTime = Text("Month", TextSize.Small)),
            TxtSeasonLeftTime = Text("SeasonLeft", TextSize.Small).Colored(Palette.Cyan),
            ImgDan = IconSlot("Dan", 112),
            TxtDan = Text("DanName", TextSize.Heading),
            ImgPec = Bar("Progress", Palette.Gold, TxtMedalCnt, height: 26, endsBeyond: FillStart).Width(208),
            BestDan(namesBestDan),
            Button("Ladder", "RM_Ladder", ButtonKind.Secondary, onClickDes, "Trophy").Small())
            .Named("Base").Pad(new Padding(Space.Medium, Space.Medium, Space.Medium, Space.Medium)).Width(248).GrowDown();
    }

    /// <summary>The best Dan of the season beside its caption, or below it when it comes with its name.</summary>
    private Node BestDan(bool named)
    {
        // The named form reads TxtMaxDan, so BuildDanCard has to set it before calling.
        Text caption = Label("RM_BestDan", TextSize.Small).Left().Grow();
        MaxDan = IconSlot("MaxDan", 30);
        return named
            ? Well(caption, Row(Space.Tiny, MaxDan, TxtMaxDan).Named("Dan")).Grow()
            : Well(Row(caption, MaxDan).Grow()).Grow();
    }

    /// <summary>The leaderboard, for the sliding panel.</summary>
    public Node BuildLeaderboard()
    {
        SVFRank = RecycledList("Board", cellSize: 52, Part<UIRankingMmrRowItem>()).WhenEmpty("Rank_Empty", "Ranking");
        // Kept so that RefreshRankContent can hand the template back to the list before each
        // refresh.
        RankItem = SVFRank.Template!;
        return Panel(
            Heading("RM_Board"),
            SVFRank.ToNode().Expand(),
            CardRow(Label("RM_MyRank"), Spacer(), TxtSelfRank = Text("SelfRank").Colored(Palette.Gold)).Named("Self"))
            .Named("Leaderboard").Pad(new Padding(12, 12, 12, 16));
    }

    /// <summary>The page with the ladder of all Dans, which lies over the window's body.</summary>
    public Node BuildDescription()
    {
        // The template that InstantiateItem copies for each Dan. It hangs on the page itself,
        // outside the ladder, so it takes no place among the Dans.
        OnceItem = Part<UIHallRankingMatchDanItem>().Hidden();
        ObjDesCurBack = Plate("Current", Surface.CardBlue).Size(136, 196).CenteredAt(Alignment.MiddleLeft).Node;
        Node label = Badge(Text("Text", TextSize.Tiny), Palette.Purple).Named("i_dan_bg");
        // Hidden until DelayRefresh finds a gap for it. It sits in the same content as the Dan
        // items, so their local x positions can be used for it directly.
        ObjReset = Column(Space.None, Icon("Downgrade", 22), label).Named("Reset").Size(96, 52)
            .CenteredAt(Alignment.LowerLeft, 0, 34).Hidden();

        SRDans = ScrollRow("Ladder", ObjDesCurBack, ObjReset);
        // InitDes spawns the items under this content, and SkipToCurDan moves it.
        TraParent = SRDans.Content!;
        SRDans.ToNode().Expand();

        // Spreading into an array creates the paragraphs once; a lazy query would build new ones
        // at each pass, and InitDes would write to nodes that are not on the page.
        TxtDesPrompts = [.. Enumerable.Range(0, PromptCount).Select(i => Paragraph($"Prompt{i}", TextSize.Small).Left())];
        ObjDes = Column(Space.Small,
            Row(Space.Medium,
                Column(Space.None,
                    TxtSeasonTitle2 = Text("Roman", TextSize.Title).Colored(Palette.Gold),
                    Row(Space.Tiny, Label("RM_Season", TextSize.Small), TxtSeason2 = Text("Number", TextSize.Small)),
                    TxtSeasonTime2 = Text("Month", TextSize.Small),
                    TxtSeasonLeftTime2 = Text("Left", TextSize.Small).Colored(Palette.Cyan),
                    SpacerDown(),
                    Button("HallOfFame", "RM_HallOfFame", ButtonKind.Secondary, OnClickHallOfFame, "Crown").Small())
                    .Named("Season").Width(150).GrowDown(),
                SRDans).Height(LadderHeight).Grow(),
            Row(Space.Medium,
                Well(TxtDesPrompts).Named("Prompts").Expand(),
                BuildSkinAward()).Expand(),
            OnceItem)
            .Named("Des").On(Surface.Panel).Pad(new Padding(Space.Medium, Space.Medium, Space.Medium, Space.Medium))
            .Fill().Solid().Hidden();
        // Stored under _aniBase, the name by which DelaySwitchToDes plays the clip and asks its
        // length. It does not play by itself, because that coroutine starts it at every opening.
        // The scale addresses the scroll row by its name "Ladder", so renaming one means renaming
        // the other.
        Ani = ObjDes.Attach(new ClipPlayer(
            new AnimationClip(_aniBase).Alpha("", (0, 0), (0.2f, 1)).Scale("Ladder", (0, 0.9f), (0.3f, 1, Ease.OutBack)))
        {
            PlayAutomatically = false,
        });
        return ObjDes;
    }

    private Node BuildSkinAward()
    {
        SkinAwardShowNode = Anchor("Model").At(Alignment.LowerCenter, 0, 6);
        // The skin's model is created under this node and takes its scale from it.
        SkinAwardShowNode.LocalScale = new Vector3(ModelScale);
        // Kept as a node because OnClickSkin also hands it to the popup tip.
        ObjBtnSkin = RoundButton("Skin", "Help", OnClickSkin).At(Alignment.UpperRight, -6, -6).Node;
        // The badge starts hidden; ShowSkinAward shows it once both the Dan and the wins are
        // reached, and hides the whole card in a season without a skin.
        return SkinAwardNode = Card(
            Label("RM_SkinAward", TextSize.Small).Colored(Palette.Gold),
            Row(Space.Small,
                Stack(SkinAwardShowNode).Named("Stand").Size(80, 110),
                Column(Space.Tiny,
                    SkinAwdCon1 = KeyValue("Dan").Width(250),
                    SkinAwdCon2 = KeyValue("Wins").Width(250),
                    ObjSkinAwdGot = Badge("RM_SkinGot", Palette.Green).Hidden())),
            ObjBtnSkin).Named("SkinAward").Pad(new Padding(10, 10, 8, 8)).Width(380).GrowDown();
    }
}
