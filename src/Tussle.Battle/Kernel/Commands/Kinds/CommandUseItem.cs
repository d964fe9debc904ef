namespace Tussle.Battle.Kernel;

/// <summary>The role runs an item's functions on itself.</summary>
[CommandType(WireType)]
public sealed class CommandUseItem : PlayerCommand
{
    /// <summary>The protocol has no name for this type.</summary>
    public const SEQTYPE WireType = (SEQTYPE)16;

    private const uint DefaultItemResId = 2001;

    /// <summary>The item's entity record. It does not travel, so a command from the network uses the default item.</summary>
    public uint resId { get; set; }

    protected override void Exec(BattlePlayer player)
    {
        if (resId == 0)
        {
            resId = DefaultItemResId;
        }

        if (player.RoleEntity is { } role && ComBase.GetComMeta<ResItem>(resId) is { } item)
        {
            FunctionManager.ExecFunction(item.Functions, player.Context, role, role);
        }
    }
}
