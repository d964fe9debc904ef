using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Hall;

/// <summary>One feature's share of the hall: its requests, and what it does at the moments that concern every feature.</summary>
public abstract class HallFeature
{
    public virtual IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers => [];

    public virtual void OnAccountCreated(HallWork work, Account account)
    {
    }

    /// <summary>The account's first moment in a day, also its very first. The body reaches a player who is online.</summary>
    public virtual void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news)
    {
    }

    public virtual void OnNewWeek(HallWork work, Account account, CSNtfPassWeekBody news)
    {
    }

    public virtual void OnNewMonth(HallWork work, Account account, CSNtfPassMonthBody news)
    {
    }

    /// <summary>Adds to the login response, and queues what is pushed after it.</summary>
    public virtual void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
    }

    public virtual void OnDisconnected(HallWork work, Account account)
    {
    }

    /// <summary>Adds to what other players are told of this one.</summary>
    public virtual void OnDescribePlayer(HallWork work, Account account, CSDTPlayerBaseInfo info)
    {
    }

    /// <summary>Adds to the record that a battle is created from.</summary>
    public virtual void OnEnterBattle(HallWork work, Account account, PvpPlayerData player)
    {
    }

    /// <summary>Adds to a settlement. Awards put into it are granted after the last feature's turn.</summary>
    public virtual void OnBattleSettled(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement)
    {
    }

    /// <summary>The account has gained this, starting goods included. Medals are stored by nobody but who hears of them here.</summary>
    public virtual void OnGained(HallWork work, Account account, Award award)
    {
    }

    /// <summary>The last number of the payment is its amount.</summary>
    public virtual void OnPaid(HallWork work, Account account, Consume payment)
    {
    }

    /// <summary>The player has done something with the role, skin, rune, card or chest of that id.</summary>
    public virtual void OnDeed(HallWork work, Account account, Deed deed, uint id)
    {
    }

    /// <summary>Refuses goods that this player may not buy. Asked when they are ordered, and again before they are delivered.</summary>
    public virtual void OnPurchaseOrdered(HallWork work, Account account, ChargeData goods)
    {
    }

    /// <summary>Adds to a purchase. Its diamonds, and the awards put into it, are granted after the last feature's turn.</summary>
    public virtual void OnPurchaseDelivered(HallWork work, Account account, ChargeData goods, CSNtfPay delivery)
    {
    }

    /// <summary>Runs ten times a second.</summary>
    public virtual void Update(HallWork work)
    {
    }
}
