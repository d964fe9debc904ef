namespace Tussle.Client.World;

/// <summary>One speed for all that moves in an effect, so that a swing's trail lasts as long as the swing.</summary>
public sealed class AnimSpeedCtrl : Component
{
    private const float ShortestDuration = 0.01f;

    private float _duration;

    public ClipPlayer[] Anims { get; set; } = [];

    public StatePlayer[] Animators { get; set; } = [];

    public ParticleSystem[] Pss { get; set; } = [];

    /// <summary>The seconds that the longest part lasts at normal speed.</summary>
    public float Duration
    {
        get
        {
            if (_duration <= 0)
            {
                CalcDuration();
            }

            return _duration;
        }
    }

    public void CalcDuration() => _duration = Anims.Select(player => player.GetLength())
        .Concat(Animators.SelectMany(player => player.Clips).Select(clip => clip.Length))
        .Concat(Pss.Select(particles => particles.Duration))
        .Append(ShortestDuration)
        .Max();

    public void SetSpeed(float speed)
    {
        foreach (var player in Anims)
        {
            player.Speed = speed;
        }

        foreach (var player in Animators)
        {
            player.Speed = speed;
        }

        foreach (var particles in Pss)
        {
            particles.SimulationSpeed = speed;
        }
    }

    public void SetDuration(float dur) => SetSpeed(Duration / Math.Max(dur, ShortestDuration));

    /// <summary>Unless the template names the parts, they are all that start by themselves on and below this node.</summary>
    protected override void OnCreate()
    {
        if (Anims.Length + Animators.Length + Pss.Length == 0)
        {
            Anims = [.. FindParts<ClipPlayer>().Where(player => player is { PlayAutomatically: true, DefaultClip: not null })];
            Animators = [.. FindParts<StatePlayer>()];
            Pss = [.. FindParts<ParticleSystem>().Where(IsTopOneShot)];
        }
    }

    private static bool IsTopOneShot(ParticleSystem particles) =>
        particles is { PlayOnShow: true, Loop: false } && particles.Node.Parent?.GetComponent<ParticleSystem>() is null;

    private List<T> FindParts<T>()
        where T : Component => Node.GetComponentsInChildren<T>(includeInactive: true);
}
