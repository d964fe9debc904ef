/*
 * Stages live battles and takes pictures of them at set moments. One scene is repeated for each
 * role id in the table: it spawns a caster and two targets, makes the caster act, lets the battle
 * run between shots, and clears the three away before the next slot. The other puts two players
 * into the battle, lets the one wearing crystals kill the other, and then kills the wearer too.
 * Nothing advances except through GalleryStage.Run, so the seconds given there decide what each
 * picture catches.
 */
using System.Numerics;
using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Skills;
using Tussle.Client.World;
using Tussle.Core.Numerics;
using Tussle.Data.Roles;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>Each role attacking a row of enemies, and then casting each of its skills at them.</summary>
internal static class RoleScenes
{
    private const uint TargetRoleId = 102;
    /// <summary>
    /// Both builds the scene names and is cut off again to read the role id, so the two uses must
    /// agree.
    /// </summary>
    private const string RolePrefix = "Role";

    /// <summary>
    /// Points along positive x, the side on which the targets are spawned.
    /// </summary>
    private static readonly Vector2d Aim = new(0.5f, 0f);

    // One scene for each role of the role table.
    private static IEnumerable<string> RoleNames => RoleData.RoleIdList.Select(roleId => $"{RolePrefix}{roleId}");

    [GalleryScene(NamesFrom = nameof(RoleNames))]
    private static void Role(GalleryStage stage)
    {
        // "Role102" leaves "102"; a name with anything but digits after the prefix would throw
        // here.
        uint roleId = uint.Parse(stage.Name[RolePrefix.Length..]);

        // The host plays the role too, so that the battle screen's buttons are its skills' icons.
        GameContext context = BattleScenes.Start(GameMode.Kill, info => PlayAs(info.PlayerDatas[0], roleId));
        Vector2d middle = context.Map.Size / 2;
        BattleCamera.Instance!.AddLockTarget(new CloseUp(middle.ToVector2()));

        // Slot -1 is pictured as the attack, 0 to 2 as skills, which makes four rounds and eight
        // pictures.
        for (int slot = -1; slot < 3; slot++)
        {
            // New entities each round, so that no wounds or running skill carry over; the near
            // target stands 1.9 from the caster.
            Entity caster = Spawn(context, roleId, GameStuff.HostCamp, middle - new Vector2d(1.6f, 0f));
            Entity near = Spawn(context, TargetRoleId, camp: 2, middle + new Vector2d(0.3f, 0f));
            Entity far = Spawn(context, TargetRoleId, camp: 2, middle + new Vector2d(2.2f, 0.6f));
            GalleryStage.Run(seconds: 0.2f);

            Act(caster, slot);
            string action = slot < 0 ? "Attack" : $"Skill{slot}";
            GalleryStage.Run(seconds: 0.27f);
            stage.Shoot($"{action}-Early");
            // Adds to the 0.27 before it: the late picture comes 0.74 seconds after the act.
            GalleryStage.Run(seconds: 0.47f);
            stage.Shoot($"{action}-Late");

            Array.ForEach([caster, near, far], entity => entity.DestroySelf());
            GalleryStage.Run(seconds: 0.3f);
        }
    }

    [GalleryScene]
    private static void Crystals(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill);
        Entity wearer = AddPlayer(context, GameStuff.HostCamp, crystals: [1004, 1005, 1016, 1018, 1023]);
        Entity victim = AddPlayer(context, camp: 2, crystals: []);
        GalleryStage.Run(seconds: 2);
        BattleCamera.Instance!.AddLockTarget(new CloseUp(wearer.Transform2D.Pos.ToVector2()));

        wearer.Buff.RemoveBuff(context.PlayerReviveBuffId);
        // Recorded before the death, so that the wearer's attack is already known when the death
        // is handled.
        victim.OwnerPlayer!.RecordBeAttackByPlayer(wearer.OwnerPlayer!);
        victim.Unit!.GoDie(DeathReason.Hp, wearer);
        GalleryStage.Run(seconds: 0.8f);
        stage.Shoot();

        wearer.Unit!.GoDie(DeathReason.Logic, null);
        GalleryStage.Run(seconds: 0.8f);
        stage.Shoot("Rising");
    }

    private static Entity AddPlayer(GameContext context, uint camp, uint[] crystals)
    {
        // One more than the players present: with one in the list, the new one gets 2.
        uint id = (uint)context.PlayerMgr.PlayerList.Count + 1;
        BattlePlayer player = context.PlayerMgr.CreatePlayer(new BattlePlayerData
        {
            ID = id,
            UserName = BattleScenes.ComputerName(id),
            CampId = camp,
            ValidRoles = [new Msg.RoleData { Id = TargetRoleId }],
            CrystalPages = [new() { Crystals = [.. crystals.Select(id => (id, 1u))] }],
        })!;
        // The role entity is read only after the revival.
        player.Revive(context.GeneratePlayerRevivePos(player), FixedMath.One);
        return player.RoleEntity!;
    }

    private static void PlayAs(BattlePlayerData player, uint roleId) => player.ValidRoles = [new Msg.RoleData { Id = roleId }];

    private static Entity Spawn(GameContext context, uint roleId, uint camp, Vector2d pos)
    {
        return context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = roleId, CampId = camp, Pos = pos })!;
    }

    private static void Act(Entity caster, int slot)
    {
        // An empty slot falls back to the weapon, whose trigger stays pressed.
        if (caster.Skill!.GetSkillBySlot(slot) is not { } skill)
        {
            caster.WeaponCtrl!.IsPressed = true;
            return;
        }

        skill.ChangeState(SkillState.Ready);
        // Held skills get a press and no release, charged ones both, all others only the release.
        bool isHeld = skill is SkillEmit or SkillContinueBullet;
        if (isHeld || skill is SkillChargeBullet)
        {
            skill.ProcessInput(new SkillInput { Type = SkillInputType.Press, DirAxis = Aim });
        }

        if (!isHeld)
        {
            skill.ProcessInput(new SkillInput { Type = SkillInputType.Release, DirAxis = Aim });
        }
    }

    /// <summary>Holds the camera still on a point, seeing <paramref name="size"/> cells each way.</summary>
    internal sealed class CloseUp(Vector2 center, float size = 3) : ICameraLock
    {
        public int CameraLockPriority => int.MaxValue;

        public CameraLockInfo CameraLockInfo => new(smoothTime: 0, center, new Vector2(size));
    }
}
