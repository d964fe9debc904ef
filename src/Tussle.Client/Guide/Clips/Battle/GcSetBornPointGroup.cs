namespace Tussle.Client.Guide;

public sealed class GcSetBornPointGroupMeta
{
    public uint GroupId = 1;
}

/// <summary>Chooses the group of born points at which players appear.</summary>
[ResMeta(typeof(GcSetBornPointGroupMeta))]
public sealed class GcSetBornPointGroup : GuideClip<GcSetBornPointGroupMeta>
{
    public override void OnStart()
    {
        GameStuff.GameContext?.Map.CurrentBornPointGroupId = Settings.GroupId;
        Stop();
    }
}
