/*
 * Builds the profile window: the basic panel with its month card badge on the left, the tabs over
 * the stacked pages on the right. A tab click only records the wanted page through GoToPage;
 * OnUpdate opens it once that page is prepared.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Profile;

public sealed partial class UIHallPlayerInfo
{
    private const float Width = 900;
    private const float Height = 500;

    /// <summary>The tabs in page order; the ranked page must stay third.</summary>
    private static readonly (string Key, string Icon)[] TabLooks =
        [("PlayerInfo_Tab_Game", "Battle"), ("PlayerInfo_Tab_Record", "Skull"), ("PlayerInfo_Tab_Rank", "Trophy"), ("PlayerInfo_Tab_Honour", "Crown")];

    public override Node BuildLayout()
    {
        ObjBasic = Part<UIHallPlayerInfoBasic>();
        Pages =
        [
            Part<UIHallPlayerInfoGame>(),
            Part<UIHallPlayerInfoBR>(),
            Part<UIHallPlayerInfoRank>(),
            Part<UIHallPlayerInfoHonour>(),
        ];
        // A tab's position is the index into Pages, so TabLooks and Pages must keep the same
        // order.
        Tab = Tabs("Tabs", GoToPage, TabLooks.Select((tab, i) => Tab($"Tab{i}", tab.Key, tab.Icon)));
        // Stacked after the basic panel below, and toggled by the player's month card state.
        ObjVips = [Badge("PlayerInfo_MonthCard", Palette.Gold).Named("MonthCard").At(Alignment.UpperLeft, 12, -10)];
        return Popup("PlayerInfo_Title", Width, Height,
            Row(Space.Medium,
                Stack(ObjBasic, ObjVips[0]).Named("BasicSlot").Width(UIHallPlayerInfoBasic.PanelWidth).GrowDown(),
                Column(Space.Small,
                    Tab.Node,
                    Stack(Pages).Named("Pages").Expand()).Grow().GrowDown()).Named("Body").Expand());
    }
}
