/*
 * Builds the guild search popup's widgets and stores them in the fields that the rest of the class
 * works on. BuildLayout has to run before Initialize, whose first RefreshList already spawns rows
 * from ItemTmpl under ItemRoot and toggles ObjEmpty. Typing, the clear button and the buttons
 * below the list all lead to the handlers in the other half of the class, and SelectCorps fills
 * the texts that Detail makes.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

public sealed partial class UIHallCorpsSearch
{
    private const float Width = 860;
    private const float Height = 480;
    private const float DetailWidth = 240;

    public override Node BuildLayout()
    {
        IptSearch = Input("Search", placeholderKey: "Corps_SearchHint", limit: 20).Clearable().SaysWhenCut("Corps_SearchTooLong");
        IptSearch.OnEndEdit.AddListener(OnEditFinish);
        IptSearch.GetComponent<InputClearBtn>()!.Btn!.OnClick.AddListener(OnClickClearSearch);
        ScrollRect list = ScrollList("Corps");
        ItemRoot = list.Content!.Node;
        ItemTmpl = Part<UICorpsInfoItem>();
        ObjEmpty = EmptyNote("Corps_SearchEmpty", "Guild").Fill().Hidden();
        // SelectCorps switches this button off when joining is not possible. A press on it then
        // still runs OnClickJoin, which tests the same conditions again and says which one failed.
        BtnJoin = Button("Join", "Corps_Join", ButtonKind.Main, OnClickJoin).TellsWhenOff(OnClickJoin);
        // The button beside the box searches, as Return does; Refresh, which empties the search, stands apart from it under
        // the list, where its note stays clear of the window's close button.
        Button find = Button("Find", "Corps_Find", ButtonKind.Main, () => OnEditFinish(IptSearch.Text), "Search").Small();
        BtnRefresh = Button("Refresh", "Corps_Refresh", ButtonKind.Secondary, OnClickRefresh, "Refresh").Small();
        ObjCreate = Button("Create", "Corps_Create", ButtonKind.Secondary, OnClickCreateCorps).ToNode();
        return Popup("Corps_SearchTitle", Width, Height,
            Row(Space.Small, IptSearch, find),
            Row(Space.Medium,
                Stack(list.Node.Fill(), ItemTmpl.Node.Hidden(), ObjEmpty).Named("List").On(Surface.Well).Expand(),
                Detail()).Named("Lists").Expand(),
            Row(Space.Medium, BtnRefresh, Spacer(), ObjCreate, BtnJoin));
    }

    private Node Detail()
    {
        TxtDesc = Paragraph("Desc", TextSize.Small);
        // The description comes from the guild's data, so markup in it is shown as plain
        // characters.
        TxtDesc.RichText = false;
        // The index ties three things together: TxtAttrs[i], the guild's Attrs[i] and the label
        // key Corps_AttrType_i.
        TxtAttrs = [.. Enumerable.Range(0, CorpsManager.AttrTypeCnt).Select(i => Text($"Attr{i}", TextSize.Small).Colored(Palette.Gold))];
        return Card(
            Heading("Corps_Desc"),
            TxtDesc.Left().Grow().ToNode().Height(120),
            Heading("Corps_Attrs"),
            Column(Space.Tiny, TxtAttrs.Select((text, i) => Row(Space.Small, Label($"Corps_AttrType_{i}", TextSize.Small).Left().Grow(), text)))
        ).Named("Detail").Width(DetailWidth).GrowDown();
    }
}
