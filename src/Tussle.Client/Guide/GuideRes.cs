namespace Tussle.Client.Guide;

/// <summary>One guide: what must be finished before it, when it may start, and the tree of steps it runs.</summary>
[Resource("Metas/GuideRes", ".bin", localized: true, ResStorageType.StreamingAssets)]
public sealed class GuideRes
{
    public uint ResId;
    [ResId(typeof(GuideRes))] public uint PreGuideId;

    /// <summary>Loads the guide only while its trigger marker (sub id 0) is shown.</summary>
    public bool Trigger;

    public ConditionRes LoadCond = new();
    public string Name = "";
    public string Desc = "";
    public GuideClipRes? Clip;
}

/// <summary>The guides in the order in which they are considered; stored as the record "list" of the guides' folder.</summary>
public sealed class GuideResList
{
    public const string ResName = "list";

    [ResId(typeof(GuideRes))] public uint[] ResIds = [];
}
