using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Tasks;

/// <summary>The effects of the task window.</summary>
internal static class TaskLooks
{
    /// <summary>A flash of gold that plays when code restarts it.</summary>
    public static ClipPlayer Burst(string name, float size)
    {
        Image glow = Glow(size, Palette.Gold).Named(name).Faded(0).CenteredAt(Alignment.MiddleCenter);
        AnimationClip clip = new AnimationClip("Burst")
            .Alpha("", (0, 0), (0.08f, 1), (0.6f, 0))
            .Scale("", (0, 0.3f), (0.2f, 1.1f, Ease.OutBack), (0.6f, 1.4f));
        return glow.Ghostly().Attach(new ClipPlayer(clip) { PlayAutomatically = false });
    }
}
