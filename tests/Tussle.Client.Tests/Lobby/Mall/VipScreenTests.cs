/*
 * Covers the ways VIP standing is shown: the small badge, the VIP page inside the mall and the
 * member window. The badge tests build parts by hand and switch them with SetVip. The page and
 * window tests set the level on the server account before entering, or change the player's data
 * while the page is open, and then read the drawn texts and objects. OpenPage brings up the page
 * for the tests that need it.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Player;
using Tussle.Data.Vip;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class VipScreenTests : LobbyTest
{
    [Fact]
    public void TheBadgeSwitchesEachPartItHasAndSkipsThoseItLacks()
    {
        EnterLobby();
        Sprite normal = Kit.Art("UI/Icons/VipNormal");
        Sprite vip = Kit.Art("UI/Icons/Vip");
        Text label = Kit.Text("Label");
        OutlineEx outline = label.Node.AddComponent<OutlineEx>();
        Image image = Kit.IconSlot("Badge");
        // The badge is given all its parts here, picture, text and outline, so one SetVip call
        // must change three things together.
        UIVipTag full = image.Node.AddComponent(new UIVipTag
        {
            Img = image,
            SprNormal = normal,
            SprVip = vip,
            Txt = label,
            ColVip = Palette.Gold,
            TxtOut = outline,
            ColOutVip = Palette.Red,
        });
        Show(image, label);
        // No SetVip call has been made yet: the badge must start in its normal look by itself,
        // with white text and outline.
        Assert.Equal((normal, Color.White, Color.White), (image.Sprite, label.Color, outline.EffectColor));

        full.SetVip(true);
        Assert.Equal((vip, Palette.Gold, Palette.Red), (image.Sprite, label.Color, outline.EffectColor));
        // Switching back must restore the starting colours, not just the picture.
        full.SetVip(false);
        Assert.Equal((normal, Color.White, Color.White), (image.Sprite, label.Color, outline.EffectColor));

        // Without its VIP picture the badge keeps the one it has.
        Image kept = Kit.IconSlot("Kept");
        kept.Sprite = normal;
        UIVipTag halfDrawn = kept.Node.AddComponent(new UIVipTag { Img = kept, SprNormal = normal });
        Show(kept);
        halfDrawn.SetVip(true);
        Assert.Same(normal, kept.Sprite);
        Assert.True(halfDrawn.IsVip);
    }

    // The badge beside a name in the profile tells of the month card, not the VIP level: in the level's gem, grey, a VIP 2
    // player without a card read it as "no VIP".
    [Fact]
    public void TheMonthCardBadgeWearsNeitherLookOfTheVipLevelsGem()
    {
        EnterLobby();
        UIVipTag badge = UIVipTag.Build("Badge");
        Show(badge.Img!);
        // Sprites are compared by name, so the badge is checked in both states against both gem
        // pictures.
        string[] gems = [Kit.Art("Vip").Name, Kit.Art("VipNormal").Name];

        Assert.DoesNotContain(badge.Img!.Sprite!.Name, gems);
        badge.SetVip(true);
        Assert.DoesNotContain(badge.Img.Sprite!.Name, gems);
        // The two states must still differ from each other, or the badge would tell nothing.
        Assert.NotEqual(badge.SprNormal, badge.SprVip);
    }

    [Fact]
    public void TheVipPageShowsTheOwnLevelItsBenefitsAndACellForEachLevelThatOpensItsOffer()
    {
        EnterLobby((_, account) => account.Stat.VipLvl = 2);
        UIHallMallVip page = OpenPage();
        AssertFits(page);

        Assert.Equal((true, VipLooks.LevelText(2)), (page.ObjValid.ActiveSelf, page.TxtVT.Value));
        // The expected gold comes from the level 2 row of the table, so the check follows the data
        // when it changes.
        Assert.Equal((VipLooks.GoldText(VipMemberInfo.GetDataByLv(2)), "1"), (page.TxtSpcGold.Value, page.TxtSpcFree.Value));
        Assert.All(page.TxtOthers, line => Assert.True(line.Node.ActiveSelf && line.Value.Length > 0));
        List<uint> levels = [.. VipMemberInfo.VipDatas.Datas.Select(row => row.Level)];
        // Inactive cells are left out; the rest must match the table's levels in number and in
        // order.
        Assert.Equal(levels, page.GoodsItem.Where(cell => cell.Node.ActiveSelf).Select(cell => cell.Vip!.Level));

        // The index counts from zero, so this is the third cell; the confirm window must hold that
        // cell's own row, not the player's current level.
        Click(page.GoodsItem[2].BuyBtn);
        Assert.Same(page.GoodsItem[2].Vip, UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmVip>()!.Vip);
    }

    [Fact]
    public void APlayerWithoutMembershipIsShownTheFirstLevelAndAnOfferCellOfTheWindowCostsNothing()
    {
        EnterLobby();
        UIHallMallVip page = OpenPage();
        Assert.False(page.ObjValid.ActiveSelf);
        // Without membership the page falls back to the benefits of level 1, while the part for a
        // valid membership stays hidden.
        Assert.Equal(VipLooks.GoldText(VipMemberInfo.GetDataByLv(1)), page.TxtSpcGold.Value);

        SelfPlayerInfo.Instance.PlayerInfo.VipMemberInfo.Lv = 3;
        // The page stays open here: after the notification it must show level 3 without being
        // built again.
        SelfPlayerInfo.Instance.PlayerInfo.NotifyChange();
        Assert.Equal((true, VipLooks.LevelText(3)), (page.ObjValid.ActiveSelf, page.TxtVT.Value));

        UIVipMemberGoodsItem cell = Templates.Build<UIVipMemberGoodsItem>();
        cell.Init(VipMemberInfo.GetDataByLv(1));
        // A fee of zero is still written as "0", and the original price is hidden.
        Assert.Equal(("0", false), (cell.TxtFee.Value, cell.TxtOriginalFee.Node.ActiveSelf));
    }

    [Fact]
    public void TheMemberWindowMarksTheOwnLevelPlaysItsOpeningAndLeadsToTheMall()
    {
        EnterLobby((_, account) => account.Stat.VipLvl = 2);
        UIHallVipMember window = UIHallVipMember.ShowPopup();
        // Only two steps, so that the opening clip is still playing when it is checked; the longer
        // run further down lets the second clip take over.
        Step(2);
        Assert.Equal(("2", true, true), (window.TxtLv.Value, window.ObjNext.ActiveSelf, window.Ani.IsPlayingClip("UIHallVipMember_vip")));
        AssertFits(window);
        // Copied into an array now, because a lazy query would read the positions only when
        // compared and never show that the stars moved.
        Vector3[] stars = [.. window.TraStars.Select(star => star.LocalPosition)];
        Run(2);
        Assert.True(window.Ani.IsPlayingClip("UIHallVipMember_vip 1"));
        Assert.NotEqual(stars, window.TraStars.Select(star => star.LocalPosition));

        Click(window.Node.Find("Portrait") ?? window.RIPortrait.Node.Parent!);
        Assert.True(window.ObjPrompt.ActiveSelf);
        // Compares two rows of booleans, so the marker must be on at the object named "2" and off
        // at the others.
        Assert.Equal(
            window.LevelObjects.Select(level => level.Name == "2"),
            window.LevelObjects.Select(level => level.Find("i_cur")!.ActiveSelf));

        // Renewing must both switch the lobby to the mall and close the window.
        window.OnClickRenew();
        Run();
        Assert.Equal(HallMallState.Name, HallScreen);
        Assert.False(UIHallVipMember.HasInstance);
    }

    /// <summary>
    /// Opens the mall and swaps its content for the VIP page. The old children are destroyed at
    /// once so that the page has the container to itself, and it is fitted to the container and run
    /// before a test reads it.
    /// </summary>
    private UIHallMallVip OpenPage()
    {
        Click("Mall");
        Run();
        Node content = UIHallMall.Instance.contentTra;
        content.DestroyChildrenNow();
        UIHallMallVip.CreateInstance(content);
        UIHallMallVip.Instance.AdjustToContainer();
        Run();
        return UIHallMallVip.Instance;
    }
}
