/*
 * Checks how weapon, bullet and hook settings are read from JSON. Values that a battle could not
 * run with must raise a JsonException that names the field, and settings left out are filled with
 * defaults and held to the same checks. The last test compares the component types with their
 * settings classes instead of reading JSON.
 */
using System.Text.Json;

namespace Tussle.Battle.Tests.Weapons;

public sealed class WeaponRecordTests
{
    [Theory]
    [InlineData(typeof(WeaponMeleeMeta), """{"Tricks":[]}""", "Tricks")]
    [InlineData(typeof(WeaponBulletMeta), """{"TrickCnt":0}""", "TrickCnt")]
    [InlineData(typeof(WeaponEmitMeta), """{"ClipItemCount":3,"RecoverTimeMs":0}""", "RecoverTimeMs")]
    [InlineData(typeof(ResMetaThrowBullet), """{"MinThrowTimeMs":0}""", "MinThrowTimeMs")]
    [InlineData(typeof(ResDirBullet), """{"MaxDistance":0,"StartAtkPointRatio":500000}""", "MaxDistance")]
    [InlineData(typeof(ResMetaHook), """{"PushSpeed":1000000}""", "PullSpeed")]
    public void SettingsThatWouldCrashABattleAreRefused(Type type, string json, string field)
    {
        // Fixed-point numbers are stored in millionths, so 500000 is a ratio of 0.5. The hook row
        // gives only PushSpeed, and the error has to name the PullSpeed it lacks.
        Assert.Contains(field, Assert.ThrowsAny<JsonException>(() => Json.Read(json, type)).Message);
    }

    [Theory]
    [InlineData(typeof(EquipmentRes), """{"ResId":7,"_t":"WeaponMelee"}""", "Tricks")]
    [InlineData(typeof(EquipmentRes), """{"ResId":7,"_t":"WeaponMelee","_v":""}""", "Tricks")]
    [InlineData(typeof(ComResData), """{"_t":"ComHook"}""", "PushSpeed")]
    public void SettingsThatAreLeftOutAreCheckedAsTheirDefaults(Type type, string json, string field)
    {
        // A missing and an empty "_v" are treated alike: the defaults of the named type are
        // checked, and a melee weapon without tricks fails.
        Assert.Contains(field, Assert.ThrowsAny<JsonException>(() => Json.Read(json, type)).Message);
    }

    [Fact]
    public void AWeaponWithoutSettingsTakesTheDefaults()
    {
        var res = Json.Read<EquipmentRes>("""{"ResId":7,"_t":"WeaponBullet","_v":""}""")!;

        var meta = Assert.IsType<WeaponBulletMeta>(res.Meta);
        Assert.Equal((F(0.4), 1, 2000, 1), (meta.BulletHeight, meta.TrickCnt, meta.RecoverTimeMs, meta.BulletCount));
    }

    [Fact]
    public void ALinkRecordFillsItsOwnAttackSpeed()
    {
        var res = Json.Read<EquipmentRes>("""{"ResId":7,"_t":"WeaponLink","_v":"{\"AttackSpeed\":2000000}"}""")!;

        // IsType hands back a WeaponLinkMeta, so AttackSpeed is read through that type and not
        // through a base class.
        Assert.Equal(F(2), Assert.IsType<WeaponLinkMeta>(res.Meta).AttackSpeed);
    }

    [Fact]
    public void EachBulletComponentAgreesWithItsSettingsOnHowItIsLaunched()
    {
        var kinds = TypeFactory.GetTypes(typeof(ComBase)).Where(type => type.IsSealed && type.IsSubclassOf(typeof(ComBullet))).ToList();

        // The count guards the search above, since an empty list would pass the check below.
        // Adding a sealed bullet component means raising it.
        Assert.Equal(8, kinds.Count);
        Assert.All(kinds, kind =>
        {
            var meta = (ResMetaBullet)TypeFactory.CreateInstance(MetaHelper.GetResMetaType(kind)!);
            Assert.Equal(BulletTypeAttribute.Get(kind), meta.BulletType);
        });
    }
}
