namespace Tussle.Data.Shop;

// The packages are read from their file at each use: no holder keeps them.
public sealed partial class ShopMgr
{
    private const string WeeklyPackagesPath = "resbin/weekvaluablepackageinfo.bin";
    private const string DiamondBuyGoldPath = "resbin/diamondbuymoneyinfo.bin";

    private uint _tmpVPId;

    /// <summary>Raised with the package's id and the answer while the mall is open; each package widget takes its own.</summary>
    public event Action<uint, CSTcpMsg>? RspBuyVPDlg;

    /// <summary>Every package, by id.</summary>
    public List<WeekValuablePackageData> AllVPData =>
        [.. (ReadTable<WeekValuablePackageInfo>(WeeklyPackagesPath)?.Datas ?? []).OrderBy(row => (int)row.Id)];

    public bool IsCanBuyVP => _vpBoughtIds.Count < (ReadTable<WeekValuablePackageInfo>(WeeklyPackagesPath)?.Datas.Count ?? 0);

    public bool IsVPValid => IsCanBuyVP;

    /// <summary>The row of the gold exchange with that id, read from its file; none when absent.</summary>
    public static DiamondBuyMoneyData? GetGoldData(uint id) =>
        ReadTable<DiamondBuyMoneyInfo>(DiamondBuyGoldPath)?.Datas.FirstOrDefault(row => row.Id == id);

    public bool IsVPBought(uint id) => _vpBoughtIds.Contains(id);

    public uint GetVPBoughtCnt(uint id) => IsVPBought(id) ? 1u : 0u;

    /// <summary>Each package is sold once a week.</summary>
    public uint GetVPBuyMaxCnt(uint id) => 1;

    public void ReqBuyVP(uint vpId, ITEMTYPE tp, CSTcpMsg.Callback? callback)
    {
        _tmpVPId = vpId;
        CSReqBody body = new() { BuyValuablePackage = new CSReqBuyValuablePackage { Id = vpId, Type = tp } };
        Send(CSMsgID.ReqBuyValuablePackage, body, ref _bvpCallback, callback);
    }

    [CsTcpMsgCallback(CSMsgID.RspBuyValuablePackage)]
    private void RspBuyVP(CSTcpMsg msg)
    {
        if (!Check(msg, CSMsgID.ReqBuyValuablePackage))
        {
            CallOnce(ref _bvpCallback, msg);
            return;
        }

        if (msg.Rsp.BuyValuablePackage is { } purchase)
        {
            AwardConsumeHandler.Consume(purchase.Consumes);
            uint packageId = _tmpVPId;
            _tmpVPId = 0;
            if (packageId != 0 && !_vpBoughtIds.Contains(packageId))
            {
                _vpBoughtIds.Add(packageId);
            }

            // A widget of the open mall applies the awards; without one they are applied here.
            if (Presenter.IsMallOpen && RspBuyVPDlg is { } listeners)
            {
                listeners(packageId, msg);
            }
            else
            {
                AwardConsumeHandler.AddAward(purchase.Awards);
            }
        }

        NotifyVPDataChange();
        CallOnce(ref _bvpCallback, msg);
    }
}
