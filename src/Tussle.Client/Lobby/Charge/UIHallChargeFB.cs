using System.Globalization;

namespace Tussle.Client.Lobby.Charge;

/// <summary>
/// The charge bonus in hand: the first charge, the second, or a further recharge, and the awards to choose one from once
/// enough has been charged.
/// </summary>
[ResourceConfig("UI/Hall/UIHallChargeFB")]
public sealed partial class UIHallChargeFB : UIMenu<UIHallChargeFB>
{
    public Node ObjFirst = null!;
    public Text TxtFRmb = null!;
    public Node ObjId1 = null!;
    public Node ObjId2 = null!;
    public Text TxtFRmb2 = null!;
    public Node ObjRecharge = null!;
    public Text TxtRRmb = null!;
    public Text TxtRDiamond = null!;
    public Image[] ImgRQuaBacks = [];
    public Sprite[] SprRQuaBack = [];
    public Image ImgRSkin = null!;
    public Sprite[] SprRSkins = [];
    public Node[] ObjFirstShow = [];
    public Node ObjSkip = null!;

    /// <summary>Says that one award of the row is claimed and the others go, where the row offers more than one.</summary>
    public Node ObjPickOne = null!;
    public UIHallChargeFBItem[] Items = [];

    private const uint FirstCharge = 1;
    private const uint SecondCharge = 2;

    public void OnClickClose() => Close();

    /// <summary>The window closes also when the shop refuses the jump because payment is not open.</summary>
    public void OnClickSkipToShop()
    {
        FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.IAP]);
        Close();
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (ShopMgr.Instance.GetCurChargeFBData() is not { } row)
        {
            Close();
            return;
        }

        ObjFirst.SetActive(row.Id == FirstCharge);
        if (ObjFirst.ActiveSelf)
        {
            TxtFRmb.Value = Money(row.Rmb);
            ObjId1.SetActive(row.Id == FirstCharge);
        }

        ObjId2.SetActive(row.Id == SecondCharge);
        if (ObjId2.ActiveSelf)
        {
            TxtFRmb2.Value = Money(row.Rmb);
        }

        ObjRecharge.SetActive(row.Id > SecondCharge);
        if (ObjRecharge.ActiveSelf)
        {
            TxtRRmb.Value = Money(row.Rmb);
            TxtRDiamond.Value = Kit.Figure(row.EqualDiamond);
            Sprite? back = SprRQuaBack.ElementAtOrDefault((int)row.Quality - 1);
            Array.ForEach(ImgRQuaBacks, image => image.Sprite = back);
            ImgRSkin.Sprite = SprRSkins.ElementAtOrDefault((int)row.Quality - 1);
            ImgRSkin.SetNativeSize();
        }

        Array.ForEach(ObjFirstShow, node => node.SetActive(row.Id == FirstCharge));
        ObjPickOne.SetActive(row.ActivityAwards.Count > 1);
        for (int i = 0; i < Items.Length; i++)
        {
            Items[i].Node.SetActive(i < row.ActivityAwards.Count);
            if (i < row.ActivityAwards.Count)
            {
                Items[i].Init(row.ActivityAwards[i]);
            }
        }

        ObjSkip.SetActive(ShopMgr.Instance.ChargeFBState != CHARGEACTIVITYSTATE.CanGet);
    }

    /// <summary>The charge in whole money units; a pay cell of 0 is taken as 1, so the charge shows in its smallest unit.</summary>
    private static string Money(uint rmb) =>
        (rmb / Math.Max(1, GlobalConfig.Instance.PayCell)).ToString(CultureInfo.InvariantCulture);
}
