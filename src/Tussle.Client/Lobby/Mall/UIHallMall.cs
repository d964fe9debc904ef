/*
 * Shows one mall page at a time and routes the shop's answers to it. Initialize and SkipTo only
 * choose a tab and sub-page and schedule a coroutine; a frame later RefreshPage clears the content
 * area, builds the page of Tabs.CurIndex and keeps it in _curTM, which ShowResult asks. A tap on a
 * tab goes through OnTab straight to RefreshPage. The static record outlives the window:
 * RecordInTabIdx writes it, and the next Initialize uses it up.
 */
using System.Collections;
using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The mall: the currencies along the top, five tabs and the page of the selected one. It remembers a tab and sub-page
/// across a visit to a role's details, and hands the shop's answers to the page that shows.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIHallMall")]
public sealed partial class UIHallMall : UIMenu<UIHallMall>
{
    public TabButtonGroup Tabs = null!;
    public Node contentTra = null!;
    public Vector3 ActivePos = new(Kit.LiftingTabIconX, 5, 0);
    public Vector3 DeactivePos = new(Kit.LiftingTabIconX, 0, 0);
    public float AniDur = 0.1f;
    public Node ObjLottery = null!;
    public Node ObjIAP = null!;
    public Text TxtDiamond = null!;
    public Text TxtGold = null!;
    public Text TxtSkinChip = null!;
    public Text TxtAtma = null!;
    public Node ObjIconMoney = null!;
    public Node ObjIconSC = null!;
    public Node ObjIconAtma = null!;
    public Node ObjIconDiamond = null!;

    private static readonly PlayerAttrType[] ShownAttrs =
        [PlayerAttrType.Diamond, PlayerAttrType.Money, PlayerAttrType.SkinChip, PlayerAttrType.Atma];

    private static int _recTabIdx = -1;
    private static int _recInTabIdx = -1;

    /// <summary>
    /// The sub-page that the next RefreshPage opens. It returns to 0 after each build, so a later
    /// tap on a tab starts at the first sub-page.
    /// </summary>
    private int _targetIdx;
    private ITcpMsg? _curTM;
    /// <summary>
    /// The scheduled first build or jump, of which at most one waits; null once it has run.
    /// </summary>
    private Coroutine? _pending;

    /// <summary>The tab and sub-page that the next mall window opens on; -1 for none.</summary>
    public static (int Tab, int InTab) Record => (_recTabIdx, _recInTabIdx);

    /// <summary>The page built last, which is handed the shop's answers; null before the first build.</summary>
    public ITcpMsg? CurrentPage => _curTM;

    /// <summary>
    /// Takes the tab and sub-page from the first two arguments, each 0 when missing, and schedules
    /// the jump for the next frame. A build or jump still waiting is cancelled first, so two never
    /// run one after the other.
    /// </summary>
    public void SkipTo(object?[]? args)
    {
        StopCoroutine(_pending);
        _pending = null;
        int tab = ArgAt(args, 0);
        int inTab = ArgAt(args, 1);

        // A window that has not built its first page yet builds it, whichever tab it already selects.
        if (tab == Tabs.CurIndex && tab != 0 && _curTM is not null)
        {
            return;
        }

        _pending = StartCoroutine(JumpNextFrame(tab, inTab));
    }

    /// <summary>Hands a shop answer to the page; true when the page took it and applies its awards.</summary>
    public bool ShowResult(eMallType mt, CSTcpMsg? msg) => _curTM?.OnMsg(msg) ?? false;

    public void RecordInTabIdx(int idx)
    {
        _recTabIdx = Tabs.CurIndex;
        _recInTabIdx = idx;
    }

    public static void ClearRecord()
    {
        _recTabIdx = -1;
        _recInTabIdx = -1;
    }

    /// <summary>
    /// A second tap on the selected tab is ignored, except on tab 0, which passes the check and has
    /// its page rebuilt. A jump to tab 0 before the first build relies on that.
    /// </summary>
    public void OnTab(int idx)
    {
        if (idx != 0 && idx == Tabs.CurIndex)
        {
            return;
        }

        // The old tab must drop before CurIndex changes, since RefreshPage lifts whichever tab
        // CurIndex names.
        MoveTab(Tabs.CurIndex, DeactivePos);
        Tabs.CurIndex = idx;
        RefreshPage();
    }

    public void RefreshPage()
    {
        MoveTab(Tabs.CurIndex, ActivePos);
        // The old page goes at once, so that it never shares the area with the new one.
        contentTra.DestroyChildrenNow();
        int tab = Tabs.CurIndex;
        switch ((eMallType)tab)
        {
            case eMallType.Recommend:
                _curTM = BuildPage<UIHallMallChest>();
                UIHallMallChest.Instance.OnTab(_targetIdx);
                break;
            case eMallType.Role:
                _curTM = BuildPage<UIHallMallRole>();
                UIHallMallRole.Instance.OnTab(_targetIdx);
                break;
            case eMallType.Skin:
                _curTM = BuildPage<UIHallMallSkin>();
                UIHallMallSkin.Instance.OnTab(_targetIdx);
                break;
            case eMallType.Lottery:
                _curTM = BuildPage<UIHallMallLottery>();
                break;
            case eMallType.IAP:
                _curTM = BuildPage<UIHallMallIAP>();
                break;
        }

        _targetIdx = 0;
    }

    public void OnClickClose()
    {
        ClearRecord();
        HallState.Instance.Fsm.GoBack();
    }

    public void OnClickIconMoney() => ShowTokenTips(ObjIconMoney, "Tips_Gold", "Tips_Gold_Des");

    public void OnClickIconSC() => ShowTokenTips(ObjIconSC, "Tips_Skinchip", "Tips_Skinchip_Des");

    public void OnClickAtma() => ShowTokenTips(ObjIconAtma, "Tips_Atma", "Tips_Atma_Des");

    /// <summary>The navigation refuses the top-up page while payment is off, so then nothing happens.</summary>
    public void OnClickIconDiamond() => FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.IAP]);

    /// <summary>
    /// Ignores both values and rereads all four currencies, so one handler serves every shown
    /// attribute and Initialize can call it with zeros. N0 groups the digits by the current
    /// culture: 12345 reads 12,345 in US English.
    /// </summary>
    public void OnAttrChg(long oldVal, long newVal)
    {
        SelfPlayerInfo self = SelfPlayerInfo.Instance;
        TxtDiamond.Value = self.DiamondShowValue.ToString("N0", CultureInfo.CurrentCulture);
        TxtGold.Value = self.MoneyShowValue.ToString("N0", CultureInfo.CurrentCulture);
        TxtSkinChip.Value = self.SkinChipShowValue.ToString("N0", CultureInfo.CurrentCulture);
        TxtAtma.Value = self.GetAttrValue(PlayerAttrType.Atma).ToString("N0", CultureInfo.CurrentCulture);
    }

    protected override void Initialize()
    {
        base.Initialize();
        // A hidden tab keeps its index, so the numbers of the other tabs still match eMallType.
        ObjLottery.SetActive(GlobalConfig.Instance.TagShowLottery);
        ObjIAP.SetActive(PayManager.PayOpened);
        foreach (PlayerAttrType attr in ShownAttrs)
        {
            SelfPlayerInfo.Instance.GetAttr(attr).ValueChangeDelg += OnAttrChg;
        }

        Tabs.CurIndex = 0;
        // The record serves once: with tab 2 and sub-page 1 on record this window starts from
        // those, and the cleared record lets the next one start at tab 0.
        if (_recTabIdx != -1)
        {
            Tabs.CurIndex = _recTabIdx;
            if (_recInTabIdx != -1)
            {
                _targetIdx = _recInTabIdx;
            }

            ClearRecord();
        }

        // The build waits a frame, so a SkipTo to another tab made before then replaces it and
        // only one page is built.
        _pending = StartCoroutine(BuildNextFrame());
        OnAttrChg(0, 0);
    }

    protected override void Uninitialize()
    {
        foreach (PlayerAttrType attr in ShownAttrs)
        {
            SelfPlayerInfo.Instance.GetAttr(attr).ValueChangeDelg -= OnAttrChg;
        }

        base.Uninitialize();
    }

    /// <summary>
    /// A boxed enum is IConvertible, so [eMallType.IAP] yields that tab's number; a null array, a
    /// missing entry or a value that is not IConvertible yields 0.
    /// </summary>
    private static int ArgAt(object?[]? args, int index) =>
        args is not null && index < args.Length && args[index] is IConvertible value ? value.ToInt32(CultureInfo.InvariantCulture) : 0;

    private static void ShowTokenTips(Node icon, string titleKey, string desKey) =>
        UIPopupTips.ShowItem(icon, Localization.GetText(titleKey), Localization.GetText(desKey), eTipsPos.Below);

    private T BuildPage<T>()
        where T : UIMenu<T>, ITcpMsg
    {
        UIMenu<T>.CreateInstance(contentTra);
        T page = UIMenu<T>.Instance;
        page.AdjustToContainer();
        return page;
    }

    private void MoveTab(int idx, Vector3 to) => Kit.MoveLift(Tabs.GetTabButton(idx), to, AniDur);

    private IEnumerator BuildNextFrame()
    {
        yield return null;
        _pending = null;
        RefreshPage();
    }

    private IEnumerator JumpNextFrame(int tab, int inTab)
    {
        yield return null;
        _pending = null;
        _targetIdx = inTab;
        OnTab(tab);
    }
}
