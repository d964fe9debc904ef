namespace Tussle.Client.Lobby.Runes;

/// <summary>
/// The small dialogs of the rune pages: renaming a page, buying a page, opening the next place, converting pieces, and
/// asking friends for pieces of a rune.
/// </summary>
[ResourceConfig("UI/Common/UIPopupRune")]
public sealed partial class UIPopupRune : UIMenu<UIPopupRune>
{
    public Node ObjMPN = null!;
    public Text TxtMPNTitle = null!;
    public Text TxtMPNOld = null!;
    public InputField IFMPN = null!;
    public Node ObjBuyPage = null!;
    public Text TxtBPTitle = null!;
    public Text TxtBPDes = null!;
    public Text TxtBPPages = null!;
    public Node ObjBPGold = null!;
    public Text TxtBPFee = null!;
    public Node ObjBPDiamond = null!;
    public Text TxtBPDiamond = null!;
    public Node ObjOpenSlot = null!;
    public Text TxtOSTitle = null!;
    public Text TxtOSLv = null!;
    public Text TxtOSFee = null!;
    public UIBuyButton OSBuyGold = null!;
    public UIBuyButton OSBuyDiamond = null!;
    public Node ObjRT = null!;
    public Text TxtQ1Price = null!;
    public Text TxtQ2Price = null!;
    public Text TxtQ3Price = null!;
    public UIAwardItem OnceRuneItem = null!;
    public Text TxtTotalGold = null!;
    public Node ObjBlag = null!;
    public Text TxtBlagDes = null!;
    public UIAwardItem BlagRuneItem = null!;
    public Text TxtBlagChoice = null!;

    private const float BlagLockSeconds = 8;

    private static Comparison<RuneData>? _transformOrder;

    private RuneData? _selectRune;
    private RunePage? _runePage;
    private int _tmpBPGoldFee;
    private int _tmpBPDiamondFee;
    private CrystalSlotData? _csd;
    private List<RuneData> _tmpRds = [];
    private List<UIAwardItem> _blagCells = [];

    /// <summary>The rune whose pieces the ask button asks for, chosen in the asking dialog.</summary>
    public RuneData? BlagRune
    {
        get => _selectRune;
        set => _selectRune = value;
    }

    private static RuneDataMgr Runes => RuneDataMgr.Instance;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>The rename dialog, for the page shown.</summary>
    public static void ShowMPN(RunePage rp)
    {
        Open();
        Instance._runePage = rp;
        Instance.ShowMPNDialog();
    }

    public static void ShowBuyPage()
    {
        Open();
        Instance.ShowBuyPageDialog();
    }

    /// <summary>The dialog that opens the first locked place early.</summary>
    public static void ShowOpenSlot(CrystalSlotData? csd)
    {
        Open();
        Instance.ShowOpenSlotDialog(csd);
    }

    /// <summary>The dialog that turns the pieces of runes at their top level into gold.</summary>
    public static void ShowRuneTransform(List<RuneData>? rds)
    {
        Open();
        Instance.ShowRuneTransformDialog(rds);
    }

    /// <summary>The dialog that asks friends for pieces of one rune, the given one chosen when it may be asked for.</summary>
    public static void ShowBlag(uint preferredRuneId)
    {
        Open();
        Instance.ShowBlagDialog(preferredRuneId);
    }

    public void SetShow(Node obj)
    {
        ObjMPN.SetActive(ObjMPN == obj);
        ObjBuyPage.SetActive(ObjBuyPage == obj);
        ObjOpenSlot.SetActive(ObjOpenSlot == obj);
        ObjRT.SetActive(ObjRT == obj);
        ObjBlag.SetActive(ObjBlag == obj);
    }

    /// <summary>Asks friends for pieces of the rune chosen in the asking dialog.</summary>
    public void OnClickConfirmBlag()
    {
        if (_selectRune is null)
        {
            return;
        }

        UIScreenLock.Add(CSMsgID.ReqRequestCrystal, BlagLockSeconds);
        Runes.ReqBlagRune(_selectRune.ID, Runes.CanBlagCount(_selectRune.Quality), OnBlagRune);
    }

    /// <summary>Has no effect.</summary>
    public void OnClickFun()
    {
    }

    private static void Open()
    {
        if (!HasInstance)
        {
            CreateInstance();
        }
    }

    /// <summary>
    /// The friends asked are told of over Ask for pieces on the rune page, where the player pressed first and where the
    /// page's other notes of asking stand; elsewhere in a toast.
    /// </summary>
    private static void SayAsked(string text)
    {
        if (UIHallRune.HasInstance && UIHallRune.Instance.Node.ActiveInHierarchy)
        {
            UIHallRune.Instance.SayOverTheBlagButton(text);
        }
        else
        {
            UIPopupTips.Show(text);
        }
    }

    private void OnBlagRune(CSTcpMsg? msg)
    {
        UIScreenLock.Remove(CSMsgID.ReqRequestCrystal);
        if (this.IsAlive() && msg is { Rsp.ErrCode: RESULT.Success })
        {
            Close();
            SayAsked(Localization.GetText("Rune_Blag_Success"));
        }
    }
}
