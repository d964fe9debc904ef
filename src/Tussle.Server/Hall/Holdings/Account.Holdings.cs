namespace Tussle.Server.Hall;

public sealed partial class Account
{
    public Dictionary<ITEMTYPE, uint> Balances { get; set; } = [];

    public List<RoleData> Roles { get; set; } = [];

    /// <summary>Portrait id to the end of its time, 0 for a permanent one.</summary>
    public Dictionary<uint, long> HeadPics { get; set; } = [];

    public uint BalanceOf(ITEMTYPE currency) => Balances.GetValueOrDefault(currency);

    public RoleData? FindRole(uint roleId) => Roles.Find(role => role.Id == roleId);

    public bool OwnsHeadPic(uint headPic, long now) => HeadPics.TryGetValue(headPic, out long end) && (end == 0 || now < end);
}
