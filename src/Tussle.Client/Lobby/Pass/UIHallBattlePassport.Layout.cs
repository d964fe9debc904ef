/*
 * Builds the frame of the pass page: the side card with level, medal bar and season time, the tab
 * row, and the empty Container into which the pages are loaded later. It fills the fields that the
 * refresh methods and the medal flight use. The medal and its start burst go into a layer of their
 * own, added to the root after the page's content.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIHallBattlePassport
{
    private const float SideWidth = 200;

    public override Node BuildLayout()
    {
        TabButton awards = Tab("AwardTab", "BP_Tab_Award", "Gift");
        awards.Node.With(NumberRedPoint(BattlePassportLvAwardsRedPoint));
        TabButton tasks = Tab("TaskTab", "BP_Tab_Task", "Task");
        tasks.Node.With(NumberRedPoint(BattlePassportTaskAwardsRedPoint));
        TabButton logins = Tab("LoginTab", "BP_Tab_Login", "Calendar");
        logins.Node.With(NumberRedPoint(BattlePassportMLAAwardsRedPoint));
        // The order matters: OnTab receives the position in this list and reads 0 as awards, 1 as
        // tasks and 2 as logins. Moving a tab means changing that switch and the index test in
        // SkipTo too.
        Tabs = Kit.Tabs("Tabs", OnTab, awards, tasks, logins);

        // Starts hidden; Fly shows it and moves it, and it is hidden again on landing or by
        // HideMedalFly.
        PSFly = Stack(Glow(60, Palette.Gold), Icon("Icons/Token/19_m", 34)).Named("MedalFly").Size(40).Ghostly().Hidden();
        PSStart = Flash("MedalStart", 80);
        Node root = Page("BP_Title", OnClickClose,
            Side(),
            Column(Space.Small,
                Tabs.Node,
                Container = Stack().Named("Container").Grow().Expand()).Grow().Expand());
        return root.With(Layer("Flights", PSStart.Node, PSFly));
    }

    private Node Side()
    {
        // Marks the end of the flight. It sits in the side card and not in the flight layer, so
        // ShowMedalFly converts its position into the medal's parent space.
        PSAdd = Flash("MedalAdd", 110);
        ObjHonourValue = Row(Space.Tiny, Icon("Vip", 26), Label("BP_HonourValue", TextSize.Small)).Named("HonourValue").Hidden();
        return Card(
            Heading("BP_Level"),
            Stack(
                Glow(170, Palette.Gold).CenteredAt(Alignment.MiddleCenter),
                Icon("Pass", 128).CenteredAt(Alignment.MiddleCenter, 0, 10),
                TxtCurLv = Text("Level", TextSize.Banner).Colored(Palette.Gold).CenteredAt(Alignment.MiddleCenter, 0, -38),
                PSAdd.Node).Named("Badge").Height(176),
            Row(Space.Tiny,
                Icon("Icons/Token/19_m", 28),
                SliLvPro = Bar("Medals", Palette.Gold, text: TxtLvPro = Text("MedalText", TextSize.Small), height: 22)).Named("MedalBar"),
            ObjHonourValue,
            SpacerDown(),
            ObjRemainTime = Column(Space.Tiny,
                Hint("BP_SeasonEnds"),
                Row(Space.Tiny, Icon("Clock", 22), TxtRemainTime = Text("RemainTime", TextSize.Small).Left().Grow())).Named("RemainTime"))
            .Named("Side").Width(SideWidth).GrowDown();
    }
}
