namespace Tussle.Data.Teams;

public sealed partial class HallTeamInfo
{
    /// <summary>What <see cref="PlaceDic"/> holds for a robot's seat.</summary>
    public const string RobotHolder = "";

    /// <summary>The open exchange requests, the oldest first.</summary>
    private readonly List<CustomExchangeSlot> _reqExcList = [];

    /// <summary>The seconds for which an exchange request stays open.</summary>
    public static int CustomChgSlotWaitTime { get; private set; } = 15;

    /// <summary>Seat number, from 1, to its holder; an empty seat has no entry. Only a custom room keeps it current.</summary>
    public Dictionary<uint, string> PlaceDic { get; } = [];

    public CustomExchangeSlot? GetReqExcData(string? usrid) => _reqExcList.Find(request => request.ContainerUserId(usrid));

    /// <summary>Whether a member is part of an open exchange. One that has run out is dropped on the way.</summary>
    public bool IsExcBusy(string? usrid)
    {
        if (GetReqExcData(usrid)?.RemainTime > 0)
        {
            return true;
        }

        ClearReqExcData(usrid);
        return false;
    }

    public void ClearReqExcData(params string?[] usrids)
    {
        foreach (string? userId in usrids)
        {
            if (GetReqExcData(userId) is { } request)
            {
                _reqExcList.Remove(request);
            }
        }
    }

    public void ClearAllReqExcData()
    {
        _reqExcList.Clear();
        NotifyChange();
    }

    public void ReqExchangeSlot(string req, string holder, long reqt)
    {
        RecordExchange(req, holder, reqt);
        NotifyChange();
    }

    /// <summary>Ends an exchange request. When it was accepted, the seats change through <see cref="SwitchSlot"/>.</summary>
    public void SetAcceptExcSlot(string usrid, bool accetp)
    {
        if (!accetp && GetReqExcData(usrid)?.requester == Self.UserId)
        {
            Feedback.ShowLocalizedTip("PvpExcRefuse");
        }

        ClearReqExcData(usrid);
        NotifyChange();
    }

    public void SwitchSlot(uint from, uint to)
    {
        string mover = PlaceDic.Remove(from, out string? holder) ? holder : RobotHolder;
        if (PlaceDic.TryGetValue(to, out string? displaced))
        {
            PlaceDic[from] = displaced;
        }

        PlaceDic[to] = mover;
        ClearReqExcData(mover, displaced);

        // The seats are shown anew first, so that the note can stand on the seat left, empty now.
        NotifyChange();
        if (mover == Self.UserId)
        {
            TellOfTheSeatChanged(from, to, leftEmpty: displaced is null);
        }
        else if (displaced == Self.UserId)
        {
            TellOfTheSeatChanged(to, from, leftEmpty: false);
        }
    }

    /// <summary>
    /// A move to an empty seat is told on the seat left, over its empty words, where the room tells of it: as a toast it lay
    /// on the mode's picture or the figure of an empty friends' list. An exchange leaves no seat empty, so it is told on the
    /// own new seat: as a toast it stood by Start, far from both seats.
    /// </summary>
    private void TellOfTheSeatChanged(uint placeLeft, uint ownPlace, bool leftEmpty)
    {
        string words = Localization.GetText("PvpExcSuccess");
        bool told = leftEmpty ? TellOnTheSeatLeft?.Invoke(placeLeft, words) == true : TellOnTheOwnSeat?.Invoke(ownPlace, words) == true;
        if (!told)
        {
            Feedback.ShowTip(words);
        }
    }

    private void RecordExchange(string requester, string holder, long time)
    {
        ClearReqExcData(requester, holder);
        _reqExcList.Add(new CustomExchangeSlot(requester, holder, time));
    }

    private void TakeSeats(CSRspJoinTeam info)
    {
        foreach ((uint slot, string holder) in info.Slots)
        {
            PlaceDic[slot] = PlayerInfoManager.IsRobot(holder) ? RobotHolder : holder;
        }

        foreach (CSDTRequestChangeSlot request in info.Requests)
        {
            RecordExchange(request.Requester, request.Approver, request.Ts);
        }
    }

    /// <summary>Frees the seat named, or with 0 the one that the player holds.</summary>
    private void FreeSeat(string playerId, uint place) =>
        PlaceDic.Remove(place != 0 || playerId == RobotHolder ? place : PlaceDic.FirstOrDefault(seat => seat.Value == playerId).Key);

    [CsTcpMsgCallback(CSMsgID.NtfChangeSlot)]
    private void NtfChangeSlot(CSTcpMsg msg)
    {
        if (msg.Ntf.ChangeSlot is { } move)
        {
            SwitchSlot(move.FromSlot, move.ToSlot);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfRequestChangeSlot)]
    private void NtfReqExcSlot(CSTcpMsg msg)
    {
        if (msg.Ntf.RequestChangeSlot is { } request)
        {
            ReqExchangeSlot(request.Requester, request.Approver, request.Ts);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfRejectChangeSlot)]
    private void NtfAcceptExcSlot(CSTcpMsg msg)
    {
        if (msg.Ntf.RejectChangeSlot is { } refusal)
        {
            SetAcceptExcSlot(refusal.Id, false);
        }
    }
}
