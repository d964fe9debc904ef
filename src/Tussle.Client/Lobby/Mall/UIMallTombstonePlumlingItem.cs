/*
 * Shows one gravestone or plumling offer with its price, owned state and a preview figure. Init
 * binds the offer and, when Bind accepts it, sets up discount and countdown and starts
 * DelayCreateRole as the preview; RefreshState then switches between the owned mark and the buy
 * button. The cells share the static IsCreatingRole, which lets one build at a time, while each
 * cell keeps and destroys its own figure.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>One gravestone or plumling skin on sale, with the gravestone or the creature standing in it.</summary>
[ResourceConfig("UI/Hall/Mall/UIMallTombstonePlumlingItem")]
public sealed partial class UIMallTombstonePlumlingItem : MallGoodsCell, ITemplateRoot
{
    /// <summary>Set while one cell builds its figure, so that the cells of a list build theirs one after the other.</summary>
    public static bool IsCreatingRole;

    public Text? TxtTag;
    public Node RoleNode = null!;

    /// <summary>
    /// DestroyFigure destroys whatever this refers to, so a copy of the cell holding the same
    /// reference would take down the other cell's figure.
    /// </summary>
    [NotCloned]
    private Node? _characterObj;

    public Node? Figure => _characterObj;

    private bool IsOwned => IsOwnedSingle(ITEMTYPE.GravestoneSkin, ITEMTYPE.PlumlingSkin);

    public void Init(MallGiftData mgd)
    {
        // When Bind returns false, discount, countdown and preview are left as they are and only
        // the state below is refreshed.
        if (Bind(mgd))
        {
            bool owned = IsOwned;
            ShowDiscount(owned);
            StartCountdown(owned);
            StartPreview(DelayCreateRole());
        }

        RefreshState();
    }

    public override void RefreshState()
    {
        if (_data is null)
        {
            return;
        }

        bool owned = IsOwned;
        if (!owned)
        {
            ShowPrices();
        }

        ObjOwned.SetActive(owned);
        TxtOwned.Value = Localization.GetText("Common_Owned");
        ObjBuyBtn.SetActive(!owned);
    }

    public override void OnClickBuy()
    {
        if (_data is not null)
        {
            UIHallShopConfirm.ShowBuyTombstonePlumling(_data, ObjBuyBtn);
        }
    }

    public override void OnClickTC()
    {
        // One award is enough here and the first is described, whereas the preview needs exactly
        // one.
        if (Goods is [var first, ..])
        {
            UIPopupTips.ShowItem(RoleNode, first, false);
        }
    }

    /// <summary>
    /// Removes the old figure at once, keeps the button canvas off for one frame, then waits for
    /// its turn to build.
    /// </summary>
    public IEnumerator DelayCreateRole()
    {
        DestroyFigure();
        BtnCanvas?.Enabled = false;
        yield return null;

        BtnCanvas?.Enabled = true;
        while (IsCreatingRole)
        {
            yield return null;
        }

        // Nothing yields from here to the reset, so a coroutine stopped while waiting never leaves
        // the flag set and the other cells blocked. A yield added in between would lose that.
        IsCreatingRole = true;
        // Matches a single award with at least one parameter, the first being the skin id: Para
        // [301, 1] gives 301. Two awards or an empty Para build no figure.
        if (Goods is [{ Para: [int skinId, ..] } award])
        {
            if (award.Type == ITEMTYPE.PlumlingSkin)
            {
                TxtTag?.Value = Localization.GetText("MallNew_3");
                Util.CreatePlumlingObj(ref _characterObj, (uint)skinId, RoleNode);
            }
            else if (award.Type == ITEMTYPE.GravestoneSkin)
            {
                TxtTag?.Value = Localization.GetText("MallNew_2");
                Util.CreateGraveObj(ref _characterObj, (uint)skinId, RoleNode);
            }

            PreviewFigures.ClipToList(_characterObj);
        }

        IsCreatingRole = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyFigure();
    }

    private void DestroyFigure()
    {
        Utility.DestroyImmediate(_characterObj);
        _characterObj = null;
    }
}
