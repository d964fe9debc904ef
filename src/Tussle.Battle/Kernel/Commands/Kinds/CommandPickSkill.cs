namespace Tussle.Battle.Kernel;

/// <summary>The role takes the skill item it stands on into a slot.</summary>
[CommandType(SEQTYPE.PickupSkill)]
public sealed class CommandPickSkill : PlayerCommand
{
    public int SlotIdx { get; set; }

    public override void Pack(SeqData data) => data.PickUpSkill = new SeqPickUpSkill { SlotIndex = (uint)SlotIdx };

    public override void Unpack(SeqData msg) => SlotIdx = (int)(msg.PickUpSkill?.SlotIndex ?? 0);

    protected override void Exec(BattlePlayer player)
    {
        if (player.RoleEntity is { } role)
        {
            ComSkillItem.PickSkillItem(role, SlotIdx);
        }
    }
}
