/*
 * Shows one of two pages in a single popup, chosen by the flag given to Init. The button on the
 * free page calls Init again to turn to the honour page in place; there it closes the popup and
 * opens the purchase.
 */
using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>What the free pass and the honour pass give; the free one leads to the honour one, and that to buying it.</summary>
[ResourceConfig("UI/Hall/BattlePassport/UIPopupBattlePassportDesc")]
public sealed partial class UIPopupBattlePassportDesc : UIMenu<UIPopupBattlePassportDesc>
{
    public Image ImgPassportIcon = null!;
    public Sprite[] SprPassportIcons = [];
    public Node ObjBuyBtn = null!;
    public Text TxtTitle = null!;
    public Text TxtDesc = null!;
    public Text TxtBtn = null!;

    private bool _isFree;

    public bool IsFree => _isFree;

    public static void Show(bool free) => ShowPopup().Init(free);

    public void Init(bool free)
    {
        _isFree = free;
        bool honour = BattlePassportMgr.Instance.IsHonour;
        ImgPassportIcon.Sprite = SprPassportIcons[free ? 0 : 1];
        ImgPassportIcon.SetNativeSize();
        TxtTitle.Value = Localization.GetText(free ? "BP_9" : "BP_10");
        // The honour page has two texts, one for owners and one for everyone else; the free page
        // ignores ownership.
        string desc = free ? "BP_PassportDesc_0" : honour ? "BP_PassportDesc_2" : "BP_PassportDesc_1";
        TxtDesc.Value = Localization.GetText(desc);
        TxtBtn.Value = Localization.GetText(free ? "BP_PassportDesc_Btn_0" : "BP_PassportDesc_Btn_1");
        // Once the honour pass is owned the button is hidden on both pages, so an owner is not led
        // on to buying.
        ObjBuyBtn.SetActive(!honour);
    }

    public void OnClickBtn()
    {
        if (_isFree)
        {
            Init(false);
            return;
        }

        Close();
        UIPopupBuyBattlePassportHonour.ShowBuyHonour();
    }
}
