/*
 * Carries a role id and a page id over the wire and passes them to the sending player on
 * execution.
 */
namespace Tussle.Battle.Kernel;

/// <summary>A player chooses the crystal page for a role.</summary>
[CommandType(SEQTYPE.SetCrystalPage)]
public sealed class CommandChangeCrystalPage : PlayerCommand
{
    public uint RoleId { get; set; }

    public uint PageId { get; set; }

    public override void Pack(SeqData data) => data.SetCrystalPage = new SeqSetCrystalPage { RoleId = RoleId, Page = PageId };

    public override void Unpack(SeqData msg)
    {
        // A missing record sets both to 0, so a pooled command keeps nothing from its last use.
        RoleId = msg.SetCrystalPage?.RoleId ?? 0;
        PageId = msg.SetCrystalPage?.Page ?? 0;
    }

    protected override void Exec(BattlePlayer player) => player.ChangeCrystalPage(RoleId, PageId);
}
