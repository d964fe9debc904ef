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
        bool ownRequestRefused = !accetp && GetReqExcData(usrid)?.requester == Self.UserId;
        ClearReqExcData(usrid);
        NotifyChange();
        if (ownRequestRefused)
        {
            uint ownPlace = PlaceDic.FirstOrDefault(seat => seat.Value == Self.UserId).Key;
            TellOnTheOwnSeatOrInATip(ownPlace, Localization.GetText("PvpExcRefuse"));
        }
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

        // The seats are shown anew first, so that the note stands on the own seat as it is now.
        NotifyChange();
        if (mover == Self.UserId)
        {
            TellOnTheOwnSeatOrInATip(to, Localization.GetText("PvpExcSuccess"));
        }
        else if (displaced == Self.UserId)
        {
            TellOnTheOwnSeatOrInATip(from, Localization.GetText("PvpExcSuccess"));
        }
    }

    /// <summary>
    /// A change of the own seat, a move or an exchange, and a refused request for another's seat are told on the seat that the
    /// own player holds then: as a toast the one stood by Start or on the mode's picture, far from the seats, and the other over
    /// the room's title; on the seat left the note read as if that empty seat were the player's new place.
    /// </summary>
    private void TellOnTheOwnSeatOrInATip(uint ownPlace, string words)
    {
        if (TellOnTheOwnSeat?.Invoke(ownPlace, words) != true)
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
