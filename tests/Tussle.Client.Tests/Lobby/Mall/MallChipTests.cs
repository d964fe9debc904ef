/*
 * Tests the mall page that offers a featured role on its first tab and a featured skin on its
 * second, along with the draws for their pieces. The tests open the page through the base class,
 * compare its texts and buttons with the Shop data, and then buy, draw or hand it an answer
 * directly. Balances are read on both client and server, so a double booking would show. Setting
 * _serverDeaf makes StepOnline leave requests unanswered, for the test of a lost answer.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Shop;
using Tussle.Data.Skins;
using Tussle.Net.Framing;
using RoleData = Tussle.Data.Roles.RoleData;
using SkinData = Tussle.Data.Skins.SkinData;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class MallChipTests : MallSidePageTest
{
    /// <summary>
    /// The one role the player keeps. It must differ from the featured role, or the page would show
    /// it as owned instead of offering it.
    /// </summary>
    private const uint OnlyRole = 102;
    /// <summary>
    /// How long the screen lock may hold after an unanswered request. The test waits half a second
    /// beyond it.
    /// </summary>
    private const float LockSeconds = 5;

    private bool _serverDeaf;

    /// <summary>
    /// The client's own count, to set against the server's balance of the same pieces.
    /// </summary>
    private static long SkinPieces => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.SkinChip);

    [Fact]
    public void TheRoleTabFeaturesTheLotterysRoleWithItsSkillsAndItsPrices()
    {
        // A player who owns one role only, which is not the featured one.
        UIHallMallChip page = OpenPage<UIHallMallChip>(account => account.Roles.RemoveAll(role => role.Id != OnlyRole));
        AssertFits(UIHallMall.Instance);
        Assert.Equal(0, page.Tabs.CurIndex);

        uint roleId = (uint)Shop.RCRoleId;
        Assert.NotEqual(OnlyRole, roleId);
        Assert.Equal(ResMetaManager<EntityRes>.Instance.GetRes(roleId)!.LocalizedName, page.TxtRoleName.Value);
        Assert.Equal((Shop.RCPrice.ToString(), Words("MallChip_ExtraRole")), (page.TxtFee.Value, page.TxtExtra.Value));
        Assert.Same(page.SprBigRC, page.ImgBigIcon.Sprite);
        // With a count of zero the extra line is hidden through its parent, although its text is
        // filled in. The skin tab shows the opposite case.
        Assert.Equal((0, false), (Shop.RCMaybeCnt, page.TxtExtra.Node.Parent!.ActiveSelf));
        Assert.Equal((true, false, false), (page.ObjSkill.ActiveSelf, page.ObjSkinAttr.ActiveSelf, page.ObjSpc.ActiveSelf));
        Assert.Contains(page.SkillIcons, icon => icon.Node.ActiveSelf);

        RoleData role = RoleDataMgr.Instance.GetRoleDataById(roleId, false)!;
        Assert.False(RoleDataMgr.Instance.HasRole(roleId));
        Assert.Equal((true, false, false), (page.ObjBuy.ActiveSelf, page.TxtOwned.Node.ActiveSelf, page.TxtTimeLimit.Node.ActiveSelf));
        // The gold button depends on the role having a gold price, so the expectation is taken
        // from the role's data.
        Assert.Equal(role.GetFeeConsume(ITEMTYPE.Money) is not null, page.GoldBuy.Node.ActiveSelf);
        Assert.True(page.DiamondBuy.Node.ActiveSelf && !page.SCBuy.Node.ActiveSelf);

        // The page's button only opens the confirm panel, and the diamond button there makes the
        // purchase. Ownership arrives with the answer, hence the wait before the page is checked.
        Click(page.DiamondBuy.Node);
        UIHallShopConfirmRoleSkin panel = UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmRoleSkin>()!;
        Click(panel.RSDiamond.Node);
        StepUntil(() => RoleDataMgr.Instance.HasRole(roleId));
        Run();
        Assert.Equal((false, true), (page.ObjBuy.ActiveSelf, page.TxtOwned.Node.ActiveSelf));
        Assert.Equal(Words("Common_Owned"), page.TxtOwned.Value);
    }

    [Fact]
    public void TheSkinTabShowsTheSkinsDetailsAndOffersItWhileItIsOnlyOnTrial()
    {
        UIHallMallChip page = OpenPage<UIHallMallChip>();
        Click(page.Tabs.GetTabButton(1)!);
        Assert.Equal(1, page.Tabs.CurIndex);
        // Guards the next check, which needs a count above zero for the extra mark to be shown.
        Assert.True(Shop.SCMaybeCnt > 0);
        Assert.Equal((true, $"x{Shop.SCMaybeCnt}"), (page.TxtExtra.Node.Parent!.ActiveSelf, page.TxtSCnt.Value));

        SkinData skin = SkinDataMgr.Instance.GetSkinDataBySkinId((uint)Shop.SCSkinId)!;
        Assert.Equal((skin.Title, Words($"Role_Skin_Qua_{skin.Quality}")), (page.TxtSkinTitle.Value, page.TxtSkinQua.Value));
        // The sprites are offset by three: a skin of quality 1 takes entry 4.
        Assert.Same(page.SprSkinQua[skin.Quality + 3], page.ImgSkinQua.Sprite);
        Assert.Equal(Words($"AttrInc_{skin.BaseData!.AttrInc[0].Type}"), page.TxtSkinAttr.Value);
        Assert.Equal("+1.00%", page.TxtSkinAttrValue.Value);
        Assert.Equal([true, false, false], page.ObjSpcs.Select(mark => mark.ActiveSelf));
        Assert.Equal((false, true, true), (page.ObjSkill.ActiveSelf, page.ObjSkinAttr.ActiveSelf, page.ObjSpc.ActiveSelf));
        Assert.True(page.SCBuy.Node.ActiveSelf);

        Click(page.ObjSpcs[0]);
        Assert.True(UIPopupTips.HasInstance);

        // On trial it counts as not owned; owned for good it is offered no more.
        skin.IsOwn = true;
        // An expiry one hour ahead of server time makes the skin a trial. The page does not watch
        // these fields, so each change is followed by a refresh call.
        skin.ExpEndTime = SelfPlayerInfo.Instance.GetSvrTime() + 3600;
        page.RefreshRoleSkinOwnState();
        Assert.Equal((true, false), (page.ObjBuy.ActiveSelf, page.TxtOwned.Node.ActiveSelf));
        // Zero means no expiry, so the skin is now owned for good.
        skin.ExpEndTime = 0;
        page.RefreshRoleSkinOwnState();
        Assert.Equal((false, true), (page.ObjBuy.ActiveSelf, page.TxtOwned.Node.ActiveSelf));

        // A skin sold between two dates that are past shows that it is off sale, unless it is owned.
        skin.IsOwn = false;
        skin.BaseData.LimitBeginTime = "2026-01-01 00:00:00";
        skin.BaseData.LimitEndTime = "2026-02-01 00:00:00";
        // The sale dates were changed as text, so InitDate has to take them over before the page
        // is refreshed.
        skin.InitDate();
        page.RefreshRoleSkinOwnState();
        Assert.Equal((false, false, true), (page.ObjBuy.ActiveSelf, page.TxtOwned.Node.ActiveSelf, page.TxtTimeLimit.Node.ActiveSelf));
        // Ownership wins over the ended sale: the owned label replaces the off-sale one. The
        // expiry is still zero from above, so this is not a trial.
        skin.IsOwn = true;
        page.RefreshRoleSkinOwnState();
        Assert.Equal((false, true, false), (page.ObjBuy.ActiveSelf, page.TxtOwned.Node.ActiveSelf, page.TxtTimeLimit.Node.ActiveSelf));
    }

    [Fact]
    public void APieceDrawShowsItsSurePiecesAndThenItsPrizeEachBookedOnce()
    {
        UIHallMallChip page = OpenPage<UIHallMallChip>();
        page.OnTab(1);
        // Both balances are taken before the draw, because the checks compare differences.
        long diamonds = ServerBalance(ITEMTYPE.Diamond);
        long pieces = SkinPieces;

        // The first Buy opens the confirm panel, and the second, inside the panel, sends the draw.
        Click(page.Node.FindDescendant("Draw")!.FindDescendant("Buy")!);
        Click(Panel<UIHallShopConfirmRoleSkinChip>().Node.FindDescendant("Buy")!);
        StepUntil(() => UIPopupAward.HasInstance);

        // The sure pieces at least, booked once: the client's count is the server's.
        Assert.Equal(diamonds - Shop.SCPrice, ServerBalance(ITEMTYPE.Diamond));
        Assert.True(SkinPieces > pieces);
        // If the pieces were booked both with the draw's answer and again with the award window,
        // the client would run ahead of the server.
        Assert.Equal(ServerBalance(ITEMTYPE.SkinPiece), SkinPieces);

        // The prize waits until the sure pieces are seen.
        UIPopupAward.DestroyInstance();
        // Removing the first window lets the second come up. After that one is removed too, a
        // third would mean that an award was shown twice.
        StepUntil(() => UIPopupAward.HasInstance);
        UIPopupAward.DestroyInstance();
        Run();
        Assert.False(UIPopupAward.HasInstance);
    }

    [Fact]
    public void ADrawWithoutSurePiecesShowsOnlyItsPrizeAndAnotherAnswerNothing()
    {
        UIHallMallChip page = OpenPage<UIHallMallChip>();
        // An answer of another kind is handed straight to the page, which must pass it by without
        // opening a window.
        page.OnMsg(new CSTcpMsg(CSMsgID.RspBuyMoneyBox) { Rsp = new CSRspBody { BuyMoneyBox = new() } });
        Run();
        Assert.False(UIPopupAward.HasInstance);

        // Only the prize is filled in, with no sure pieces, so exactly one window may appear. An
        // empty window for the missing pieces would fail the last check.
        CSRspBuyPiece draw = new() { Type = LOTTERYTYPE.RolePiece, LotteryAwards = { new Award { Type = ITEMTYPE.Money, Para = { 300 } } } };
        page.OnMsg(new CSTcpMsg(CSMsgID.RspBuyPiece) { Rsp = new CSRspBody { BuyPiece = draw } });
        Run();
        Assert.True(UIPopupAward.HasInstance);
        UIPopupAward.DestroyInstance();
        Run();
        Assert.False(UIPopupAward.HasInstance);
    }

    [Fact]
    public void AnUnansweredDrawShowsNothingChangesNothingAndLeavesThePageUsable()
    {
        UIHallMallChip page = OpenPage<UIHallMallChip>();
        long diamonds = ServerBalance(ITEMTYPE.Diamond);
        long pieces = SkinPieces;
        // Set only after the page is open and the balances are read, so just the draw goes
        // unanswered.
        _serverDeaf = true;

        Shop.ReqBuyRoleSkinChip(LOTTERYTYPE.SkinPiece, null);
        Run();
        // The lock is kept under the id of the request, so this shows that the draw itself holds
        // the screen.
        Assert.True(UIScreenLock.Check(CSMsgID.ReqBuyPiece));
        // 5.5 seconds in all, enough for the lock to lapse by itself, as no answer comes to lift
        // it.
        Run(LockSeconds + 0.5f);

        Assert.False(UIScreenLock.Check(CSMsgID.ReqBuyPiece));
        Assert.False(UIPopupAward.HasInstance);
        Assert.Equal((diamonds, pieces), (ServerBalance(ITEMTYPE.Diamond), SkinPieces));
        // A tab change proves that clicks reach the page again once the lock is gone.
        Click(page.Tabs.GetTabButton(1)!);
        Assert.Equal(1, page.Tabs.CurIndex);
    }

    /// <summary>
    /// Replaces the usual online step while the server is deaf. Time has to go on for the client,
    /// or the screen lock would never run out.
    /// </summary>
    protected override void StepOnline()
    {
        if (_serverDeaf)
        {
            // Advances the engine alone by 0.04 seconds, 25 steps to a second.
            EngineLoop.Step(0.04f);
        }
        else
        {
            base.StepOnline();
        }
    }
}
