namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComExecItem"/>.</summary>
public sealed class ResExecItem
{
    /// <summary>Who may use it.</summary>
    public TargetFilterRes[] Filter = [];

    public FunctionRes[] Fn = [];
    public bool OneTime = true;

    /// <summary>The label of the action button.</summary>
    [TextKey] public string? BtnKey;
}

/// <summary>An item that a player uses where it lies, with the action button.</summary>
[ResMeta(typeof(ResExecItem))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComExecItem : ComBase
{
    public ResExecItem Res { get; private set; } = null!;

    public static ComExecItem? FindNearestItem(Entity ent) =>
        ItemSearch.FindNearest<ComExecItem>(ent, static (item, user) => item.Check(user));

    public override void Warmup(object? resMeta, uint skinId) => Warmupper.WarmupFunction((resMeta as ResExecItem)?.Fn, skinId);

    public bool Check(Entity target) => TargetFilter.Check(Res.Filter, Context, Entity, target);

    /// <summary>Returns whether the item was used.</summary>
    public bool Execute(Entity target)
    {
        if (Entity.Destroyed || !Check(target))
        {
            return false;
        }

        FunctionManager.ExecFunction(Res.Fn, Context, Entity, target);
        if (Res.OneTime)
        {
            Entity.DestroySelf();
        }

        return true;
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) =>
        Res = resMeta as ResExecItem ?? new ResExecItem();

    protected override void OnUninitialize() => Res = null!;
}
