/*
 * Carries the stick's vector and whether it is active in a single integer, and on execution copies
 * both to a player who has a role entity.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The weapon stick.</summary>
[CommandType(SEQTYPE.Attack)]
public sealed class CommandAttack : PlayerCommand
{
    public const uint AnglePart = 10000;
    public const uint AxisPart = 10000;

    public bool Active { get; set; }

    public Vector2d Direction { get; set; }

    public override void Pack(SeqData data)
    {
        var axis = FrameCommandHelper.PackDirAxis(Direction, AnglePart, AxisPart);
        // The lowest bit is Active, the rest the axis. A full stick along +x gives 9999 * 10000 =
        // 99990000, so 199980001 when active.
        data.Attack = new SeqAttack { Value = (int)(axis << 1) | (Active ? 1 : 0) };
    }

    public override void Unpack(SeqData msg)
    {
        var packed = (uint)(msg.Attack?.Value ?? 0);
        Active = (packed & 1) != 0;
        Direction = FrameCommandHelper.UnpackDirAxis(packed >> 1, AnglePart, AxisPart);
    }

    public override string ToString() => $"{base.ToString()},{Active},{Direction}";

    protected override bool AppliesTo(BattlePlayer player) => player.RoleEntity is not null;

    protected override void Exec(BattlePlayer player)
    {
        player.WeaponDir = Direction;
        player.IsUsingWeapon = Active;
    }
}
