namespace Tussle.Client.World;

/// <summary>Starts the default clip of the player on its node some time after each showing.</summary>
public sealed class DelayAnimation : Component
{
    public float Delay { get; set; }

    public void PlayAnim()
    {
        var player = GetComponent<ClipPlayer>();
        player?.Stop();
        player?.Play();
    }

    protected override void OnCreate() => GetComponent<ClipPlayer>()?.PlayAutomatically = false;

    protected override void OnEnable()
    {
        GetComponent<ClipPlayer>()?.Stop();
        CallLater(PlayAnim, Delay);
    }
}
