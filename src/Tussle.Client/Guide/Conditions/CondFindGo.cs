namespace Tussle.Client.Guide;

public sealed class CondFindGoMeta
{
    public string GoPath = "";
}

/// <summary>Passes when the interface node at the path exists and is shown.</summary>
[ResMeta(typeof(CondFindGoMeta))]
public sealed class CondFindGo : Condition<CondFindGoMeta>
{
    public override bool Check(CondFindGoMeta settings) => Utility.FindGoByPath(settings.GoPath) is { ActiveInHierarchy: true };
}
