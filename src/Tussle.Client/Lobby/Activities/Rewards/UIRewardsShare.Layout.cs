/*
 * Lays out the share page: a card with three rows of counts, the tip lines, and a bottom row with
 * the gold badge beside the share button. The fields that Initialize and RefreshUI write to are
 * assigned here, partly inside the nested expression.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIRewardsShare
{
    private const int TipLines = 3;

    public override Node BuildLayout()
    {
        // Initialize passes this array to RewardTexts.FillLines, so TipLines decides how many
        // lines there are to fill.
        TxtTips = [.. Enumerable.Range(0, TipLines).Select(i => Paragraph($"Tip{i}", TextSize.Small).Colored(Palette.Muted).Left())];
        ObjShareGold = Badge("RS_Gold_Open", Palette.Green).Named("ShareGold");
        return Layer("SharePage",
            Column(Space.Medium,
                Card(
                    Row(Space.Small, Kit.Icon("Icons/Token/1_m", 30), Label("RS_Total").Left().Grow(),
                        TxtTotalGold = Text("TotalGold", TextSize.Heading).Colored(Palette.Gold)),
                    Row(Space.Small, Kit.Icon("Clock", 26), Label("RS_Today").Left().Grow(), TxtTodayCnt = Text("Today", TextSize.Heading)),
                    Row(Space.Small, Kit.Icon("Calendar", 26), Label("RS_Week").Left().Grow(), TxtWeekCnt = Text("Week", TextSize.Heading)))
                    .Named("Counts").Width(480),
                Column(Space.Tiny, TxtTips).Named("Tips").Width(480),
                Row(Space.Medium, ObjShareGold, Button("Share", "RS_Share", ButtonKind.Main, OnClickShare, "Send"))).Fill());
    }
}
