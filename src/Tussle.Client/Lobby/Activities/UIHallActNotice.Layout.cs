using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIHallActNotice
{
    private const float Width = 900;
    private const float Height = 500;

    // Two lines, the name and the small one under it, want more than a tab's usual height to stay clear of its rim.
    private const float TabHeight = 48;

    public override Node BuildLayout()
    {
        TabButton activity = BoardTab("Activities", "ActNotice_Tab_Act", "Gift", out TxtActTitle, out TxtActTitle1);
        TabButton newer = BoardTab("Newer", "ActNotice_Tab_Newer", "Star", out TxtNewerActTitle, out TxtNewerActTitle1);
        TabButton notice = BoardTab("Notices", "ActNotice_Tab_Notice", "Horn", out TxtNoticeTitle, out TxtNoticeTitle1);
        ObjNewerAct = newer.Node;
        Tabs = Tabs("Tabs", OnTab, activity, newer, notice);
        foreach (TabButton tab in (TabButton[])[activity, newer, notice])
        {
            tab.Height(TabHeight);
        }

        contentTra = Stack().Named("Content").Grow().GrowDown();
        return Popup("ActNotice_Title", Width, Height, Tabs.Node.Align(Alignment.MiddleLeft), contentTra);
    }

    /// <summary>A tab whose name has a small line under it that wears the same colour.</summary>
    private static TabButton BoardTab(string name, string key, string icon, out Text title, out Text twin)
    {
        TabButton tab = Tab(name, key, icon);
        title = tab.Text!;
        twin = Text("Sub", TextSize.Tiny).Keyed(key + "_Sub");
        Node label = title.Node;
        Node words = Column(Space.None).Named("Words");
        label.Parent!.With(words);
        words.SiblingIndex = label.SiblingIndex;
        words.With(label, twin);
        return tab;
    }
}
