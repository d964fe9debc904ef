namespace Tussle.Client.Guide;

public sealed class CondAllMeta
{
    public ConditionRes[] Res = [];
}

/// <summary>Passes when every listed condition passes; an empty list passes.</summary>
[ResMeta(typeof(CondAllMeta))]
public sealed class CondAll : Condition<CondAllMeta>
{
    public override bool Check(CondAllMeta settings) => settings.Res.All(DoCheck);
}
