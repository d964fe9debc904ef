namespace Tussle.Client.Guide;

public sealed class GcWaitNodeMeta
{
    public bool Visable = true;
    public uint NodeId;
    public string GoPath = "";
}

/// <summary>Waits until a node is shown, or with <see cref="GcWaitNodeMeta.Visable"/> false until it is hidden or gone.</summary>
[ResMeta(typeof(GcWaitNodeMeta))]
public sealed class GcWaitNode : GuideClip<GcWaitNodeMeta>
{
    public override void OnStart() => Test();

    public override void OnUpdate() => Test();

    private void Test()
    {
        var settings = Settings;
        Node? node = GuideNodes.Find(Guide, settings.NodeId, settings.GoPath);
        bool holds = node is null ? !settings.Visable : node.ActiveInHierarchy == settings.Visable;
        if (holds)
        {
            Stop();
        }
    }
}
