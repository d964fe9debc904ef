namespace Tussle.Battle.Weapons;

/// <summary>The record of a weapon.</summary>
[Resource("Metas/EquipmentRes", ".json", false, ResStorageType.Resources)]
public sealed class EquipmentRes : SerializableMeta
{
    public uint ResId;

    public override Type? TypeKey => typeof(Equipment);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}
