namespace Tussle.Battle.Entities;

/// <summary>What an entity kind is for.</summary>
public enum EntityType
{
    Default,
    Player,
    GamePlay,
    Map,
}

/// <summary>The record of an entity kind: its looks and its components.</summary>
[Resource("Metas/EntityRes", ".json", false, ResStorageType.Resources)]
public sealed class EntityRes
{
    public uint ResID;
    public string? Name;
    public string? Desc;
    public EntityType Type;
    public ResMetaPerformer PerformerRes = new();

    /// <summary>In the order they are initialised: each after the components it requires.</summary>
    public ComResData[] ComMetas = [];

    public string LocalizedName => Localization.GetText($"Entity_{ResID}_Name");

    /// <summary>The record with that id; null for 0 and for an unknown id.</summary>
    public static EntityRes? Find(uint resId) => resId == 0 ? null : ResMetaManager<EntityRes>.Instance.GetRes(resId);
}

/// <summary>One component of an entity kind, with its settings.</summary>
public sealed class ComResData : SerializableMeta
{
    public bool Enable = true;

    public override Type? TypeKey => typeof(ComBase);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}
