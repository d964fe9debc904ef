/*
 * Compares the player's Atma attribute with the soul crystal fee in the role's level-up cost.
 */
namespace Tussle.Client.Guide;

public sealed class CondCanRoleLevelUpMeta
{
    public uint RoleId;
}

/// <summary>Passes when the player's soul crystals pay for the role's next level.</summary>
[ResMeta(typeof(CondCanRoleLevelUpMeta))]
public sealed class CondCanRoleLevelUp : Condition<CondCanRoleLevelUpMeta>
{
    public override bool Check(CondCanRoleLevelUpMeta settings)
    {
        // A role without data, or without level-up data, fails before any price is read.
        if (RoleDataMgr.Instance.GetRoleDataById(settings.RoleId, bValid: false) is not { LvUpData: not null } role)
        {
            return false;
        }

        Consume? price = Util.GetFeeConsume(role.LvUpConsume, ITEMTYPE.SoulCrystal);
        // With no soul crystal fee the need is 0, so a balance of 0 is enough.
        long needed = price is { Para.Count: > 0 } ? price.Para[0] : 0;
        return SelfPlayerInfo.Instance.GetAttr(PlayerAttrType.Atma).Value >= needed;
    }
}
