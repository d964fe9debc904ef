/*
 * Photographs the aiming marks of skills and weapons around the host's unit. A battle runs for
 * five seconds and is then paused, and ShootSkill opens, shoots and closes one skill mark at a
 * time. The two weapon marks come last and share the final picture. SampleSkill supplies the shape
 * of each skill mark, so no real role's skill is needed.
 */
using System.Numerics;
using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Skills;
using Tussle.Client.World;
using Tussle.Core.Numerics;
using Tussle.Engine.Assets;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>Every kind of aim, on the own unit of a paused battle.</summary>
internal static class IndicatorScenes
{
    private static readonly Vector2 Axis = new(0.7f, 0.4f);

    [GalleryScene]
    private static void Indicators(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Kill);
        GalleryStage.Run(seconds: 5);
        GameWorld.Instance.Paused = true;
        if (GameStuff.HostEntity is not { } host)
        {
            stage.Skip("the own player has no unit");
            return;
        }

        ShootSkill(stage, "Bars", host, new SampleSkill(CastType.Direction, radius: 0.25, count: 3, angle: 0.6));
        ShootSkill(stage, "Fan", host, new SampleSkill(CastType.Direction, radius: 0, angle: 1));
        ShootSkill(stage, "Point", host, new SampleSkill(CastType.Pos, radius: 1.5));
        ShootSkill(stage, "Self", host, new SampleSkill(CastType.Self, radius: 0));
        ShootSkill(stage, "Unit", host, new SampleSkill(CastType.Unit, radius: 0));

        // The second axis is reversed and cut to a third, about (-0.23, -0.13), so the two marks
        // lie on opposite sides of the unit in their shared picture.
        foreach ((string kind, Vector2 axis) in new[] { ("DirWeaponIndicator", Axis), ("PosWeaponIndicator", -Axis / 3) })
        {
            Node? indicator = GameObjectPoolMgr.Alloc($"AbRes/Indicator/{kind}", GameStuff.DynRoot);
            indicator?.GetComponent<WeaponIndicator>()?.UpdateWeapon(host.WeaponCtrl?.CurrentWeapon, axis);
        }

        GalleryStage.Run(seconds: 0.1f);
        stage.Shoot();
    }

    private static void ShootSkill(GalleryStage stage, string variant, Entity host, Skill skill)
    {
        skill.Initialize(host, new SkillRes(), useSkin: false);
        ISkillIndicator? indicator = SkillIndicators.Open(skill, Axis, autoSelect: false);
        GalleryStage.Run(seconds: 0.1f);
        stage.Shoot(variant);
        // Closed before the next skill opens, or this mark would still stand in the following
        // picture.
        SkillIndicators.Close(indicator);
    }

    /// <summary>
    /// A skill whose aim comes from its arguments alone. Distances and angles are scaled by
    /// FixedMath.One, so a radius of 0.25 becomes a quarter of One, and the cast distance is 4
    /// units whatever the arguments.
    /// </summary>
    private sealed class SampleSkill(CastType castType, double radius, int count = 1, double angle = 0) : Skill
    {
        public override CastType CastType => castType;

        public override CastType CurrentInputType => castType;

        public override long CastDistance => 4 * FixedMath.One;

        public override long CastRadius => (long)(radius * FixedMath.One);

        public override int CastCount => count;

        public override long CastAngle => (long)(angle * FixedMath.One);
    }
}
