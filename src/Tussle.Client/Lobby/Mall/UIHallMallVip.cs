using Tussle.Data.Vip;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The VIP membership page: whether the player is a member, the benefits of the shown level and an offer cell for each
/// level of the VIP table. The mall has no tab for it.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallVip")]
public sealed partial class UIHallMallVip : UIMenu<UIHallMallVip>, ITcpMsg
{
    public Node ObjValid = null!;
    public Text TxtVlab = null!;
    public Text TxtVT = null!;
    public Text TxtSpcLab = null!;
    public Text TxtSpcGold = null!;
    public Node ObjGold = null!;
    public Text TxtSpcFree = null!;
    public Text[] TxtOthers = [];
    public UIMallVipMemberGoodsItem[] GoodsItem = [];
    public Node ObjPrompt = null!;
    public Text TxtPTitle = null!;
    public Text TxtPDes = null!;

    private static PlayerInfo Own => SelfPlayerInfo.Instance.PlayerInfo;

    /// <summary>Pressing the gold benefit shows what it is above it; letting go hides that again.</summary>
    public bool PressGold
    {
        set
        {
            if (value)
            {
                UIPopupTips.ShowItem(ObjGold, Localization.GetText("VMI_Lab_Gold"), null, eTipsPos.Above);
            }
            else
            {
                UIPopupTips.Hide();
            }
        }
    }

    public void RefreshUI(PlayerInfo? info)
    {
        VipMemberInfo membership = Own.VipMemberInfo;
        ObjValid.SetActive(membership.IsValid);
        if (ObjValid.ActiveSelf && TxtVlab.Node.ActiveSelf)
        {
            // No end of a membership is stored, so the row tells the level it holds.
            TxtVlab.Value = Localization.GetText("Shop_Vip_Valid_Lab");
            TxtVT.Value = VipLooks.LevelText(membership.Lv);
        }

        VipData? shown = VipLooks.ShownRow(membership);
        TxtSpcGold.Value = VipLooks.GoldText(shown);
        TxtSpcFree.Value = VipLooks.FreeText(shown);
        TxtPTitle.Value = Localization.GetText("VMI_Lab_Gold");
        TxtPDes.Value = "";
    }

    public bool OnMsg(CSTcpMsg? msg) => false;

    protected override void Initialize()
    {
        base.Initialize();
        Own.ChangeCallback += RefreshUI;
        RefreshUI(Own);
        for (int i = 0; i < TxtOthers.Length; i++)
        {
            string line = Localization.GetText("VMI_Spc_Other_" + i);
            TxtOthers[i].Node.SetActive(line.Length > 0);
            TxtOthers[i].Value = line;
        }

        List<VipData> rows = [.. VipMemberInfo.VipDatas.Datas];
        for (int j = 0; j < GoodsItem.Length; j++)
        {
            GoodsItem[j].Node.SetActive(j < rows.Count);
            if (j < rows.Count)
            {
                GoodsItem[j].Init(rows[j]);
            }
        }

        ObjGold.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => PressGold = true);
        ObjGold.AddEventTriggerHandler(EventTriggerType.PointerUp, _ => PressGold = false);
    }

    protected override void Uninitialize()
    {
        Own.ChangeCallback -= RefreshUI;
        base.Uninitialize();
    }
}
