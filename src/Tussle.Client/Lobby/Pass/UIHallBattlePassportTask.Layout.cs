using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIHallBattlePassportTask
{
    public Node BuildLayout()
    {
        TabButton common = Tab("CommonTab", "BP_Task_Tab_0", "Task");
        common.Node.With(NumberRedPoint(BattlePassportBaseTaskAwardsRedPoint));
        TabButton week = Tab("WeekTab", "BP_Task_Tab_1", "Calendar");
        // The lock marks the tab's own picture, at its lower right, clear of the rim and of the tab beside it.
        ObjHonourLock = Icon("Lock", 18).Named("HonourLock").At(Alignment.MiddleLeft, 26, -2).Ghostly().Node;
        week.Node.With(NumberRedPoint(BattlePassportWeekTaskAwardsRedPoint), ObjHonourLock);
        Tabs = Kit.Tabs("TaskTabs", OnTab, common, week);

        TaskItem = Part<UIBattlePassportTaskItem>();
        WeakTaskItem = Part<UIBattlePassportWeakTaskItem>();
        RefreshItem = Part<UIBattlePassportTaskRefreshItem>();
        SR = ScrollList("Tasks", TaskItem.Node.Hidden(), WeakTaskItem.Node.Hidden(), RefreshItem.Node.Hidden());
        ObjWeakPrompt = Row(Space.Tiny, Icon("Lock", 22), Label("BP_WeekTask_Locked", TextSize.Small).Colored(Palette.Gold))
            .Named("WeekPrompt").Hidden();

        // The prompt takes a line of its own above the locked list: beside the tabs and the count it has no room.
        return Column(Space.Small,
            Row(Space.Small,
                Tabs.Node,
                Spacer(),
                Row(Space.Tiny, Label("BP_TaskCount", TextSize.Small).Colored(Palette.Muted), TxtTaskCnt = Text("TaskCount", TextSize.Small)))
                .Named("Header"),
            ObjWeakPrompt,
            SR.Node.Grow().Expand())
            .Named("UIHallBattlePassportTask").Fill();
    }
}
