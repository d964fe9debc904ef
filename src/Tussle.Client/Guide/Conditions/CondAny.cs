namespace Tussle.Client.Guide;

public sealed class CondAnyMeta
{
    public ConditionRes[] Res = [];
}

/// <summary>Passes when some listed condition passes; an empty list fails.</summary>
[ResMeta(typeof(CondAnyMeta))]
public sealed class CondAny : Condition<CondAnyMeta>
{
    public override bool Check(CondAnyMeta settings) => settings.Res.Any(DoCheck);
}
