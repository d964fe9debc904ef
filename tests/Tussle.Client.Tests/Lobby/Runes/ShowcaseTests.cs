/*
 * Checks the lobby windows that show or sell roles, skins, tickets and runes: the featured-skin
 * window, the role and skin popup, the ticket popup, the dan card and the Wraithstone shop. A test
 * enters the lobby, opens one window, runs frames so that it fills, and then reads its nodes and
 * texts or clicks its buttons. Where a purchase or a page needs goods the account may lack, the
 * test hands EnterLobby a callback that grants them to the account on the server.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Mall;
using Tussle.Client.Lobby.Runes;
using Tussle.Client.Lobby.Showcase;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Skins;
using Tussle.Data.Tables;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Runes;

public sealed class ShowcaseTests : LobbyTest
{
    /// <summary>
    /// Two hours and nine seconds give only the hours, because the minutes directly below them are
    /// zero and the seconds are not looked at. Days stand alone even with five hours left over, and
    /// no time left gives null, not an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 0, "3m")]
    [InlineData(0, 0, 3, 5, "3m5s")]
    [InlineData(0, 2, 0, 9, "2h")]
    [InlineData(2, 5, 0, 0, "2d")]
    [InlineData(0, 0, 0, 0, null)]
    public void TheSaleCountdownNamesTheLargestUnitAndTheNextWhenItIsNotZero(int days, int hours, int minutes, int seconds, string? part)
    {
        EnterLobby();
        // Days put their word after the finished prompt, while the smaller units go inside the
        // prompt's argument. The replacements run in turn over one string, so the word put in for
        // m must hold no h or s, and the word for h no s.
        string? expected = part switch
        {
            null => null,
            "2d" => Words("Spe_RemainTimePrompt", 2) + Words("Common_Day"),
            _ => Words("Spe_RemainTimePrompt", part.Replace("m", Words("Common_Minute")).Replace("h", Words("Common_Hour"))
                .Replace("s", Words("Common_Second"))),
        };

        Assert.Equal(expected, UIHallSpecial.DescribeTimeLeft(new TimeSpan(days, hours, minutes, seconds)));
    }

    [Fact]
    public void TheFeaturedSkinShowsItsFirstBonusAndOnlyTheButtonsOfItsFeatures()
    {
        EnterLobby();

        // The lobby keeps its featured-skin button hidden; the window opens once a login, or from that handler.
        UIHallMain.OnClickSpecial();
        Run();
        UIHallSpecial window = UIHallSpecial.Instance;

        // This window writes the bonus with two decimals; the role and skin popup below writes its
        // own as +1%.
        Assert.Equal("+1.00%", window.TxtSkinAttrValue.Value);
        Assert.Equal([true, false, false], window.Btns.Select(button => button.ActiveSelf));
        Assert.False(window.TxtTimeLimit.Node.ActiveSelf);
        Click(window.Btns[0]);
        Assert.True(UIPopupTips.Instance.ObjItem.ActiveSelf);
    }

    [Fact]
    public void AnAwardOfARoleOrSkinOpensItsShowcase()
    {
        EnterLobby();
        Node anchor = Show(Kit.Label("Rune_Title"));

        UIPopupTips.ShowItem(anchor, new Award { Type = ITEMTYPE.Skin, Para = { 10501 } });
        Run();
        UIPopupRoleSkin popup = UIPopupRoleSkin.Instance;
        Assert.True(popup.IsSkin && popup.ObjRSAttr.ActiveSelf);
        Assert.Equal(Words("RS_Show_Skin"), popup.TxtRSTitle.Value);
        Assert.Equal("+1%", popup.TxtSkinAttrValue.Value);

        // The popup already on show is filled again, now for a role, so the checks below also
        // prove that the skin's bonus is hidden and its figure removed from RSSkinNode.
        UIPopupRoleSkin.Show(103);
        Run();
        Assert.False(popup.IsSkin || popup.ObjRSAttr.ActiveSelf);
        Assert.True(popup.ObjRoleTypeName.ActiveSelf);
        Assert.Single(popup.RSRoleNode.Children);
        Assert.Empty(popup.RSSkinNode.Children);
    }

    // A role has only its name and type to show beside its figure, a skin its name, quality and bonus: either way the words
    // stand in the middle of the room above the buttons, with no empty stretch under them.
    [Theory]
    [InlineData(103u)]
    [InlineData(10501u)]
    public void TheShowcasesWordsStandMidwayAboveItsButtons(uint id)
    {
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        EnterLobby();
        UIPopupRoleSkin.Show(id);
        Run();
        UIPopupRoleSkin popup = UIPopupRoleSkin.Instance;

        // The name's grandparent holds the words and, as its last child, the buttons. Spacers are
        // left out of the words because they take up room without showing anything.
        Node info = popup.TxtRoleName.Node.Parent!.Parent!;
        Rect room = info.RectTransform.WorldRect;
        Rect buttons = info.Children[^1].RectTransform.WorldRect;
        Rect[] words = [.. info.Children.Where(child => child.ActiveSelf && child != info.Children[^1] && child.Name != "Spacer")
            .Select(child => child.RectTransform.WorldRect)];
        // Y grows upwards, so this is the gap from the highest word to the top of the room, and
        // the next one the gap from the lowest word down to the buttons. Gaps of 40 and 36 would
        // differ by 4, and only that difference is held to Space.Medium.
        float above = room.YMax - words.Max(word => word.YMax);
        float below = words.Min(word => word.YMin) - buttons.YMax;
        Assert.True(Math.Abs(above - below) <= Space.Medium, $"The words leave {above} above them and {below} below, over the buttons.");
    }

    [Fact]
    public void TicketsAreBoughtOnlyWithWhatThePlayerHas()
    {
        EnterLobby();
        // Five diamonds are too few for the second button's pack. The refusal has to leave the
        // popup open, so that the player can still choose the other way to pay.
        SelfPlayerInfo.Instance.SetAttrValue(PlayerAttrType.Diamond, 5);

        UIPopupBuyChallengeTicket popup = UIPopupBuyChallengeTicket.ShowPopup();
        Run();
        Assert.Equal([true, true, false], popup.BuyBtns.Select(button => button.Node.ActiveSelf));
        Click(popup.BuyBtns[1].Node);

        Assert.True(UIPopupBuyChallengeTicket.HasInstance);
        Assert.Equal(Words("DiamondNotEnough"), Toast);
    }

    [Fact]
    public void ABoughtPackOfTicketsArrivesFromTheServer()
    {
        // The money goes to the server's account, not just to the client's copy as the diamonds
        // above do, because this purchase has to succeed on the server.
        EnterLobby((work, account) => work.Grant(account, [Goods.Award(ITEMTYPE.Money, 1_000)]));
        HallChallengeModeState.Enter();
        Run();
        // The attribute is fetched once and read again after the purchase, so the test relies on
        // the new count arriving in this same object.
        PlayerAttr tickets = SelfPlayerInfo.Instance.GetAttr(PlayerAttrType.ChallengeTicket);
        long before = tickets.Value;

        Click("Tickets/Add");
        Click(UIPopupBuyChallengeTicket.Instance.BuyBtns[0].Node);

        Assert.False(UIPopupBuyChallengeTicket.HasInstance);
        Assert.Equal(before + ResManager.Instance.CommonCfgInfo.BuyTicketCount, tickets.Value);
    }

    [Fact]
    public void TheDanCardLaysItsRunesOutThreeToARowAndTeammatesWordsStayLiteral()
    {
        EnterLobby();
        UIHallUnlockRune popup = UIHallUnlockRune.ShowPopup();
        Run();

        int runes = Tussle.Data.Dans.DanDataMgr.Instance.GetSelfDanData()!.GetUnlockRuneList()?.Count ?? 0;
        // The division rounds up: no runes need 0 rows, one to three need 1, and four need 2. A
        // dan without a rune list counts as having none.
        Assert.Equal((runes + 2) / 3, popup.DanItem.ObjRow.Count(row => row.ActiveSelf));
        Assert.False(popup.ObjChat.ActiveSelf);

        // The message has 15 characters: a three-character bold tag and twelve more. It is cut
        // after the digit 5 and ended with an ellipsis, and an invisible word joiner behind the
        // first character keeps the tag from being read as markup.
        SelfPlayerInfo.Instance.TeamInfo.ChatMsgList.Add(new() { UserId = UserId, Msg = "<b>0123456789ab" });
        popup.ShowChat();
        Assert.EndsWith(" : <\u2060b>012345…", popup.TxtChat.Value);
    }

    // The role a skin needs is asked for beside the price pressed, as the mall asks, not in a toast at the screen's top: just
    // over the skin's name, which stands over the price and stays in view with it.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Chinese, 2340, 1080)]
    [InlineData(Localization.Japanese, 1280, 720)]
    public void TheWraithstoneShopListsWhatOnlyWraithstonesBuyAndAsksForTheRoleBeforeItsSkin(string language, int width, int height)
    {
        ShowIn(language, width, height);
        EnterLobby();

        UIPopupWraitstoneShop shop = UIPopupWraitstoneShop.ShowPopup();
        Run();
        // Roles come first and skins after them, each in its manager's order; the comparison is of
        // sequences, so a changed order fails too.
        List<uint> ids = [.. RoleDataMgr.Instance.GetAllRoleOnlyByWraitstone(), .. SkinDataMgr.Instance.GetAllSkinByOnlyWraitstone()];
        Assert.Equal(ids, shop.Items.Select(item => item.Id));

        // Ids from 10001 on are skins, and a skin's id divided by 100 gives its role: 10501
        // belongs to role 105. The case needs a skin whose role the account lacks, which the next
        // line makes sure of.
        UIWraitstoneShopItem skin = shop.Items.First(item => item.Id >= 10001);
        Assert.False(RoleDataMgr.Instance.HasRole(skin.Id / 100));
        Click(skin.BuyBtn.Node);
        Run(seconds: 0.5f);
        Assert.False(UIHallShopConfirm.HasInstance);
        Assert.True(skin.ObjBuyBtn.ActiveSelf && !skin.ObjOwned.ActiveSelf);

        Assert.Null(Toast);
        Assert.Equal(Words("MallPrompt_NeedRole"), NoteBy(skin.TxtName.Node));
        Rect note = NotesBubble();
        Rect name = skin.TxtName.RectTransform.WorldRect;
        Rect prices = skin.ObjBuyBtn.RectTransform.WorldRect;
        // The note may overlap the name's top edge by 1 at most, has to overlap the prices
        // sideways, and must start less than two price heights above them. With prices 40 high, a
        // gap of 79 passes and one of 80 fails.
        Assert.True(
            note.YMin >= name.YMax - 1 && note.YMin - prices.YMax < 2 * prices.Height && note.XMin < prices.XMax && note.XMax > prices.XMin,
            $"the note {note} is not just over the name {name} and the prices {prices}");
        Rect screen = UIPopupTips.Instance.Node.RectTransform.WorldRect;
        Assert.True(screen.Contains(note.Min) && screen.Contains(note.Max), $"the note {note} leaves the screen {screen}");
    }

    // The cell's second button leads to the role page with the skin on show, and closes the shop; it is no second way to the
    // buy box that the price opens.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWraithstoneShopsRoleButtonShowsTheSkinOnTheRolePage(bool ownsTheRole)
    {
        // The button has to lead to the role page whether or not the role is owned, unlike the
        // price, which asks for the role first. Dividing the skin's id by SkinsPerRole gives the
        // role to grant.
        EnterLobby((work, account) =>
        {
            if (ownsTheRole)
            {
                work.Grant(account, [Goods.Award(ITEMTYPE.Role, (int)(SkinDataMgr.Instance.GetAllSkinByOnlyWraitstone().First() / Tussle.Data.Skins.SkinData.SkinsPerRole))]);
            }
        });
        HallMallState.Enter();
        Run();
        UIPopupWraitstoneShop shop = UIPopupWraitstoneShop.ShowPopup();
        Run();
        UIWraitstoneShopItem skin = shop.Items.First(item => item.Id >= 10001);

        Click(skin.Node.Find("Buttons/Role")!);
        Run(1);

        Assert.False(UIHallShopConfirm.HasInstance);
        Assert.False(UIPopupWraitstoneShop.HasInstance);
        Assert.True(HallRoleInfoState.IsInstanceActive);
    }
}
