/*
 * Builds the node tree of one task row and fills the public fields that Init, RefreshUI and
 * SwitchTask in the class's other half write to. It also sets up the sprite arrays from which Init
 * picks, and the two effects of a swap: a burst and a gold plate, which starts hidden. It has to
 * run before Init, which writes to the texts and images created here.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIBattlePassportTaskItem
{
    public Node BuildLayout()
    {
        SprBg = [Art(Surface.Card), Art(Surface.CardBlue)];
        // By the task table's icon number: battles, wins, kills, assists, gold spent, a chest opened, the best player,
        // diamonds spent. Spending and the chest show what the task takes, as the awards show it.
        TypeSprites =
        [
            Art("Battle"), Art("Trophy"), Art("Skull"), Art("Bolt"), TokenIcon(ITEMTYPE.Money), TokenIcon(ITEMTYPE.Box), Art("Crown"),
            TokenIcon(ITEMTYPE.Diamond),
        ];
        PSRefresh = Flash("RefreshBurst", 120);
        Node swap = Plate("Swap", Surface.CardGold).Fill().Ghostly().Hidden().ToNode();
        // Pairs are time and alpha: the plate rises to 0.8 by 0.3 s, holds until 0.8 s and is gone
        // at 1.1 s. It must not play by itself, since SwitchTask starts it.
        Ani = swap.Attach(new ClipPlayer(
            new AnimationClip("UIBattlePassportTaskItem_Swap")
                .Alpha("", (0, 0), (0.3f, 0.8f), (0.8f, 0.8f), (1.1f, 0)))
        { PlayAutomatically = false });

        ObjMedalIcon = Icon("Icons/Token/19_m", 30).Named("MedalIcon").Clickable(OnClickMedalIcon).Node;
        BtnFun = Button("Fun", key: null, ButtonKind.Main, OnClickFun).Small();
        BtnFunTxt = BtnFun.Caption;
        ObjRefBtn = RoundButton("Refresh", "Refresh", OnClickRefresh, ButtonKind.Secondary, size: 34).Node;
        Node row = CardRow(
            ImgTaskIcon = IconSlot("Type", 40),
            Column(2,
                TxtTaskDes = Text("Desc").Left().Grow(),
                Row(Space.Tiny,
                    SliTaskPro = Bar("Progress", Palette.Green, height: 14).Grow(),
                    TxtTaskPro = Text("ProgressText", TextSize.Small).Width(64).Right())).Grow(),
            Row(Space.Tiny, ObjMedalIcon, TxtMedalCnt = Text("Medals").Colored(Palette.Gold).Width(44).Left()).Named("Medals"),
            ObjRefBtn,
            BtnFun.Node.Width(100)).Height(72);
        ImgBg = row.GetComponent<Image>()!;
        return row.With(swap, PSRefresh.Node);
    }

    /// <summary>
    /// The star stands in when no icon is found, so the entry in TypeSprites is still filled.
    /// </summary>
    private static Sprite TokenIcon(ITEMTYPE type) => UIAwardItem.GetGeneralIconSprite(eGerneralIconSize.Small, type) ?? Art("Star");
}
