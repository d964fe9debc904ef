/*
 * Builds the prize cell with its bursts stacked around it, and fills the fields that the showing
 * and converting coroutines play.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public sealed partial class UILotteryAwardItem
{
    private const float CellSize = 96;
    private const string AppearClip = "UILotteryAwardItem_Appear";

    private static readonly AwardCellLook Look = new() { Size = CellSize, HasName = true, CountUnder = true };

    public Node BuildLayout()
    {
        Node cell = BuildCell(Look).Named("Cell");
        Root = cell;
        // The last two entries must stay last and in this order, since DoShow reaches them as
        // Count - 2 and Count - 1.
        PSQuas =
        [
            .. AwardEffects.QualityBursts(CellSize * 1.3f),
            AwardEffects.Burst("RoleSkin", Palette.Gold, CellSize * 1.5f),
            AwardEffects.Burst("SoulStone", Palette.Cyan, CellSize * 1.3f),
        ];
        PSGold = AwardEffects.Burst("Gold", Palette.Gold, CellSize * 1.6f);
        Node holder = Stack([.. PSQuas, PSGold, cell]).Named("Lottery").Size(CellSize + 24, CellSize + 64);
        // The frame overshoots to 1.15 and settles at 1 after 0.3 seconds; it waits for DoShow to
        // play it.
        Ani = holder.Attach(new ClipPlayer(
            new AnimationClip(AppearClip)
                .Scale("Frame", (0, 0.3f), (0.18f, 1.15f, Ease.OutBack), (0.3f, 1)))
        { PlayAutomatically = false });
        return holder;
    }
}
