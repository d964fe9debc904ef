namespace Tussle.Server.Hall;

public sealed partial class Account
{
    /// <summary>The charge bonus in hand: 0 once the last has been claimed.</summary>
    public CSDTChargeActivity ChargeBonus { get; set; } = new();

    /// <summary>All that the player has paid in money, in the charge table's units.</summary>
    public uint ChargedRmb { get; set; }

    /// <summary>The dan gift on offer, with its end in server seconds.</summary>
    public CSDTCupPackage DanGift { get; set; } = new();

    /// <summary>The highest dan for which a gift was offered, so that each is offered once.</summary>
    public uint DanGiftsOfferedUpTo { get; set; }

    /// <summary>When the month card runs out, in server seconds; 0 for a player who never had one.</summary>
    public long MonthCardEndTime { get; set; }
}
