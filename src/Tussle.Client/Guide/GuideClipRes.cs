namespace Tussle.Client.Guide;

/// <summary>A step as a guide record names it: the clip class and its settings.</summary>
public sealed class GuideClipRes : SerializableMeta
{
    public override Type? TypeKey => typeof(GuideClip);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}

public enum GuideClipState
{
    Invalid,
    Running,
    Stop,
}
