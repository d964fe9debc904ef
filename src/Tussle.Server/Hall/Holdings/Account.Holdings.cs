namespace Tussle.Server.Hall;

public sealed partial class Account
{
    public Dictionary<ITEMTYPE, uint> Balances { get; set; } = [];

    /// <summary>The roles that are owned for good.</summary>
    public List<RoleData> Roles { get; set; } = [];

    public List<RoleData> TrialRoles { get; set; } = [];

    /// <summary>Skin id to the end of its trial, 0 for a skin that is owned for good. Default skins are not listed.</summary>
    public Dictionary<uint, long> Skins { get; set; } = [];

    /// <summary>Portrait id to the end of its time, 0 for a permanent one.</summary>
    public Dictionary<uint, long> HeadPics { get; set; } = [];

    /// <summary>Experience card id to the number held.</summary>
    public Dictionary<uint, uint> Cards { get; set; } = [];

    /// <summary>The gravestones, creature skins and expressions that are owned and worn, one entry for each kind.</summary>
    public List<CSDTExpression> Wearables { get; set; } = [];

    public uint BalanceOf(ITEMTYPE currency) => Balances.GetValueOrDefault(currency);

    public RoleData? FindRole(uint roleId) => Roles.Find(role => role.Id == roleId);

    public RoleData? FindRoleOrTrial(uint roleId) => FindRole(roleId) ?? TrialRoles.Find(role => role.Id == roleId);

    public bool OwnsSkin(uint skinId) => skinId % Goods.SkinsPerRole == 0 || (Skins.TryGetValue(skinId, out long end) && end == 0);

    public bool OwnsHeadPic(uint headPic, long now) => HeadPics.TryGetValue(headPic, out long end) && (end == 0 || now < end);

    public CSDTExpression WearablesOf(ITEMTYPE kind)
    {
        if (!Wearables.Exists(each => each.Type == kind))
        {
            Wearables.Add(new CSDTExpression { Type = kind });
        }

        return Wearables.First(each => each.Type == kind);
    }

    /// <summary>Trials are not watched: whatever depends on them ends the overdue ones first.</summary>
    public void EndOverdueTrials(long now)
    {
        TrialRoles.RemoveAll(role => role.ExperienceEndTime <= now);
        foreach (uint skinId in Skins.Keys.Where(id => Skins[id] != 0 && Skins[id] <= now).ToList())
        {
            Skins.Remove(skinId);
            if (FindRoleOrTrial(skinId / Goods.SkinsPerRole) is { } role && role.SkinId == skinId)
            {
                role.SkinId = role.Id * Goods.SkinsPerRole;
            }
        }
    }
}
