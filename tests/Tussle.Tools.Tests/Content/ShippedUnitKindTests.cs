using System.Globalization;
using Tussle.Battle.Entities;

namespace Tussle.Tools.Tests.Content;

/// <summary>The shipped records give every kind of unit, mover and level a place in the game.</summary>
public sealed class ShippedUnitKindTests
{
    // The parts that units are built of beside their kind, movement and level.
    private static readonly Type[] UnitParts = [typeof(ComChildEntity), typeof(ComEmpty), typeof(ComWeaponSwitch)];

    // Bases that the kinds derive from: a record names a kind.
    private static readonly Type[] Bases = [typeof(ComGameUnit), typeof(ComUpgrade)];

    [Fact]
    public void EveryUnitKindMoverAndUpgradeKindIsUsedByAShippedRecord()
    {
        HashSet<Type> used = [.. ShippedEntityRecords().SelectMany(record => record.ComMetas).Select(entry => entry.Type!)];
        Type[] kinds = [.. TypeFactory.GetTypes(typeof(ComBase)).Where(IsUnitKind)];

        Assert.Contains(typeof(ComFairyUnit), kinds);
        Assert.Contains(typeof(ComFixedMove), kinds);
        Assert.Contains(typeof(ComDeathUpgrade), kinds);
        Assert.Empty(kinds.Where(kind => !used.Contains(kind)).Select(kind => kind.Name));
    }

    private static bool IsUnitKind(Type type) =>
        UnitParts.Contains(type)
        || (!Bases.Contains(type)
            && (typeof(ComGameUnit).IsAssignableFrom(type) || typeof(ComMovable).IsAssignableFrom(type) || typeof(ComUpgrade).IsAssignableFrom(type)));

    private static IEnumerable<EntityRes> ShippedEntityRecords()
    {
        string folder = Path.Combine(HostInfo.DataPath, "Resources", "Metas", "EntityRes");
        string[] files = Directory.GetFiles(folder, "*.json");
        Assert.NotEmpty(files);
        return files.Select(file => EntityRes.Find(uint.Parse(Path.GetFileNameWithoutExtension(file), CultureInfo.InvariantCulture))!);
    }
}
