namespace Tussle.Client.Lobby.Mall;

/// <summary>The top-up page: the diamond offers bought with real money, and the two legal notices.</summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallIAP")]
public sealed partial class UIHallMallIAP : UIMenu<UIHallMallIAP>, ITcpMsg
{
    public UIIAPGoodsItem OnceItem = null!;
    public Button BtnSettlement = null!;
    public Button BtnCommerce = null!;

    private const string NonagePromptKey = "__nonage_pay_prompt__";

    private readonly List<UIIAPGoodsItem> _items = [];

    public IReadOnlyList<UIIAPGoodsItem> Cells => _items;

    /// <summary>Payments are delivered through the payment's own notices, so no answer concerns the page.</summary>
    public bool OnMsg(CSTcpMsg? msg) => false;

    public void InitItems()
    {
        OnceItem.Node.SetActive(true);
        List<ChargeData> offers = ShopMgr.GetChargeDatas();
        for (int i = 0; i < offers.Count; i++)
        {
            UIIAPGoodsItem item = i == 0 ? OnceItem : OnceItem.Spawn(OnceItem.Node.Parent!);
            item.Node.LocalScale = Vector3.One;
            item.Init(offers[i], i);
            _items.Add(item);
        }
    }

    public void OnClickURL_Settlement() => OpenLink(GlobalConfig.Instance.GetCapitalSettlementStr(), BtnSettlement);

    public void OnClickURL_Commerce() => OpenLink(GlobalConfig.Instance.GetCommerceStr(), BtnCommerce);

    protected override void Initialize()
    {
        base.Initialize();
        InitItems();
        ShowNonageNotice();
    }

    /// <summary>
    /// Opens the notice's address. A game with no address configured has nothing to open, which the button says over itself
    /// rather than dimming under the press and doing nothing.
    /// </summary>
    private static void OpenLink(string? url, Button button)
    {
        if (string.IsNullOrEmpty(url))
        {
            UIPopupTips.ShowItem(button.Node, null, Localization.GetText("MallIAP_NoNotice"), eTipsPos.Above);
            return;
        }

        Application.OpenUrl(url);
    }

    private static void ShowNonageNotice()
    {
        if (Localization.Instance.CurrentLanguage != "Japanese" || AccountProfile.GetProfileInt(NonagePromptKey) != 0)
        {
            return;
        }

        UIPopupDialog.Open1(Localization.GetText("Pay_Nonage_Title"), Localization.GetText("Pay_Nonage_Des"), Localization.GetText("Ok"));
        AccountProfile.SetProfileInt(NonagePromptKey, 1);
        AccountProfile.Save();
    }
}
