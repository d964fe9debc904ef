/*
 * Builds a task's row: type icon, description over progress, award cells, score and button. Init
 * and its helpers later fill these parts, choosing from the two sprite arrays by the row's index
 * and the task's icon number.
 */
using Tussle.Client.Guide;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Tasks;

public sealed partial class UITaskItem
{
    /// <summary>
    /// A task with more awards than this shows only the first ones; with fewer, the spare cells are
    /// hidden.
    /// </summary>
    private const int AwardCells = 2;
    private static readonly AwardCellLook CellLook = new() { Size = 52 };

    public Node BuildLayout()
    {
        BgSprites = [Art(Surface.Card), Art(Surface.CardBlue)];
        // The order matters: Init takes the icon number less one and clamps it, so 1 gives Battle,
        // 6 Crown, and 9 Crown too.
        TypeSprites = [Art("Battle"), Art("Trophy"), Art("Skull"), Art("Bolt"), Art("Sword"), Art("Crown")];
        Awards = [.. Enumerable.Range(0, AwardCells).Select(i => UIAwardItem.Build<UIAwardItem>($"Award{i}", CellLook))];
        ScoreStartPs = Flash("ScoreStart", 70);
        Node row = CardRow(
            TaskType = IconSlot("Type", 40),
            Column(2,
                Desc = Text("Desc").Left().Grow(),
                Row(Space.Tiny,
                    Progress = Bar("Progress", Palette.Green, height: 14),
                    ProgressTxt = Text("ProgressText", TextSize.Small).Width(100).Right())).Grow(),
            Row(Space.Tiny, Awards).Named("Awards").Width((CellLook.Size * AwardCells) + (Space.Tiny * 2)),
            ScorePart(),
            TaskButton()).Height(84);
        Bg = row.GetComponent<Image>()!;
        return row;
    }

    private Node ScorePart()
    {
        ObjScoreIcon = Icon("Star", 30).Clickable(OnClickScoreIcon).Node;
        return Stack(
            ObjScoreIcon.CenteredAt(Alignment.MiddleCenter, 0, 10),
            Score = Text("Score", TextSize.Small).Colored(Palette.Gold).CenteredAt(Alignment.MiddleCenter, 0, -16),
            ScoreStartPs).Named("ScoreIcon").Size(56, 64);
    }

    private Node TaskButton()
    {
        // The caption starts without a text and the marker off, as Init sets both from the task's
        // state.
        Btn = Button("Go", key: null, ButtonKind.Main, OnClick).Small().GuideMark(GuideIds.Tasks, 2, enabled: false);
        ClaimMark = Btn.GetComponent<GuideNode>()!;
        BtnTxt = Btn.Caption;
        return Btn.Node.Width(100);
    }
}
