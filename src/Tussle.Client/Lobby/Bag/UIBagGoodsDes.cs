
namespace Tussle.Client.Lobby.Bag;

/// <summary>The shared part of the bag's description panels: the large cell, name, kind, count and description.</summary>
public abstract class UIBagGoodsDes : Component
{
    /// <summary>The word that the grid's cells show on what is worn or equipped.</summary>
    protected const string InUseKey = "Bag_InUse";

    public UIBagItem? ImgItem;
    public Text? TxtName;
    public Text? TxtType;
    public Text? TxtCount;
    public Text? TxtDes;

    protected GoodsData? _goods;

    public GoodsData? Goods => _goods;

    public virtual void Init(GoodsData? goods)
    {
        if (goods is null)
        {
            return;
        }

        _goods = goods;
        ImgItem?.Init(goods, click: null, showCount: false, showState: false);
        TxtName?.Value = goods.Name;
        TxtType?.Value = Localization.GetText("ItemName_" + (int)goods.Type);
        TxtCount?.Value = goods.Count.ToString();
        TxtDes?.Value = goods.Des;
    }
}

/// <summary>The panel of a role or skin experience card, which uses the card.</summary>
public sealed partial class UIBagRoleSkinCardDes : UIBagGoodsDes, ITemplateRoot
{
    private const uint SkinsPerRole = 100;

    public Button BtnUse = null!;

    public override void Init(GoodsData? goods)
    {
        base.Init(goods);
        _goods = goods;
    }

    public void OnClickUse()
    {
        if (_goods is null)
        {
            return;
        }

        if (_goods.Type == ITEMTYPE.RoleExperienceCard)
        {
            BagDataMgr.Instance.ReqUseExpCard(_goods.Id, callback: null);
            return;
        }

        if (_goods is not GoodsSkinCard { BaseData: { } card })
        {
            return;
        }

        RoleData? role = RoleDataMgr.Instance.GetRoleDataById(card.TargetId / SkinsPerRole, bValid: false);
        if (role is { IsOwn: true } or { IsExperiencing: true })
        {
            BagDataMgr.Instance.ReqUseExpCard(_goods.Id, callback: null);
        }
        else
        {
            UIPopupTips.ShowLocalized("UseGoods_NoRole");
        }
    }
}

/// <summary>The panel of a gravestone or creature skin: a model of it, and the button that wears it.</summary>
public sealed partial class UIBagTCDes : UIBagGoodsDes, ITemplateRoot
{
    public Node RoleNode = null!;
    public Button BtnUse = null!;

    private Node? _model;

    public Node? Model => _model;

    public override void Init(GoodsData? goods)
    {
        if (goods is null)
        {
            DestroyModel();
            _goods = null;
            return;
        }

        if (!ReferenceEquals(goods, _goods))
        {
            _goods = goods;
            DestroyModel();
            if (goods.Type == ITEMTYPE.GravestoneSkin)
            {
                Util.CreateGraveObj(ref _model, goods.Id, RoleNode);
            }
            else if (goods.Type == ITEMTYPE.PlumlingSkin)
            {
                Util.CreatePlumlingObj(ref _model, goods.Id, RoleNode);
            }

            base.Init(goods);
        }

        RefreshState();
    }

    /// <summary>A worn skin's button is grey and says so, in the grid's own word.</summary>
    public void RefreshState()
    {
        BtnUse.Interactable = _goods is GoodsWearable { Used: false };
        BtnUse.Caption.Keyed(_goods is GoodsWearable { Used: true } ? InUseKey : "Bag_Wear");
    }

    public void OnClickUse()
    {
        if (_goods is not null)
        {
            BagDataMgr.Instance.ReqUseTCE([_goods.Id], _goods.Type, callback: null);
        }
    }

    private void DestroyModel()
    {
        _model?.Destroy();
        _model = null;
    }
}
