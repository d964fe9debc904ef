namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComPropItem"/>.</summary>
public sealed class ResPropItem
{
    public uint IconId;

    /// <summary>Run by the holder, on itself.</summary>
    public FunctionRes[] Fns = [];
}

/// <summary>Marks a prop: an item that a <see cref="ComPropPackage"/> keeps until its player uses it.</summary>
[ResMeta(typeof(ResPropItem))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComPropItem : StatelessCom
{
    public override void Warmup(object? resMeta, uint skinId) => Warmupper.WarmupFunction((resMeta as ResPropItem)?.Fns, 0);
}
