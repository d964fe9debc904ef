/*
 * Builds the node tree of the guild members page: a top bar with today's contribution and the
 * guild's buttons, two panel tabs, and the two panels stacked in one place. BuildLayout runs the
 * builder methods, and these both return their nodes and fill the fields that the page's refresh
 * methods write to later, so it has to run before Initialize reads Tabs and MemberTabs. The
 * members panel starts visible and the requests panel hidden, and RefreshPage switches between
 * them. Headings, sort arrows and panel tabs are tied by index to the page's constants and its
 * comparer.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

public sealed partial class UIHallCorpsMembers
{
    /// <summary>
    /// An index into Columns, here the job heading. SortColumns takes it as the selected tab and
    /// SortTab for the arrow, so the list stands sorted by job, highest first, until a heading is
    /// clicked.
    /// </summary>
    private const int StartColumn = 3;

    /// <summary>
    /// The order is a contract: a heading's position here is the index that OnClickMemberTab
    /// receives and Comparer sorts by, so Corps_Col_Dan at 2 sorts by MedalCount. Adding or moving
    /// an entry means changing Comparer, ColumnCount and perhaps StartColumn with it.
    /// </summary>
    private static readonly (string Key, float Width)[] Columns =
    [
        ("Corps_Col_Name", CorpsPlayerLook.NameWidth),
        ("Corps_Col_Level", CorpsPlayerLook.LevelWidth),
        ("Corps_Col_Dan", CorpsPlayerLook.DanWidth),
        ("Corps_Col_Job", CorpsPlayerLook.JobWidth),
        ("Corps_Col_Week", CorpsPlayerLook.FigureWidth),
        ("Corps_Col_Total", CorpsPlayerLook.FigureWidth),
        ("Corps_Col_State", CorpsPlayerLook.StateWidth),
    ];

    public override Node BuildLayout() =>
        Layer("CorpsMembers",
            Column(Space.Small,
                TopBar(),
                PanelTabs().Node,
                Stack(MembersList(), RequestsList()).Named("Panels").Expand()).Fill());

    private Node TopBar()
    {
        TxtUpper = Text("Upper", TextSize.Tiny);
        SliUpper = Bar("UpperBar", Palette.Gold, TxtUpper, height: 18);
        TxtRecuritTime = Text("RecuritTime", TextSize.Tiny).Colored(Palette.Gold);
        // The wait stands on the grey button in place of its word: under the button it lay behind the panel's tabs, and
        // over it the share's award badge covers it; the notes of the button stand under it.
        ObjRecuritTime = Row(Space.Tiny, Icon("Clock", 16), TxtRecuritTime).Named("RecuritTime").ToNode();
        // Kept in a field because RefreshRecuritState hides the word while the wait is shown and
        // brings it back once the wait is over.
        _recruitLabel = Text("Label").Keyed("Corps_RecruitBtn");
        BtnRecurit = Button("Recruit", ButtonKind.Main, OnClickRecruit, _recruitLabel, ObjRecuritTime).Small()
            .TellsBesideWhenOff("Corps_Recruit_Repeat", eTipsPos.Below, UIPopupTips.BubbleWidth);
        // Wider than its button, the badge stands on the bar's top edge, clear of the corners of the buttons beside it.
        ObjShareGold = Badge("Corps_ShareGold", Palette.Orange).At(Alignment.UpperCenter, 0, 23);
        Button share = Button("Share", "Corps_Share", ButtonKind.Secondary, OnClickShare).Small();
        // The badge hangs under the share button's own node, and CheckShareState decides whether
        // it shows.
        share.Node.With(ObjShareGold);
        return Row(Space.Small,
            Label("Corps_ContributionToday", TextSize.Small).Colored(Palette.Muted),
            SliUpper.Width(160),
            Spacer(),
            BtnRecurit,
            share,
            Button("Search", "Corps_Search", ButtonKind.Secondary, OnClickCorpsSearch).Small(),
            Button("Leave", "Corps_Leave", ButtonKind.Danger, OnClickLeaveCorps).Small()).Named("TopBar").Height(44);
    }

    private TabButtonGroup PanelTabs()
    {
        TabButton requests = Tab("Requests", "Corps_RequestsTab", "Mail");
        TxtReqCnt = Text("ReqCnt", TextSize.Tiny);
        ObjRp = CountBadge(TxtReqCnt);
        requests.Node.With(ObjRp);
        // Members must come first and requests second, since RefreshPage compares the selected
        // index with MembersPanel, 0, and RequestsPanel, 1.
        Tabs = Kit.Tabs("PanelTabs", OnTab, Tab("Members", "Corps_Tab_Members", "Friends"), requests);
        return Tabs;
    }

    private Node MembersList()
    {
        ScrollRect list = ScrollList("Members");
        // SkipToSelf scrolls by moving this content, so its RectTransform is kept; the requests
        // list needs only a node to spawn rows under.
        MembersRoot = list.Content!;
        MemberItemTmpl = Part<UICorpsMemberItem>();
        MemberTabs = SortColumns();
        // The template lies hidden beside the list and not in its content, so it takes up no row;
        // RefreshMemberList spawns the rows from it under MembersRoot.
        ObjMembers = Column(Space.Tiny,
            MemberTabs.Node,
            Stack(list.Node.Fill(), MemberItemTmpl.Node.Hidden()).Named("List").On(Surface.Well).Expand()).Named("MembersPanel").Fill();
        return ObjMembers;
    }

    private Node RequestsList()
    {
        ScrollRect list = ScrollList("JoinReqs");
        JoinReqRoot = list.Content!.Node;
        JoinReqItemTmpl = Part<UICorpsJoinReqItem>();
        ObjNoJoinReqs = EmptyNote("Corps_NoRequests", "Mail").Fill().Named("Empty");
        // Hidden at first, to match the members tab that Initialize selects. The empty note shares
        // the stack with the list, and RefreshReqList shows it only at zero requests.
        ObjJoinReqs = Column(Space.Tiny,
            RequestHeads(),
            Stack(list.Node.Fill(), JoinReqItemTmpl.Node.Hidden(), ObjNoJoinReqs).Named("List").On(Surface.Well).Expand())
            .Named("RequestsPanel").Fill().Hidden();
        return ObjJoinReqs;
    }

    /// <summary>The headings over a request's name, level, rank and date, placed as the member list's headings are.</summary>
    private static Node RequestHeads() =>
        Row(6,
            Heading("Corps_Col_Name", CorpsPlayerLook.NameWidth),
            Heading("Corps_Col_Level", CorpsPlayerLook.LevelWidth),
            Heading("Corps_Col_Dan", CorpsPlayerLook.DanWidth),
            Heading("Corps_Col_Applied", CorpsPlayerLook.StateWidth)).Named("RequestHeads").Align(Alignment.MiddleLeft).Pad(new Padding(20, 20, 0, 0)).Height(30).Grow();

    private static Node Heading(string key, float width) => Label(key, TextSize.Tiny).Colored(Palette.Muted).Width(width).ToNode();

    /// <summary>A header tab a column, each with an arrow that tells the order it sorts in.</summary>
    private TabButtonGroup SortColumns()
    {
        TabButton[] tabs = [.. Columns.Select((column, i) => SortTab(i, column.Key, column.Width))];
        // Initialize collects the MultiStateNodes below this row and pairs them with the tabs by
        // position, so a heading must carry exactly one and nothing else in the row may carry any.
        Node row = Row(6, tabs).Named("MemberTabs").Pad(new Padding(20, 20, 0, 0)).Height(30);
        TabButtonGroup group = row.Attach(new TabButtonGroup { DefaultIndex = StartColumn });
        group.TabClickEvent.AddListener(OnClickMemberTab);
        return group;
    }

    private static TabButton SortTab(int index, string key, float width)
    {
        Text label = Label(key, TextSize.Tiny).Colored(Palette.Muted);
        Image down = Icon("Downgrade", 14).Named("Down");
        Image up = Icon("Upgrade", 14).Named("Up");
        // Both arrows share one box of 14, so turning the order round swaps them in place.
        Node arrows = Stack(down, up).Named("Arrows").Size(14);
        // A state's position is its number: 0 shows no arrow, 1 the down arrow and 2 the up arrow,
        // as Unsorted, HighestFirst and LowestFirst expect. RefreshMemberList reads the same
        // number to choose the order, so moving a state would set the arrows against the sort.
        arrows.Attach(new MultiStateNode
        {
            States = [new() { Nodes = [] }, new() { Nodes = [down.Node] }, new() { Nodes = [up.Node] }],
            DefaultState = index == StartColumn ? HighestFirst : Unsorted,
        });
        Node face = Row(Space.Tiny, label, arrows).Named($"Column{index}").Width(width).Clickable().ToNode();
        return face.Attach(new TabButton { Text = label, ActiveTxtColor = Palette.Gold, DeactiveTxtColor = Palette.Muted });
    }
}
