/*
 * Uses a skill or weapon hard, returns it to its pool, takes it out again and compares it with one
 * built directly by its constructor. Use gives a skill its past, while the weapon test does the
 * same inline. AssertStartsAlike and AssertAlike then call each other to walk through the fields
 * by reflection, so a field that a reset forgets fails the test under its own path. New fields are
 * covered without a change here.
 */
using System.Collections;
using System.Reflection;

namespace Tussle.Battle.Tests.Skills;

/// <summary>Skills and weapons come from pools, and one that was used before must start exactly as a new one would.</summary>
public sealed class SkillPoolTests : SkillTest
{
    /// <summary>
    /// Taken from the type factory, so a new kind of skill is tested as soon as the factory lists
    /// it.
    /// </summary>
    public static TheoryData<Type> SkillKinds => [.. TypeFactory.GetTypes(typeof(Skill))];

    [Theory]
    [MemberData(nameof(SkillKinds))]
    public void ASkillUsedByAnotherStartsAsANewOne(Type kind)
    {
        Equip(new SkillFunctionMeta());
        var enemy = Monster(11, 10);
        var res = new SkillRes { ResId = 900, CdMs = 400 };
        res.SetType(kind);
        Warmupper.GetTemplate<Skill>(kind)!.WarmupSkillRes(res, 0);

        var used = Use(res, enemy);
        var reused = SkillManager.CreateSkill(Caster, res, 0, useSkin: true)!;
        // Goes round the pool, so this one can have no past. It gets the same owner and record,
        // which leaves earlier use as the one difference.
        var fresh = (Skill)Activator.CreateInstance(kind)!;
        fresh.Initialize(Caster, res, useSkin: true);

        // If the pool handed out another object, the comparison below would say nothing about the
        // reset.
        Assert.Same(used, reused);
        AssertStartsAlike(fresh, reused, kind.Name);
        SkillManager.DestroySkill(fresh);
        SkillManager.DestroySkill(reused);
    }

    [Theory]
    [InlineData(typeof(WeaponBullet))]
    [InlineData(typeof(WeaponEmit))]
    [InlineData(typeof(WeaponLink))]
    [InlineData(typeof(WeaponMelee))]
    public void AWeaponUsedByAnotherStartsAsANewOne(Type kind)
    {
        Equip(new SkillFunctionMeta());
        Monster(11, 10);
        var bullet = Battle.DefineEntity(
            Coms.Transform(height: 0),
            Coms.Circle(0.1, PhysicsLayer.Bullet, listensTo: PhysicsLayer.Unit),
            Coms.Of<ComMovement>(new ResMetaMovement { Speed = F(10) }),
            Coms.Of<ComDirBullet>(new ResDirBullet { MaxDistance = F(4) }));
        // Switches on the name, since a Type object cannot be a case constant.
        WeaponMeta meta = kind.Name switch
        {
            nameof(WeaponBullet) => new WeaponBulletMeta { BulletResId = bullet, CtrlMode = WeaponCtrlMode.Hold, ClipItemCount = 3 },
            nameof(WeaponEmit) => new WeaponEmitMeta { CtrlMode = WeaponCtrlMode.Hold, AtkDistance = F(4) },
            nameof(WeaponLink) => new WeaponLinkMeta { AtkDistance = F(4) },
            _ => new WeaponMeleeMeta { CtrlMode = WeaponCtrlMode.Hold, AtkDistance = F(4), Tricks = [new(), new()] },
        };
        var res = Battle.Define(900, new EquipmentRes { ResId = 900, Type = kind, Meta = meta });
        var weapons = Battle.Spawn(Battle.DefineEntity([.. Coms.Dummy(), Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl())]), V(10, 12), 1)
            .WeaponCtrl!;

        var used = weapons.AddWeapon(900)!;
        // Leaves traces to be cleared: the weapon replaces another, is turned and is held pressed
        // for 40 frames. The revert names the same priority and comes before the removal, with the
        // button still down.
        weapons.ReplaceWeapon(used, priority: 1);
        weapons.WeaponDir = Vector2d.Down;
        weapons.IsPressed = true;
        Battle.Step(40);
        weapons.RevertWeapon(used, priority: 1);
        weapons.RemoveWeapon(used);
        Battle.Step();

        var reused = WeaponManager.CreateWeapon(weapons.Entity, res)!;
        var fresh = (Weapon)Activator.CreateInstance(kind)!;
        fresh.Initialize(weapons.Entity, res);

        Assert.Same(used, reused);
        AssertStartsAlike(fresh, reused, kind.Name);
    }

    /// <summary>Casts the skill twice and leaves it halfway through a third use before it is destroyed.</summary>
    private Skill Use(SkillRes res, Entity enemy)
    {
        var skill = SkillManager.CreateSkill(Caster, res, 0, useSkin: true)!;
        // Put straight into the caster's list, so that the battle steps it like an equipped skill.
        Caster.Skill!.Skills.Add(skill);
        for (var round = 0; round < 3; round++)
        {
            // Kinds answer to different input, so both an AI cast and a press are tried and their
            // results ignored.
            skill.AiCastSkill(enemy, F(1));
            skill.ProcessInput(new SkillInput { Type = SkillInputType.Press, DirAxis = Vector2d.Right });
            // 12 frames are 480 ms, longer than the record's cooldown of 400 ms, so the skill can
            // be used again. The last round gets 2 frames and is cut off.
            Battle.Step(round < 2 ? 12 : 2);
            // A part charge of 0.4 a round, which must be gone when the skill comes out of the
            // pool again.
            skill.IncStoreRatio(F(0.4), SkillStoreType.Default);
        }

        Caster.Skill.RemoveSkill(skill);
        Battle.Step();
        return skill;
    }

    /// <summary>
    /// Compares what the two keep, field by field: values must be equal, other pooled objects (the kind's own entities)
    /// present alike, lists of the same length, and the helpers that a kind owns alike in their own fields.
    /// </summary>
    private static void AssertStartsAlike(object expected, object actual, string path)
    {
        // Climbs the base types one by one, because reflection does not return the private fields
        // of a base type for a derived one. Both objects must be of the same kind, as the fields
        // are taken from the expected one. What PoolObject itself keeps is left out.
        for (var type = expected.GetType(); type != typeof(PoolObject) && type != typeof(object); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Handlers are made once for the object, and a creation record is filled anew for every use.
                if (!typeof(Delegate).IsAssignableFrom(field.FieldType) && field.FieldType != typeof(EntityCreateInfo))
                {
                    AssertAlike(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
                }
            }
        }
    }

    private static void AssertAlike(object? expected, object? actual, string path)
    {
        // Settles two nulls and objects that both sides share, such as the owner and the record.
        // Boxed values are separate objects even when equal and go on to the switch.
        if (ReferenceEquals(expected, actual))
        {
            return;
        }

        if (expected is null || actual is null)
        {
            Assert.Fail($"{path}: {expected ?? "null"} and {actual ?? "null"}");
            return;
        }

        // The first case that fits wins, so the order matters: a pooled object passes on its
        // presence alone, before a later case could look inside it.
        switch (expected)
        {
            case IVersionObject:
                break;
            // Compares the length and not the items. A string can be enumerated too, but it has no
            // Count and falls through to the plain comparison.
            case IEnumerable when expected.GetType().GetProperty("Count") is { } count:
                Assert.True(Equals(count.GetValue(expected), count.GetValue(actual)), $"{path}: {count.GetValue(expected)} and {count.GetValue(actual)} items");
                break;
            // Handles of the two may point at different entities, so what counts is whether each
            // holds one.
            case var handle when handle.GetType().IsGenericType && handle.GetType().GetGenericTypeDefinition() == typeof(PoolObjectHandle<>):
                var hasValue = handle.GetType().GetProperty("HasValue")!;
                Assert.True(Equals(hasValue.GetValue(handle), hasValue.GetValue(actual)), $"{path}: one handle is empty");
                break;
            // Goes into the helper's own fields and lengthens the path for the failure message.
            // Structs are kept out and compared whole by Equals below.
            case var helper when helper.GetType().Assembly == typeof(Skill).Assembly && !helper.GetType().IsValueType:
                AssertStartsAlike(helper, actual, path);
                break;
            default:
                Assert.True(Equals(expected, actual), $"{path}: {expected} and {actual}");
                break;
        }
    }
}
