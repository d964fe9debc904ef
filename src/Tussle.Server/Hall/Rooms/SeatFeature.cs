namespace Tussle.Server.Hall.Rooms;

/// <summary>What only a custom room has: two sides of seats, robots, and a chosen mode.</summary>
public sealed class SeatFeature : HallFeature
{
    public const uint ExchangeSeconds = 15;

    /// <summary>
    /// How long past its time-out an exchange still takes an answer. A client knows this clock to a whole second and counts
    /// its question from when the request reached it, so the question may stand up to this long after the time-out; an
    /// answer pressed then was refused, and the seats the player saw agreed to stayed as they were.
    /// </summary>
    public const uint LateAnswerSeconds = 2;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqChangeSlot, AskForSeat),
        (CSMsgID.ReqAgreeChangeSlot, AnswerExchange),
        (CSMsgID.ReqAddAiToTeam, AddRobot),
        (CSMsgID.ReqSetMapMode, SetMapType),
    ];

    private static Room Custom(Room room)
    {
        Refuse.Unless(room.Mode == PVPMODE.Custom);
        return room;
    }

    private static void AskForSeat(HallRequest request)
    {
        uint seat = request.Body.ChangeTeamSlot.OrRefuse().Slot;
        Room room = Custom(request.OwnIdleRoom());
        string userId = request.Account.Id;
        Refuse.If(seat is 0 or > 2 * Room.SeatsPerSide || seat == room.SeatOf(userId));

        if (!room.Seats.TryGetValue(seat, out string? holder) || Room.IsRobot(holder))
        {
            Move(request.Work, room, userId, seat);
            return;
        }

        long now = request.Work.Clock.Now;
        room.DropExchangesOf(userId);
        room.DropExchangesOf(holder);
        room.Exchanges.Add(new CSDTRequestChangeSlot { Requester = userId, Approver = holder, Ts = now });

        CSNtfRequestChangeSlot news = new() { Requester = userId, Approver = holder, Ts = now };
        request.Work.Notify(room.Members, CSMsgID.NtfRequestChangeSlot, new CSNtfBody { RequestChangeSlot = news });
    }

    private static void AnswerExchange(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        bool agrees = body.AgreeChangeSlot.OrRefuse().IsAgree;
        Room room = Custom(request.OwnIdleRoom());
        CSDTRequestChangeSlot exchange = room.Exchanges.Find(each => each.Approver == account.Id).OrRefuse();
        room.Exchanges.Remove(exchange);
        Refuse.If(work.Clock.Now >= exchange.Ts + ExchangeSeconds + LateAnswerSeconds, RESULT.Timeout);

        if (agrees)
        {
            Move(work, room, exchange.Requester, room.SeatOf(account.Id));
            return;
        }

        CSNtfRejectChangeSlot news = new() { Id = exchange.Requester };
        work.Notify(room.Members, CSMsgID.NtfRejectChangeSlot, new CSNtfBody { RejectChangeSlot = news });
    }

    /// <summary>Whoever had the seat takes the one that the player leaves.</summary>
    private static void Move(HallWork work, Room room, string userId, uint toSeat)
    {
        uint fromSeat = room.SeatOf(userId);
        room.Seats.Remove(fromSeat);
        if (room.Seats.TryGetValue(toSeat, out string? holder))
        {
            room.Seats[fromSeat] = holder;
        }

        room.Seats[toSeat] = userId;
        room.DropExchangesOf(userId);

        CSNtfChangeSlot news = new() { FromSlot = fromSeat, ToSlot = toSeat };
        work.Notify(room.Members, CSMsgID.NtfChangeSlot, new CSNtfBody { ChangeSlot = news });
    }

    private static void AddRobot(HallRequest request)
    {
        SLOTDIRTYPE side = request.Body.AddTeamAI.OrRefuse().Dir;
        Refuse.Unless(Enum.IsDefined(side));
        uint firstSeat = side == SLOTDIRTYPE.Down ? Room.SeatsPerSide + 1 : 1;
        Room room = Custom(request.RoomLedBySender());
        uint seat = room.FindEmptySeat(firstSeat, firstSeat + Room.SeatsPerSide - 1);
        Refuse.If(seat == 0, RESULT.TeamPlayersFull);

        room.Seats[seat] = Room.RobotPrefix + seat;
        CSNtfPlayerJoinTeam news = new() { TeamId = room.Id, IsAI = true, Slot = seat };
        request.Work.Notify(room.Members, CSMsgID.NtfPlayerJoinTeam, new CSNtfBody { PlayerJoinTeam = news });
    }

    private static void SetMapType(HallRequest request)
    {
        MAPTYPE mapType = request.Body.SetTeamMapMode.OrRefuse().Type;
        Room room = Custom(request.RoomLedBySender());
        Refuse.Unless(mapType == MAPTYPE.Null || request.Work.Tables.Maps.Any(map => map.Type == mapType), RESULT.FunctionNotOpen);

        room.MapType = mapType;
        CSNtfSetMapMode news = new() { TeamId = room.Id, Type = mapType };
        request.Work.Notify(room.Members, CSMsgID.NtfSetMapMode, new CSNtfBody { SetMapMode = news });
    }
}
