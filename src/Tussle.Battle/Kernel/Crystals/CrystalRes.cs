using System.Globalization;

namespace Tussle.Battle.Kernel;

/// <summary>The record of one crystal: what it does at each level.</summary>
[Resource("Metas/CrystalRes", ".json", false, ResStorageType.Resources)]
public sealed class CrystalRes
{
    public uint ResId;

    // The designers' own notes. Players see the localised texts.
    public string? Name;
    public string? Desc;
    public string? Desc2;

    /// <summary>The numbers of the long description at level 1; at most three.</summary>
    [Fixed] public long[] DescVal0 = [0];

    /// <summary>What each further level adds to them.</summary>
    [Fixed] public long[] DescVal1 = [0];

    /// <summary>The modes in which the crystal does not exist.</summary>
    public GameMode[] ForbidModes = [];

    /// <summary>Level 1 first.</summary>
    public CrystalLevelRes[] LvlRes = [new()];

    public string LocalizedName => Localization.GetText($"Crystal_{ResId}_Name");

    public string LocalizedDesc => Localization.GetText($"Crystal_{ResId}_Desc");

    /// <summary>The long description at a level, counted from 1.</summary>
    public string GetLocalizedDesc(int lvl)
    {
        float Value(int i) => i < DescVal0.Length ? (DescVal0[i] + ((lvl - 1) * DescVal1.ElementAtOrDefault(i))).FixToFloat() : 0;

        return string.Format(CultureInfo.InvariantCulture, Localization.GetText($"Crystal_{ResId}_Desc2"), Value(0), Value(1), Value(2));
    }
}

/// <summary>The kind and settings of a crystal at one level.</summary>
public sealed class CrystalLevelRes : SerializableMeta
{
    public override Type? TypeKey => typeof(Crystal);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}
