namespace Tussle.Server.Hall;

/// <summary>An order that has been issued and not yet reported on.</summary>
public sealed record OpenOrder(string Id, uint GoodsId);

public sealed partial class Account
{
    /// <summary>A client makes one purchase at a time, so a new order takes the place of the last.</summary>
    public OpenOrder? OpenOrder { get; set; }

    /// <summary>The part of the diamond balance that was bought. It is spent last.</summary>
    public uint LimitedDiamonds { get; set; }
}
