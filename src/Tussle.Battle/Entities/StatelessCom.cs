namespace Tussle.Battle.Entities;

/// <summary>A component that keeps nothing, and so has nothing to set up or to put away.</summary>
public abstract class StatelessCom : ComBase
{
    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
    }

    protected override void OnUninitialize()
    {
    }
}
