namespace Tussle.Client.Guide;

/// <summary>Stops the whole guide, unfinished; it runs again when it is next eligible.</summary>
public sealed class GcStop : GuideClip
{
    public override void OnStart() => Guide.Stop();
}
