/*
 * Walks the award popup through its kinds of award and checks titles, marks, counts, timing and
 * what follows once it closes. Most tests log in, turn awards into applied records with Applied,
 * hand those to UIPopupAward.Show, and then press BtnOk to go from one award to the next. Tests of
 * counting build the record by hand instead, to choose the amount the count starts from. The
 * offers to wear a new skin run through UIShowQuickUse and the dialog box, after the popup or on
 * their own.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Awards;
using Tussle.Data.Icons;
using Tussle.Data.Runes;
using Tussle.Data.Skins;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Awards;

public sealed class AwardPopupTests : AwardPopupTest
{
    private static UIPopupAward Popup => UIPopupAward.Instance;

    [Fact]
    public void OnlyAConvertedSkinAndItsCompensationCarryTheOwnedMark()
    {
        // The server holds what the popup shows: the awards were granted there and applied here.
        LogIn((work, account) => work.Grant(account, [Goods.Award(ITEMTYPE.Role, 102), Goods.Award(ITEMTYPE.Skin, 10201)]));
        // Four awards go in, and the skin 10101 is the one that gets converted. The pieces after
        // it are its compensation, so they carry the owned mark too, while role 103 and skin 10201
        // do not.
        UIPopupAward.Show(Applied(
            Award(ITEMTYPE.Skin, 10101, 1), Award(ITEMTYPE.SkinPiece, 5), Award(ITEMTYPE.Role, 103), Award(ITEMTYPE.Skin, 10201)));

        // The converted skin leaves by itself, so the player presses on only the other three.
        List<(string Title, bool Owned)> seen = [];
        for (int shown = 0; shown < 3; shown++)
        {
            // The converted skin shows no button, so this wait passes over it and the first title
            // recorded is that of the pieces.
            StepUntil(() => Popup.BtnOk.Node.ActiveInHierarchy);
            seen.Add((Popup.TxtTitle.Value, Popup.ObjHad.ActiveInHierarchy));
            Click(Popup.BtnOk);
        }

        Assert.Equal([(Words("PA_Title_8"), true), (Words("PA_Title_2"), false), (Words("PA_Title_4"), false)], seen);
        Assert.False(UIPopupAward.HasInstance);

        // The new skin of an owned role is offered once the popup has gone, and the offer dresses it.
        StepUntil(() => UIPopupDialog.IsVisable);
        Assert.Equal(Words("Skin_D_Des", SkinDataMgr.Instance.GetSkinDataBySkinId(10201)!.Title), BoxMessage);
        Click("Btn1");
        StepUntil(() => !UIShowQuickUse.HasInstance);
        Assert.Equal(10201u, SkinDataMgr.Instance.GetUseSkinByRoleId(102)!.SkinId);
        // The skin is checked on the server's account as well, as a change made only in the
        // client's data would pass the assertion above.
        Server.Edit(UserId, (_, account) => Assert.Equal(10201u, account.FindRole(102)!.SkinId));
    }

    [Fact]
    public void DecliningAnOfferDropsTheOnesAfterIt()
    {
        LogIn((work, account) => work.Grant(account, [Goods.Award(ITEMTYPE.Role, 102), Goods.Award(ITEMTYPE.Role, 103)]));
        // Both skins belong to roles granted above, so each would be offered in turn if the first
        // were accepted.
        UIShowQuickUse.Show([Award(ITEMTYPE.Skin, 10201), Award(ITEMTYPE.Skin, 10301)]);
        StepUntil(() => UIPopupDialog.IsVisable);

        Click("Btn2");

        Assert.False(UIShowQuickUse.HasInstance);
        // Gives a second offer time to appear before its absence is checked.
        Run();
        Assert.False(UIPopupDialog.IsVisable);
    }

    [Fact]
    public void AConvertedSkinShowsItsOwnedMarkThenMovesOnByItself()
    {
        LogIn();
        UIPopupAward.Show(Applied(Award(ITEMTYPE.Skin, 10101, 1), Award(ITEMTYPE.Money, 40)));

        // By now the owned mark is up, and the button stays hidden because this award does not
        // wait for a press.
        Run(seconds: 1.6f);
        Assert.Equal((Words("PA_HasSkin"), false), (Popup.TxtHad.Value, Popup.BtnOk.Node.ActiveSelf));
        // Covers the rest of the mark's stay and the role animation, whose length is read from the
        // popup so that a changed clip does not break the test, plus 0.2 seconds of margin.
        Run(seconds: 1.25f + Popup.AniRole.GetLength() + 0.2f);

        Assert.Equal("X40", Popup.TxtCount.Value);
        Assert.False(Popup.ObjHad.ActiveSelf);
        StepUntil(() => Popup.BtnOk.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    public void ARuneCountsItsPiecesOneStepAtATime(int owned, int awarded)
    {
        int needed = (int)new RuneData(1004).UpgradeNeedChipCount;
        LogIn();
        // OldVal1 is where the count starts. Setting it by hand lets the popup begin at a chosen
        // number whatever the player really owns.
        var applied = new AwardConsumeHandler.AppendAward { award = Award(ITEMTYPE.Crystal, 1004, awarded), OldVal1 = owned };
        UIPopupAward.Show([applied]);
        List<string> counts = [];
        for (int frame = 0; frame < 40; frame++)
        {
            // Only changes are kept, so a text that stands for several frames counts once. The
            // list starts empty, which makes the first text read a change as well.
            if (counts.LastOrDefault() != Popup.RuneFragCnt.Value)
            {
                counts.Add(Popup.RuneFragCnt.Value);
            }

            Step();
        }

        // For owned 1 and awarded 3 the range has 4 entries, 1 to 4, each written over the needed
        // count; a skipped or repeated number fails the comparison.
        Assert.Equal(Enumerable.Range(owned, awarded + 1).Select(count => $"{count}/{needed}"), counts);
        Assert.Equal(owned + awarded >= needed, Popup.RuneLevelupNode.ActiveSelf);
    }

    // Once its pieces were counted the rune went back to the first frame of its pop, half its size: a speck of 50 pixels on a
    // wide screen where the diamonds before it had stood large.
    [Fact]
    public void ARuneStandsLargeAndWholeOnceItsPiecesAreCounted()
    {
        LogIn();
        UIPopupAward.Show([new AwardConsumeHandler.AppendAward { award = Award(ITEMTYPE.Crystal, 1004, 2), OldVal1 = 0 }]);
        Run(seconds: 0.4f);
        // The height after the pop is the yardstick for the height after the count, with one unit
        // of tolerance.
        float popped = Popup.RuneBg.RectTransform.WorldRect.Height;

        Run(seconds: 1.5f);

        float counted = Popup.RuneBg.RectTransform.WorldRect.Height;
        Assert.Equal(popped, counted, 1f);
        Assert.True(counted >= 110, $"the rune is {counted} tall");
        AssertFits(Popup);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1_900_000_000, true)]
    public void APortraitWithAnEndTimeSaysWhenItEnds(int endTime, bool showsEnd)
    {
        LogIn();

        UIPopupAward.Show(Applied(Award(ITEMTYPE.HeadPic, 104, endTime)));

        Assert.Equal(showsEnd, Popup.MonthCardTimeNode.ActiveSelf);
        // Without an end time both sides become an empty string, so the label's text is compared
        // only when its node is shown.
        Assert.Equal(showsEnd ? Words("MonthCard_0") : "", showsEnd ? Popup.TxtMCTLab.Value : "");
    }

    [Fact]
    public void ATapStopsTheRouletteOnTheAwardedRoleAndAnUnknownKindCanStillBeLeft()
    {
        LogIn();
        // The ticket starts the roulette, and the role right after it in the list is the one the
        // roulette has to stop on.
        UIPopupAward.Show(Applied(Award(ITEMTYPE.RandRoleTicket, 1), Award(ITEMTYPE.Role, 105), Award(ITEMTYPE.Box, 3)));
        Run(seconds: 0.6f);
        Assert.True(Popup.BtnOk.Node.ActiveInHierarchy);

        // This press ends the spin and does not skip the award: the icon is already that of role
        // 105, and the role's own page follows by itself.
        Click(Popup.BtnOk);
        Assert.Equal(IconSpriteManager.Get(IconSpriteType.RolePortrait, 105), Popup.RandomRoleIcon.Sprite);
        StepUntil(() => !Popup.RandomRoleNode.ActiveSelf && Popup.BtnOk.Node.ActiveSelf);
        Assert.Equal(Words("Role_105_Name"), Popup.TxtName.Value);

        Click(Popup.BtnOk);
        // The box has no name of its own in the popup and falls back to the unknown one, yet its
        // page must still be possible to leave.
        Assert.Equal(Words("ItemName_Unknown"), Popup.TxtName.Value);
        ContinueThroughPopup();
    }

    [Fact]
    public void ALargeAmountIsWrittenInThousandsAsTheCellsAndTheBarWriteIt()
    {
        LogIn();
        UIPopupAward.Show(Applied(Award(ITEMTYPE.Money, 10_000), Award(ITEMTYPE.Diamond, 1_000)));

        Assert.Equal("X10,000", Popup.TxtCount.Value);
        Click(Popup.BtnOk);
        Assert.Equal("X1,000", Popup.TxtCount.Value);
    }

    [Fact]
    public void AGroupThatArrivesWhileTheWindowIsOpenFollowsTheOneOnDisplay()
    {
        LogIn();
        UIPopupAward.Show(Applied(Award(ITEMTYPE.Money, 10), Award(ITEMTYPE.Diamond, 2)));
        // The second Show leaves the award on display untouched. The give mark it asks for appears
        // from the next press on, here with the 2 diamonds still left of the first group, and the
        // ticket comes last.
        UIPopupAward.Show(Applied(Award(ITEMTYPE.Ticket, 1)), bgive: true);

        Assert.Equal(("X10", false), (Popup.TxtCount.Value, Popup.ObjGive.ActiveSelf));
        Click(Popup.BtnOk);
        Assert.Equal(("X2", true), (Popup.TxtCount.Value, Popup.ObjGive.ActiveSelf));
        Click(Popup.BtnOk);
        Assert.Equal(Words("PA_Title_15"), Popup.TxtTitle.Value);
        Click(Popup.BtnOk);
        Assert.False(UIPopupAward.HasInstance);
    }

    [Fact]
    public void TheMonthCardSaysWhetherItWasRenewedAndUntilWhen()
    {
        LogIn();

        // The month card has its own entry point and takes no award list; one frame later its
        // button can already be pressed.
        UIPopupAward.ShowMonthCard(bRenew: true, 1_900_000_000);
        Step();

        Assert.Equal((Words("MonthCard_8"), Words("MonthCard_6")), (Popup.TxtTitle.Value, Popup.TxtMCTLab.Value));
        Assert.True(Popup.BtnOk.Node.ActiveSelf);
        AssertFits(Popup);
        Click(Popup.BtnOk);
        Assert.False(UIPopupAward.HasInstance);
    }
}
