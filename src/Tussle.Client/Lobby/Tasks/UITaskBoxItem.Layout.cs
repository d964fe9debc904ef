/*
 * Builds a chest cell of 64 by 86 from a pulsing glow, the chest icon, a check and a pill with the
 * threshold; UITaskBoxItem.Init later switches the glow and the check by the chest's state.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Tasks;

public sealed partial class UITaskBoxItem
{
    public Node BuildLayout()
    {
        Box = Templates.Build<UIChestIcon>();
        return Stack(
            Finish = Glow(86, Palette.Gold).Pulsing().CenteredAt(Alignment.MiddleCenter, 0, 8).Ghostly().Node,
            Box.Node.Size(56).CenteredAt(Alignment.MiddleCenter, 0, 8),
            Got = Icon("Check", 26).At(Alignment.UpperRight, 0, 0).Node,
            Row(Score = Text("Threshold", TextSize.Small)).Named("ThresholdPill").On(Surface.Pill).Pad(new Padding(8, 8, 1, 1))
                .CenteredAt(Alignment.LowerCenter, 0, 0))
            .Named("Chest").Size(64, 86);
    }
}
