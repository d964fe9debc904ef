/*
 * Builds the overview tab: a summary card with the medal, star total and progress bar, and beside
 * it the scrolling list of stages. RefreshBase later fills the summary, and RefreshStages copies
 * the hidden stage template into the list.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Achievements;

public sealed partial class UIHallAchievementOV
{
    private static readonly Color[] StageColors = [Palette.Green, Palette.Blue, Palette.Purple, Palette.Gold, Palette.Red];

    public Node BuildLayout()
    {
        // These must exist before Summary is called, which puts them into the medal. The five
        // colours give the stage numbers 1 to 5, and RefreshBase picks an effect by comparing its
        // node name with the stage's icon number.
        IconPSs = [.. StageColors.Select((color, i) => AchievementLooks.StageLight(i + 1, color))];
        OnceItem = Part<UIAchievementStageItem>();
        ScrollRect stages = ScrollList("Stages", OnceItem.Node.Hidden());
        return Row(Space.Medium,
            Summary(),
            stages.Node.On(Surface.Well).Grow().Expand()).Named("UIHallAchievementOV").Fill();
    }

    private Node Summary()
    {
        ImgIcon = IconSlot("StageIcon", 120);
        Node medal = Stack([.. IconPSs.Select(effect => effect.Node), ImgIcon.Node.CenteredAt(Alignment.MiddleCenter)]).Named("Medal").Size(180);
        return Card(
            Heading("Achi_Stars"),
            medal,
            Row(Space.Tiny, Icon("Star", 34), TxtStarCnt = Text("Stars", TextSize.Title).Colored(Palette.Gold)),
            SliPro = Bar("Progress", Palette.Gold, text: TxtPro = Text("Progress", TextSize.Small), height: 22),
            Paragraph("Hint", TextSize.Small).Keyed("Achi_Stars_Hint").Colored(Palette.Muted).Grow())
            .Named("Summary").Pad(new Padding(Space.Medium, Space.Medium, Space.Small, Space.Medium)).Width(230).Expand();
    }
}
