namespace Tussle.Battle.Weapons;

/// <summary>The record of a weapon: its class and that class's settings.</summary>
[Resource("Metas/EquipmentRes", ".json", false, ResStorageType.Resources)]
public sealed class EquipmentRes : SerializableMeta
{
    public uint ResId;
    public string? Name;
    public string? Desc;
    public ResMetaPerformer PerformerRes = new();

    public override Type? TypeKey => typeof(Equipment);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}
