using Msg;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Charge;
using Tussle.Client.Lobby.Hub;
using Tussle.Data.Player;
using Tussle.Data.Shop;
using Tussle.Data.Skins;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Charge;

public sealed class ChargeBonusTests : ChargeTest
{
    private static UIHallChargeFB Window => UIHallChargeFB.Instance;

    [Fact]
    public void TheFirstChargeShowsItsOwnViewAndItsAwardsCannotBeClaimedYet()
    {
        EnterLobby();
        UIHallChargeFB.ShowPopup();
        AssertFits(Window);
        Assert.Equal((true, true, false, false), (Window.ObjFirst.ActiveSelf, Window.ObjFirstShow[0].ActiveSelf, Window.ObjId2.ActiveSelf, Window.ObjRecharge.ActiveSelf));
        Assert.Equal("1", Window.TxtFRmb.Value);
        Assert.Equal(2, Window.Items.Count(item => item.Node.ActiveSelf));
        Assert.True(Window.ObjSkip.ActiveSelf);

        // Claiming one award of the row gives up the other, and the window says so before the choice.
        Assert.True(Window.ObjPickOne.ActiveInHierarchy);
        Assert.Equal(Words("CFB_PickOne"), Window.ObjPickOne.GetComponentInChildren<Text>()!.Value);

        UIHallChargeFBItem skin = Window.Items[1];
        Assert.True(skin.ObjSkinQua.ActiveSelf);
        Assert.False(skin.ObjRoleType.ActiveSelf);

        // A card with no value to tell, as a skin's can be, stands as tall as one with a value.
        skin.ObjVDiamond.SetActive(false);
        Run();
        Assert.Equal(Window.Items[0].Node.RectTransform.Rect.Height, skin.Node.RectTransform.Rect.Height, 1);
        Assert.NotNull(skin.Figure);
        Assert.False(skin.BtnGet.Interactable);

        // The grey claim says why it claims nothing.
        Click(skin.BtnGet);
        Run();
        Assert.Equal([Words("CFB_Cannot")], TextsOf(UIPopupTips.Instance.ObjItem));
        Assert.True(UIHallChargeFB.HasInstance);
    }

    // A role's card and a skin's looked alike, a figure and a name each, and the skin's name reads like a role's: each card
    // says what it gives, and a skin whose role it dresses.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void EachCardSaysWhetherItGivesARoleOrASkinAndWhose(string language, int width, int height)
    {
        ShowIn(language, width, height);
        EnterLobby();
        UIHallChargeFB.ShowPopup();
        Run();
        AssertFits(Window);

        foreach (UIHallChargeFBItem card in Window.Items.Where(item => item.Node.ActiveSelf))
        {
            Award award = card.Award!.Award!;
            uint roleId = award.Type == ITEMTYPE.Role ? (uint)award.Para[0] : (uint)award.Para[0] / Tussle.Data.Skins.SkinData.SkinsPerRole;
            string roleName = ResMetaManager<EntityRes>.Instance.GetRes(roleId)!.LocalizedName;
            string kind = award.Type == ITEMTYPE.Role ? Words("CFB_Kind_Role") : Words("CFB_Kind_Skin", roleName);
            Assert.Equal(kind, card.TxtKind.Value);
            Rect words = card.TxtKind.ShownWordsWorldRect;
            Rect frame = card.Node.RectTransform.WorldRect;
            Assert.True(frame.Contains(words.Min) && frame.Contains(words.Max), $"'{kind}' {words} leaves its card {frame}");
        }

        Assert.Equal([ITEMTYPE.Role, ITEMTYPE.Skin], Window.Items.Where(item => item.Node.ActiveSelf).Select(item => item.Award!.Award!.Type));
    }

    // A role already owned was offered as any other, its card marked owned: only the award shown after the claim said that it
    // came as gold. The card says so before the claim, within itself.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void ACardOfARoleAlreadyOwnedSaysWhatItComesAs(string language, int width, int height)
    {
        ShowIn(language, width, height);
        Award offered = Server.Hall.Tables.ChargeBonuses[0].ActivityAwards.Select(choice => choice.Award!).First(award => award.Type == ITEMTYPE.Role);
        EnterLobby((work, account) => work.Grant(account, Goods.Award(ITEMTYPE.Role, offered.Para[0])));
        UIHallChargeFB.ShowPopup();
        Run();

        UIHallChargeFBItem owned = Window.Items.Single(item => item.Node.ActiveSelf && item.Award!.Award!.Type == ITEMTYPE.Role);
        UIHallChargeFBItem other = Window.Items.Single(item => item.Node.ActiveSelf && item != owned);
        Assert.Equal((true, Words("CFB_Kind_RoleOwned")), (owned.ObjGot.ActiveSelf, owned.TxtKind.Value));
        Assert.False(other.ObjGot.ActiveSelf);
        Assert.NotEqual(Words("CFB_Kind_RoleOwned"), other.TxtKind.Value);

        Rect words = owned.TxtKind.ShownWordsWorldRect;
        Rect frame = owned.Node.RectTransform.WorldRect;
        Assert.True(frame.Contains(words.Min) && frame.Contains(words.Max), $"{words} leaves its card {frame}");
        AssertFits(Window);
    }

    // As a toast the note lay on the window's words, on its foot's line at 1280 × 720 and on the ribbon's in Chinese at
    // 2340 × 1080. It stands beside the Claim pressed, on the side away from the other card.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void TheGreyClaimsNoteStandsBesideItOffTheWindowsWords(string language, int width, int height)
    {
        ShowIn(language, width, height);
        EnterLobby();
        UIHallChargeFB.ShowPopup();
        Run();
        Rect frame = Window.Frame.Panel.RectTransform.WorldRect;
        (UIHallChargeFBItem Item, eTipsPos Side)[] claims = [(Window.Items[0], eTipsPos.Left), (Window.Items[1], eTipsPos.Right)];
        foreach ((UIHallChargeFBItem item, eTipsPos side) in claims)
        {
            Click(item.BtnGet);
            Run(seconds: 0.5f);
            AssertSaidBeside(item.BtnGet, side, Words("CFB_Cannot"), frame);
            Text note = UIPopupTips.Instance.TxtItemContents[(int)side];
            Assert.True(LettersOnTheLastLine(note) > ShortestLastLine, $"'{note.Value}' ends in a stub of a line");
        }
    }

    // The Chinese note wrapped its last word and stop, "领取。", alone onto a line of their own.
    private const int ShortestLastLine = 3;

    private static int LettersOnTheLastLine(Text text)
    {
        float lastLine = text.GetCharacterRect(text.Value.Length - 1).Y;
        int first = text.Value.Length - 1;
        while (first > 0 && text.GetCharacterRect(first - 1).Y == lastLine)
        {
            first--;
        }

        return text.Value.Length - first;
    }

    // The charge's figure stands between the currency's signs that the language's price text puts around it, and
    // touches them, so the window writes a charge as the mall and the top-up write their prices ("CN¥1", not "CN¥ 1").
    [Theory]
    [InlineData(Localization.English, "CN¥1")]
    [InlineData(Localization.Chinese, "1元")]
    [InlineData(Localization.Japanese, "1元")]
    public void TheChargeReadsAsEveryPriceOfTheLanguage(string language, string price)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();
        UIHallChargeFB.ShowPopup();
        Run();
        Assert.Equal(price, Words("Mall_0", "1"));
        Node[] shown = [.. Window.TxtFRmb.Node.Parent!.Children.Where(node => node.ActiveSelf)];
        Assert.Equal(price, string.Concat(shown.Select(node => node.GetComponent<Text>()!.Value)));
        for (int i = 1; i < shown.Length; i++)
        {
            float gap = shown[i].RectTransform.WorldRect.X - shown[i - 1].RectTransform.WorldRect.XMax;
            Assert.InRange(gap, -1, 1);
        }
    }

    // A top-up that passes two levels climbs through both before the popup can be closed, whatever is pressed meanwhile.
    [Fact]
    public void ATopUpPastTwoLevelsShowsTheSecondBeforeItCanClose()
    {
        EnterLobby();
        TopUp(row => row.Diamond == 330);
        Assert.Equal(2u, SelfPlayerInfo.Instance.PlayerInfo.VipMemberInfo.Lv);

        var prompts = new HashSet<string>();
        for (int frame = 0; frame < 600 && UIPopupVIPUpgrade.HasInstance; frame++)
        {
            if (UIPopupVIPUpgrade.Instance.TxtUpPrompt.Node.ActiveInHierarchy)
            {
                prompts.Add(UIPopupVIPUpgrade.Instance.TxtUpPrompt.Value!);
            }

            if (frame % 20 == 0)
            {
                Driver.ClickAt(new Vector2(Screen.Width / 2, Screen.Height / 2));
            }

            Run(seconds: 0.05f);
        }

        Assert.Contains(Words("VIP_5", 2), prompts);
    }

    // On the way through VIP 1 the card reads "VIP1" and an empty bar of the next level's span for a moment; it ends on the
    // level reached, the progress within it and what the next level still needs.
    [Fact]
    public void ATopUpPastTwoLevelsEndsOnTheLevelReachedAndWhatTheNextStillNeeds()
    {
        EnterLobby();
        TopUp(row => row.Diamond == 680);
        StepUntil(() => UIPopupVIPUpgrade.HasInstance && UIPopupVIPUpgrade.Instance.ObjContinue.ActiveSelf, maxSeconds: 30);

        UIPopupVIPUpgrade card = UIPopupVIPUpgrade.Instance;
        Assert.Equal(
            ("2", "300/700", "400", "VIP3"),
            (card.TxtVipLv.Value, card.TxtPro.Value, card.TxtNextNeed.Value, card.TxtNextLv.Value));
        Assert.Equal(Words("VIP_5", 2), card.TxtUpPrompt.Value);
    }

    [Fact]
    public void ThePurchaseToastStandsClearOfWhatTheVipPopupAfterItSays()
    {
        EnterLobby();
        TopUp(row => row.Type == CHARGE_TYPE.Commom);
        Assert.Equal(Words("Pay_PaySuccess"), UIPopupTips.Instance.Msg.Value);

        // Once the bar has filled up to the new level, the popup tells what the next level still asks, low down where toasts go.
        Run(seconds: 1.5f);
        Rect toast = UIPopupTips.Instance.Bg.RectTransform.WorldRect;
        string[] hidden = [.. UIPopupVIPUpgrade.Instance.GetComponentsInChildren<Text>()
            .Where(text => !string.IsNullOrEmpty(text.Value) && text.RectTransform.WorldRect.Overlaps(toast))
            .Select(text => text.Value!)];
        Assert.Empty(hidden);
    }

    // The second bonus offers a role and its skin that the shop starts to sell only later; each card still tells what it
    // is worth, so that the player can weigh the two.
    [Fact]
    public void EveryAwardOfABonusShowsItsWorthBeforeTheShopSellsIt()
    {
        EnterLobby();
        Deliver(CSMsgID.NtfChargeActivity, new CSNtfBody { ChargeActivity = new CSNtfChargeActivity { Id = 2 } });
        const uint clockwork = 10501;
        DateTime onSale = Utility.ToDate(SkinDataMgr.Instance.SkinDatas.GetData(clockwork)!.NewProductBeginTime);
        SelfPlayerInfo.Instance.SetSvrTime(0, (long)(onSale.AddDays(-1) - DateTime.UnixEpoch).TotalSeconds);
        Assert.False(new Tussle.Data.Skins.SkinData(clockwork).CanShow());

        UIHallChargeFB.ShowPopup();
        (string Name, bool Shown, string? Worth)[] cards = [.. Window.Items
            .Where(item => item.Node.ActiveSelf)
            .Select(item => (item.TxtName.Value ?? "", item.ObjVDiamond.ActiveSelf, item.TxtVDiamond.Value))];
        Assert.Equal([(Words("Skin_10501_Name"), true, "200"), (Words("Role_105_Name"), true, "140")], cards);
    }

    /// <summary>
    /// The window stands as tall whether its award can be claimed or not, and its edge never lies across a word of the lobby
    /// behind it: once claimable, the lobby's bottom bar showed only the feet of its words under the window's edge, which read
    /// as a line of the window cut off.
    /// </summary>
    [Fact]
    public void TheWindowsEdgeCutsNoWordOfTheLobbyBehindIt()
    {
        EnterLobby();
        UIHallChargeFB.ShowPopup();
        Run();
        float unclaimable = Window.Frame.Panel.RectTransform.WorldRect.Height;
        UIHallChargeFB.DestroyInstance();

        TopUp(row => row.Type == CHARGE_TYPE.Commom);
        UIHallChargeFB.ShowPopup();
        Run();
        Rect panel = Window.Frame.Panel.RectTransform.WorldRect;
        Assert.Equal(unclaimable, panel.Height, 1);

        IEnumerable<string> cut =
            from text in UIHallMain.Instance.Node.GetComponentsInChildren<Text>()
            where text.Node.ActiveInHierarchy && text.Value != ""
            let bounds = text.RectTransform.WorldRect
            where bounds.XMax > panel.X && bounds.X < panel.XMax
            where Crosses(bounds, panel.Y) || Crosses(bounds, panel.YMax)
            select text.Node.Path;
        Assert.Empty(cut);
    }

    private static bool Crosses(Rect bounds, float edge) => bounds.Y < edge && edge < bounds.YMax;

    [Fact]
    public void ATopUpMakesTheBonusClaimableAndClaimingMovesToTheSecond()
    {
        EnterLobby();
        TopUp(row => row.Type == CHARGE_TYPE.Commom);
        Assert.Equal(CHARGEACTIVITYSTATE.CanGet, ShopMgr.Instance.ChargeFBState);

        UIHallChargeFB.ShowPopup();
        Assert.False(Window.ObjSkip.ActiveSelf);
        Click(Window.Items[0].BtnGet);
        Assert.False(UIHallChargeFB.HasInstance);
        Run();
        Assert.True(UIPopupAward.HasInstance);
        Assert.Equal((2u, CHARGEACTIVITYSTATE.CanNotGet), (ShopMgr.Instance.CurChargeFBId, ShopMgr.Instance.ChargeFBState));

        UIPopupAward.DestroyInstance();
        UIHallChargeFB.ShowPopup();
        Assert.Equal((false, true), (Window.ObjFirst.ActiveSelf, Window.ObjId2.ActiveSelf));
        Assert.Equal("10", Window.TxtFRmb2.Value);
    }
}
