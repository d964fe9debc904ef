namespace Tussle.Data.Teams;

/// <summary>A member's open request, made at a server time, for the seat that another member holds.</summary>
public sealed record CustomExchangeSlot(string requester, string holder, long reqTime)
{
    public int RemainTime => Math.Max(0, HallTeamInfo.CustomChgSlotWaitTime + (int)reqTime - (int)SelfPlayerInfo.Instance.GetSvrTime());

    public bool ContainerUserId(string? usrid) => requester == usrid || holder == usrid;
}
