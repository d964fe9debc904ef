namespace Tussle.Battle.Weapons;

/// <summary>Marks an entity for the filters of a hook. It does nothing itself.</summary>
public sealed class ComHookable : ComBase
{
    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
    }

    protected override void OnUninitialize()
    {
    }
}
