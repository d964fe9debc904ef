using System.Globalization;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

// Buying levels: the price is that of the medals still missing up to the chosen level, and the list shows what those
// levels unlock.
public sealed partial class UIPopupBuyBattlePassportHonour
{
    public UIBPShowAwardItem OnceAwdItem = null!;
    public ScrollViewFiller SVF = null!;
    public HorizontalLayoutGroup HLG = null!;
    public ContentSizeFitter CSF = null!;
    public LayoutElement LE = null!;
    public Button BtnDec = null!;
    public Button BtnAdd = null!;
    public Text IFLv = null!;
    public UIBuyButton DiamondBuyLv = null!;

    private const int LaidOutCells = 5;

    private readonly List<BPShowAwardData> _showDatas = [];
    private uint _buyLv = 1;
    private uint _buyEndLv = 1;
    private uint _maxLv = 1;
    private uint _needMedalCnt;
    private Consume? _onceMedalFee;

    public uint BuyLv => _buyLv;

    public uint BuyEndLv => _buyEndLv;

    public uint NeedMedalCnt => _needMedalCnt;

    public void ShowBuyBPLv()
    {
        SetShow(ObjLvUp);
        Frame.Title.Value = Localization.GetText("BP_BuyLevel");
        _maxLv = Pass.CanBuyMaxLv;
        RefreshLvAwards();
    }

    public void RefreshLvAwards()
    {
        uint cur = Pass.CurLv;
        if (_showDatas.Count == 0)
        {
            BuildShowDatas(cur);
        }

        List<BPShowAwardData> shown = [];
        uint need = 0;
        foreach (BPShowAwardData entry in _showDatas.Where(entry => entry.Lv > cur && entry.Lv <= cur + _buyLv))
        {
            need += entry.MedalCnt;
            if (entry.Awd is not null)
            {
                shown.Add(entry);
            }
        }

        FillList(shown);
        IFLv.Value = Localization.GetText("BP_16", _buyLv.ToString(CultureInfo.InvariantCulture));
        _buyEndLv = cur + _buyLv;
        // Nothing to buy (the top level) must not turn the medals held into a huge price.
        _needMedalCnt = need > Pass.CurMedalCnt ? need - Pass.CurMedalCnt : 0;
        _onceMedalFee = ResManager.Instance.CommonCfgInfo.MedalPrice;
        if (_onceMedalFee is not null)
        {
            DiamondBuyLv.SetContent(_onceMedalFee, null, _needMedalCnt);
        }
    }

    /// <summary>Both ends wrap: below 1 comes the most that can be bought, above it comes 1.</summary>
    public void OnClickLvDec()
    {
        _buyLv = _buyLv <= 1 ? _maxLv : _buyLv - 1;
        RefreshLvAwards();
    }

    public void OnClickLvAdd()
    {
        _buyLv++;
        if (_buyLv > _maxLv)
        {
            _buyLv = 1;
        }

        RefreshLvAwards();
    }

    /// <summary>The amount is the 32-bit product of price and medals, as the server computes it.</summary>
    public void OnClickBuyLv()
    {
        if (_onceMedalFee is { } fee)
        {
            int unit = fee.Para.Count > 0 ? fee.Para[0] : 0;
            long amount = unchecked(unit * (int)_needMedalCnt);
            uint endLv = _buyEndLv;
            PassPurchases.PayOrShowBalance(fee.Type, amount, () => Pass.ReqBuyBPLv(endLv));
        }

        Close();
    }

    private void BuildShowDatas(uint cur)
    {
        bool honour = Pass.IsHonour;
        foreach (BattlePassportLvData level in Pass.AllBPLvAwardDatas.Where(level => level.Lv >= cur))
        {
            uint medals = BattlePassportMgr.GetBPLvUpgradeData(level.Lv)?.Medal ?? 0;
            int first = _showDatas.Count;
            IList<Award> free = level.BaseData.Awards;
            if (free.Count == 0)
            {
                _showDatas.Add(new BPShowAwardData { Lv = level.Lv });
            }

            _showDatas.AddRange(free.Select(award => new BPShowAwardData { Lv = level.Lv, Awd = award }));
            if (honour)
            {
                _showDatas.AddRange(level.BaseData.ChargeAwards.Select(award => new BPShowAwardData { Lv = level.Lv, Awd = award, IsHonour = true }));
            }

            BPShowAwardData head = _showDatas[first];
            _showDatas[first] = new BPShowAwardData { Lv = head.Lv, Awd = head.Awd, IsHonour = head.IsHonour, MedalCnt = medals };
        }
    }

    /// <summary>Up to four cells are centred by the layout group; more go into the scrolling list, emptied first on the change.</summary>
    private void FillList(List<BPShowAwardData> shown)
    {
        if (SVF.ItemsParams is { Count: < LaidOutCells } && shown.Count >= LaidOutCells)
        {
            SVF.ItemsParams = null;
            SVF.RefreshItems();
            SVF.ClearFreeItem();
        }

        SVF.ItemsParams = shown;
        SVF.Template = OnceAwdItem.Node;
        SVF.RefreshItems();
        bool laidOut = shown.Count < LaidOutCells;
        HLG.Enabled = laidOut;
        CSF.Enabled = laidOut;
        LE.Enabled = laidOut;
    }
}
