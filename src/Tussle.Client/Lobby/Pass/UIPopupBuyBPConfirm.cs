/*
 * Keeps the fee and edition given to ShowConfirm until the player presses the price button, then
 * passes them to the shared payment helper, with the purchase request as its follow-up.
 */
namespace Tussle.Client.Lobby.Pass;

/// <summary>Asks once more before a pass is bought with diamonds.</summary>
[ResourceConfig("UI/Hall/BattlePassport/UIPopupBuyBPConfirm")]
public sealed partial class UIPopupBuyBPConfirm : UIMenu<UIPopupBuyBPConfirm>
{
    public Text TxtTitle = null!;
    public Text TxtPrompt = null!;
    public UIBuyButton DiamondBuy = null!;

    private Consume? _buyFee;
    private bool _bLuxury;

    public static void ShowDiamondBuyConfirm(bool bLuxury, Consume fee) => ShowPopup().ShowConfirm(bLuxury, fee);

    public void ShowConfirm(bool bLuxury, Consume fee)
    {
        TxtTitle.Value = Localization.GetText(bLuxury ? "BP_43" : "BP_41");
        TxtPrompt.Value = Localization.GetText(bLuxury ? "BP_44" : "BP_42");
        _buyFee = fee;
        _bLuxury = bLuxury;
        DiamondBuy.SetContent(fee, null, 1);
    }

    public void OnClickDiamondBuy()
    {
        if (_buyFee is { } fee)
        {
            // The callback captures this local copy, so showing the popup again for the other
            // edition cannot change what is requested.
            bool luxury = _bLuxury;
            PassPurchases.PayOrShowBalance(fee, () => Tussle.Data.Pass.BattlePassportMgr.Instance.ReqBuyBP(luxury));
        }

        Close();
    }
}
