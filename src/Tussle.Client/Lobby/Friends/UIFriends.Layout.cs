/*
 * Builds the friends window: side tabs, a row of counts, and four list pages stacked in one place.
 * A tab press only records the wanted page through GoToPage; OnUpdate then switches once that
 * page's Prepare allows it. Initialize hides the pages first, so they do not show on top of each
 * other.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

public sealed partial class UIFriends
{
    public override Node BuildLayout()
    {
        Tab = SideTabs("Tabs", GoToPage,
            Kit.Tab("Mutual", "Fri_Tab_Mutual", "Heart"),
            Kit.Tab("Follow", "Fri_Tab_Follow", "Friends"),
            Kit.Tab("Fans", "Fri_Tab_Fans", "Player"),
            Kit.Tab("Blacklist", "Fri_Tab_Blacklist", "Ban"));
        // The order must match the tabs above, because the tab's index picks the page: tab 2,
        // Fans, opens Pages[2], the followers. A page added or moved here needs the same change
        // there.
        Pages =
        [
            ListPage<UIFriendsMutual, UIFriendsMutualItem>("Mutual"),
            ListPage<UIFriendsFollow, UIFriendsFollowItem>("Follow"),
            ListPage<UIFriendsFollower, UIFriendsFollowerItem>("Fans"),
            ListPage<UIFriendsBlacklist, UIFriendsBlacklistItem>("Blacklist"),
        ];

        TxtEach = Count("Each");
        TxtFollow = Count("Follow");
        TxtFans = Count("Fans");
        TxtBlacklist = Count("Blacklist");
        TxtPrompt = Hint("Fri_Prompt");
        Node counts = Row(Space.Large, TxtEach, TxtFollow, TxtFans, TxtBlacklist, Spacer(),
            Button("FindPlayer", "Fri_FindPlayer", ButtonKind.Main, OnClickFindPlayer, "AddFriend").Small()).Named("Counts").Height(44);
        Node body = Column(Space.Small,
            counts,
            Stack(Pages).Named("Pages").Expand(),
            TxtPrompt).Named("Lists").Expand();
        return Page("Fri_Title", OnClickClose, Tab.Node, body);
    }

    private static Text Count(string name) => Text(name, TextSize.Small);

    /// <summary>
    /// Makes a page's node from a recycled list of TRow rows with the empty text layered over it,
    /// then attaches the TPage component that drives both. The list gets the same RowHeight that
    /// the rows give themselves in BuildLayout.
    /// </summary>
    private static TPage ListPage<TPage, TRow>(string name)
        where TPage : UIFriendsPage, new()
        where TRow : UIFriendsItem, new()
    {
        ScrollViewFiller list = RecycledList("List", UIFriendsItem.RowHeight, Part<TRow>());
        Text empty = Paragraph("Empty").Colored(Palette.Muted).Align(Alignment.MiddleCenter).Fill(new Padding(Space.Huge, Space.Huge));
        Node page = Layer(name, list.ToNode().Fill(), empty);
        TPage component = page.Attach(new TPage { SVF = list, OnceItem = list.Template!, TxtEmptyTips = empty });
        return component;
    }
}
