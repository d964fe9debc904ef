namespace Tussle.Battle.Kernel;

/// <summary>A player chooses a role.</summary>
[CommandType(SEQTYPE.ChangeRole)]
public sealed class CommandChangeRole : PlayerCommand
{
    /// <summary>0 leaves the choice to chance.</summary>
    public uint RoleId { get; set; }

    public override void Pack(SeqData data) => data.ChangeRole = new SeqChangeRole { RoleId = RoleId };

    public override void Unpack(SeqData msg) => RoleId = msg.ChangeRole?.RoleId ?? 0;

    protected override void Exec(BattlePlayer player)
    {
        if (RoleId != 0 && RoleId == player.RoleId)
        {
            return;
        }

        if (!player.CanChooseRole())
        {
            BattleHost.View.RefuseRoleChange(player, RoleId);
        }
        else if (RoleId == 0)
        {
            player.RandomChangeValidRole();
        }
        else if (!player.CanChooseRole(RoleId))
        {
            BattleHost.View.ShowPlayerTip(player, "ChooseRoleTips_MemberChoosed");
            BattleHost.View.RefuseRoleChange(player, RoleId);
        }
        else if (IsRole(player.Context.Options.GetDestRoleEntityId(RoleId)))
        {
            player.ChangeRole(RoleId);
        }
        else
        {
            BattleHost.View.RefuseRoleChange(player, RoleId);
        }
    }

    // A peer may name any id: one without a record, or that of a bullet or a crate.
    private static bool IsRole(uint entityResId) => ComBase.GetComRes(entityResId, typeof(ComPlayerUnit)) is not null;
}
