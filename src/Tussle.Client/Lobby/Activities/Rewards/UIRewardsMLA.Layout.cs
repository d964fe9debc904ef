/*
 * Builds the month page: a heading row with the day count and the claim button, above the recycled
 * list of day rows.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIRewardsMLA
{
    public override Node BuildLayout()
    {
        SVF = RecycledList("Days", UIRewardsMLARowItem.Height, Part<UIRewardsMLARowItem>());
        // RefreshUI assigns RowItem back to the list as its template, so it has to be the list's
        // own.
        RowItem = SVF.Template!;
        BtnGet = Button("Get", "RMLA_Get", ButtonKind.Main, OnClickGet, "Gift");
        return Layer("MonthPage",
            Column(Space.Small,
                Row(Space.Small,
                    Kit.Icon("Calendar", 30),
                    Label("RMLA_Days_Label").Colored(Palette.Muted),
                    TxtDays = Text("Days", TextSize.Heading).Colored(Palette.Gold),
                    Spacer(),
                    BtnGet.Node).Height(52),
                SVF.ToNode().Grow().GrowDown()).Fill());
    }
}
