/*
 * Builds the fixed side panel of the profile and ties its buttons, plates and signature field to
 * the handlers of the class. BuildLayout calls one helper for each block, and the helpers store
 * their widgets in fields as they go. It must run before Initialize, which fills those fields and
 * decides what the own player may edit. The click handlers check the player themselves, so the
 * widgets are wired alike for everyone.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Profile;

public sealed partial class UIHallPlayerInfoBasic
{
    public const float PanelWidth = 300;

    private const float HeadSize = 96;
    private const float LogoSize = 34;

    public Node BuildLayout() =>
        Card(
            Row(Space.Medium, Head(), Identity()).Named("Identity"),
            Guild(),
            Row(Space.Small, Counter("Follow", "PlayerInfo_Follow", out FollowCount), Counter("Fans", "PlayerInfo_Fans", out FollowerCount))
                .Named("Counts"),
            Row(Space.Small, Hint("PlayerInfo_Sign").Left(), Spacer(), TxtSignCount = Text("SignCount", TextSize.Small).Colored(Palette.Muted))
                .Named("SignLine"),
            Signature(),
            Spacer(),
            Buttons())
            .Named("Basic").Width(PanelWidth).GrowDown();

    private InputField Signature()
    {
        // Four lines hold the longest signature in Chinese and Japanese, whose letters are the widest.
        IFSign = Input("Sign", placeholderKey: "Sign_Hint", lines: 4).SaysWhenCut("Sign_TooLong");
        // Typing and finishing are handled apart: each change strips emoji and updates the count,
        // while only the end of an edit sends the signature to the server.
        IFSign.OnValueChanged.AddListener(OnSignValueChange);
        IFSign.OnEndEdit.AddListener(OnSignEditEnd);
        return IFSign;
    }

    private Node Head()
    {
        Portrait = TextureSlot("Portrait", HeadSize * 0.86f).At(Alignment.MiddleCenter);
        ImgPortraitBorder = IconSlot("Border", HeadSize).At(Alignment.MiddleCenter);
        ChgPortraitNode = RoundButton("Change", "Edit", OnClickPortrait, size: 30).Ghostly().ToNode().At(Alignment.LowerRight, -2, 2);
        Node head = Anchor("Head", Portrait, ImgPortraitBorder, ChgPortraitNode).Size(HeadSize);
        // The whole head takes the click as well as the pencil. Initialize hides the pencil on
        // another player's profile, and there OnClickPortrait ignores a click on the head.
        head.Clickable(OnClickPortrait);
        return head;
    }

    private Node Identity()
    {
        UIVipTag vip = UIVipTag.Build("Vip");
        VipTags = [vip];
        // The pencil stands just under the window's title bar: its note goes below it, where it hides no title.
        RenameBtn = IconButton("Rename", "Edit", OnClickUserName, size: 30)
            .TellsBesideWhenOff("Rename_OwnOnly", eTipsPos.Below, UIPopupTips.BubbleWidth);
        UserName = PlayerText("Name", TextSize.Heading).Left().Grow();
        UserName.Node.Clickable(OnClickUserName);
        Level = Text("Level");
        UserId = Text("Id", TextSize.Small).Colored(Palette.Muted).Left().Grow();
        return Column(Space.Tiny,
            Row(Space.Tiny, UserName, RenameBtn).Named("NameLine"),
            Row(Space.Tiny, Label("PlayerInfo_Level", TextSize.Small).Colored(Palette.Muted), Level, vip, Spacer()).Named("LevelLine"),
            Row(Space.Tiny, Hint("PlayerInfo_Id"), UserId, IconButton("Copy", "Copy", OnClickCopy, size: 30)).Named("IdLine"))
            .Grow();
    }

    private Node Guild()
    {
        ImgCorpsBg = IconSlot("LogoBg", LogoSize);
        ImgCorpsFg = IconSlot("LogoFg", LogoSize).At(Alignment.MiddleCenter);
        // The emblem's front is a child of its back, so RefreshInfo hides the whole logo by
        // switching off ImgCorpsBg alone.
        ImgCorpsBg.Node.With(ImgCorpsFg);
        TxtCorps = PlayerText("Name", TextSize.Small).Left().Grow();
        TxtCorpsEmpty = Label("PlayerInfo_NoCorps", TextSize.Small).Colored(Palette.Muted).Left();
        // Both guild texts share the row. RefreshInfo hides TxtCorpsEmpty for a guild member, and
        // blanks TxtCorps for a player without one, so only one of them is read at a time.
        GoCorps = Row(Space.Small, Icon("Guild", 28), ImgCorpsBg, TxtCorpsEmpty, TxtCorps)
            .Named("Guild").On(Surface.Well).Pad(new Padding(10, 10, 4, 4)).Height(44);
        GoCorps.Clickable(OnClickCorps);
        return GoCorps;
    }

    /// <summary>
    /// The number goes back through the out parameter for RefreshInfo to write, while the caption
    /// stays as its key sets it.
    /// </summary>
    private static Node Counter(string name, string key, out Text value)
    {
        value = Text("Value", TextSize.Heading).Colored(Palette.Gold);
        return Column(Space.None, value, Hint(key)).Named(name).On(Surface.Well).Pad(6).Grow();
    }

    private Node Buttons()
    {
        BtnTalk = IconButton("Talk", "Chat", OnClickTalk, ButtonKind.Secondary, size: 44);
        ObjFollow = Label("PlayerInfo_DoFollow", TextSize.Small).Named("Follow").ToNode();
        // Both captions sit in the one relation button, and OnLateUpdate shows exactly one of
        // them. This one starts hidden so that they do not stand side by side before the first
        // update.
        ObjFans = Label("PlayerInfo_Followed", TextSize.Small).Named("Fans").Hidden().ToNode();
        BtnRelation = Button("Relation", ButtonKind.Main, OnClickRelation, ObjFollow, ObjFans).Height(44).Width(100).Grow();
        // Left without words here, because OnLateUpdate picks the caption by whether the player is
        // on the own blacklist.
        TxtBlacklist = Text("Label", TextSize.Small);
        BtnBlacklist = Button("Blacklist", ButtonKind.Danger, OnClickBlacklist, TxtBlacklist).Height(44).Width(100).Grow();
        return Row(Space.Small, BtnTalk, BtnRelation, BtnBlacklist).Named("Relations");
    }
}
