namespace Tussle.Data.Shop;

/// <summary>The package offered after a losing streak: a goods bundle that the server opens for a while.</summary>
public sealed class MallGiftDataSpc : MallGiftDataBase
{
    private long _validEndTime;
    private bool _bValid;

    public MallGiftDataSpc()
    {
    }

    public MallGiftDataSpc(ShopData sd)
        : base(sd)
    {
    }

    /// <summary>Only while the server allows it, within the show window, and before its validity ends.</summary>
    public override bool CanShow => _bValid && base.CanShow && ShowRemainTime() > 0;

    /// <summary>The end is in server seconds; the show window closes with it.</summary>
    public void SetValidEndTime(long endTime)
    {
        _validEndTime = endTime;
        ShowEnd = SelfPlayerInfo.Instance.GetSvrDateTime(endTime);
    }

    public void SetState(bool bValid) => _bValid = bValid;

    public long ShowRemainTime() => Math.Max(0, _validEndTime - SelfPlayerInfo.Instance.GetSvrTime());
}
