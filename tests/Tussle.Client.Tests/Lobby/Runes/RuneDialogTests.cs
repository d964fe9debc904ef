/*
 * Checks the rune popup: which dialog it shows, what its texts say and when it closes. Each test
 * enters the lobby first, then shows dialogs through the popup's static methods; only the last
 * opens the rune pages beneath it as well. Popup looks the instance up at each use, and
 * HasInstance tells whether a dialog is still open.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Runes;
using Tussle.Data.Runes;

namespace Tussle.Client.Tests.Lobby.Runes;

public sealed class RuneDialogTests : LobbyTest
{
    private static UIPopupRune Popup => UIPopupRune.Instance;

    private static RunePage FirstPage => RuneDataMgr.Instance.RunePages[0];

    [Fact]
    public void ANameIsSentOnlyWhenItIsNewAndNotEmpty()
    {
        EnterLobby();
        string name = FirstPage.Name;

        UIPopupRune.ShowMPN(FirstPage);
        Run();
        Type(Popup.IFMPN, "");
        Click("Confirm");
        Assert.Equal(Words("Rune_MPN_Empty"), Toast);
        Assert.True(UIPopupRune.HasInstance);

        Type(Popup.IFMPN, name);
        Click("Confirm");
        Assert.False(UIPopupRune.HasInstance);
        // The unchanged name closes the dialog as a sent one would, so only the absence of an
        // awaited answer tells that nothing went out.
        Assert.False(Hall.HallNetwork.IsWaittingMsg(CSMsgID.RspModifyCrystalPageName));

        UIPopupRune.ShowMPN(FirstPage);
        Run();
        Type(Popup.IFMPN, "Tanks");
        Click("Confirm");
        Assert.Equal("Tanks", FirstPage.Name);
    }

    [Fact]
    public void TheOpenSlotDialogNamesTheDiamondPriceWhenBothAreOfferedAndClosesWithoutARecord()
    {
        EnterLobby();
        CrystalSlotData slot = RuneDataMgr.Instance.GetSlotData(2)!;

        UIPopupRune.ShowOpenSlot(slot);
        Run();
        Assert.True(Popup.OSBuyGold.Node.ActiveSelf && Popup.OSBuyDiamond.Node.ActiveSelf);
        Assert.Equal(Words("Rune_OS_Fee_Gold_Diamond", 20), Popup.TxtOSFee.Value);

        // With no slot to open, the call closes the dialog left standing above.
        UIPopupRune.ShowOpenSlot(null);
        Run();
        Assert.False(UIPopupRune.HasInstance);
    }

    [Fact]
    public void EachKindOfDialogNamesItselfInTheHeaderAndNotAgainInItsBody()
    {
        EnterLobby();
        (Action Show, string Key)[] dialogs =
        [
            (() => UIPopupRune.ShowMPN(FirstPage), "Rune_MPN_Title"),
            (UIPopupRune.ShowBuyPage, "Rune_BP_Title"),
            (() => UIPopupRune.ShowOpenSlot(RuneDataMgr.Instance.GetSlotData(2)), "Rune_OS_Title"),
            (() => UIPopupRune.ShowRuneTransform([new(1002) { ChipCount = 1 }]), "Rune_RT_Title"),
        ];

        // The dialogs are shown one after another with no close between, so each must also replace
        // the header of the one before.
        foreach ((Action show, string key) in dialogs)
        {
            show();
            Run();
            Assert.Equal(Words(key), Popup.Frame.Title.Value);
            Assert.DoesNotContain(Words(key), TextsOf(Popup.Frame.Body));
        }
    }

    [Fact]
    public void TheTransformListsRunesByQualityThenIdAndClosesWhenEmpty()
    {
        EnterLobby();
        List<RuneData> runes = [new(1005) { ChipCount = 1 }, new(1003) { ChipCount = 2 }, new(1002) { ChipCount = 3 }];

        UIPopupRune.ShowRuneTransform(runes);
        Run();
        // The popup sorts the caller's own list in place: 1005, 1003, 1002 went in, and the same
        // list now reads 1002, 1003, 1005.
        Assert.Equal([1002u, 1003u, 1005u], runes.Select(rune => rune.ID));
        Assert.Equal($"x{runes.Sum(rune => rune.AllTransformPrices)}", Popup.TxtTotalGold.Value);

        UIPopupRune.ShowRuneTransform([]);
        Run();
        Assert.False(UIPopupRune.HasInstance);
    }

    [Fact]
    public void LeavingTheRunePagesTakesTheirPopupsAlong()
    {
        EnterLobby();
        HallRuneState.Enter();
        Run();
        Click("Catalogue");
        UIPopupRune.ShowBuyPage();

        UIHallRune.Instance.OnClickClose();
        Run();

        // Negating the whole alternative asks that all three are gone, the popup and the catalogue
        // along with the pages.
        Assert.False(UIHallRune.HasInstance || UIPopupRune.HasInstance || UIHallRuneTJ.HasInstance);
    }
}
