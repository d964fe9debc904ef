namespace Tussle.Battle.Kernel;

/// <summary>The record of one crystal: what it does at each level.</summary>
[Resource("Metas/CrystalRes", ".json", false, ResStorageType.Resources)]
public sealed class CrystalRes
{
    public uint ResId;

    /// <summary>The modes in which the crystal does not exist.</summary>
    public GameMode[] ForbidModes = [];

    /// <summary>Level 1 first.</summary>
    public CrystalLevelRes[] LvlRes = [new()];
}

/// <summary>The kind and settings of a crystal at one level.</summary>
public sealed class CrystalLevelRes : SerializableMeta
{
    public override Type? TypeKey => typeof(Crystal);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}
