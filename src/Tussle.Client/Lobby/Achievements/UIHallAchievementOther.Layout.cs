/*
 * Builds the tab of one kind: the star counter on top, the recycled list of rows below, and a
 * layer for flying stars. TraMoveStar is a hidden template that DoMoveStar copies, and TraStar
 * marks where each flight ends. The row template must be built before the list that takes it.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Achievements;

public sealed partial class UIHallAchievementOther
{
    private const float RowHeight = 150;
    /// <summary>
    /// The list is given 158 for each row, 150 of content and 8 of gap.
    /// </summary>
    private const float RowGap = 8;

    public Node BuildLayout()
    {
        ObjItem = BuildRow();
        SVF = RecycledList("Groups", RowHeight + RowGap, ObjItem);
        PSStar = AchievementLooks.StarBurst();
        TraStar = Icon("Star", 34).Named("StarTarget").Node;
        TraMoveStar = Icon("Star", 30).Named("FlyingStar").Ghostly().Hidden().Node;
        Node counter = Row(Space.Tiny,
            Stack(TraStar.CenteredAt(Alignment.MiddleCenter), PSStar).Named("StarAt").Size(40),
            TxtStarCnt = Text("Stars", TextSize.Title).Colored(Palette.Gold),
            TxtStarWord = Text("StarsWord", TextSize.Small).Colored(Palette.Muted).Left().Grow()).Named("Counter").Height(44).Grow();
        return Stack(
            Column(Space.Small, counter, SVF.Node.Grow().Expand()).Fill(),
            Layer("Flights", TraMoveStar)).Named("UIHallAchievementOther").Fill();
    }

    private static Node BuildRow()
    {
        // The two items match the pairs that SetShowType joins; a third number in a row would have
        // no item to show it.
        var row = new UIAchievementGroupRowItem { Items = [Part<UIAchievementGroupItem>(), Part<UIAchievementGroupItem>()] };
        return Row(Space.Small, row.Items).Named("Row").Height(RowHeight).Attach(row).Node;
    }
}
