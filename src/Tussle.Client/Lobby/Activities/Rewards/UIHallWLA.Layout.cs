/*
 * Builds the week panel: the dates, a row of day items, the tip lines and the claim button. Items
 * and Tips are created here and later filled by index, so their lengths cap how many days and tips
 * can show.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIHallWLA
{
    private const int Days = 7;
    /// <summary>
    /// Initialize fills the lines from the keys WLA_Tips_0 and WLA_Tips_1; raising this to 3 makes
    /// it ask for WLA_Tips_2 as well.
    /// </summary>
    private const int TipLines = 2;
    private const float GetButtonHeight = 48;

    public override Node BuildLayout()
    {
        Items = [.. Enumerable.Range(0, Days).Select(i => Part<UIWLAItem>().Named($"Day{i}"))];
        Tips = [.. Enumerable.Range(0, TipLines).Select(i => Text($"Tip{i}", TextSize.Small).Colored(Palette.Muted).Left().Grow())];
        BtnGet = Button("Get", "WLA_Get", ButtonKind.Main, OnClickGet, "Gift");
        return Layer("WeekPanel",
            Column(Space.Medium,
                Row(Space.Small, Kit.Icon("Calendar", 28), TxtTime = Text("Period", TextSize.Heading).Colored(Palette.Gold)).Height(40),
                Row(Space.Tiny, Items).Named("Days"),
                Column(Space.Tiny, Tips).Named("Tips").Grow(),
                // The button's place stays once it hides after the claim, so the calendar does not jump under the player.
                Stack(BtnGet.Node.CenteredAt(Alignment.MiddleCenter)).Named("GetPlace").Height(GetButtonHeight)).Fill());
    }
}
