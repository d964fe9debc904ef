namespace Tussle.Client.World;

// The particles, nodes, footsteps and sounds that animations and their events set off.
public partial class CharacterSkeletonCtrl
{
    private const string SoundEventPrefix = "audio_";
    private const string StepEventPrefix = "run_";
    private const string ShowSoundFolder = "AbRes/Audio/Show/";
    private const char ShownByDefaultMark = '!';
    private const float FootEffectSeconds = 1;

    /// <summary>The sound of each event name, put together once, since an animation raises its events again and again.</summary>
    private static readonly Dictionary<string, string> SoundOfEvent = new(StringComparer.Ordinal);

    private GameObjectPool? _footEffectPool;
    private RigState? _heardState;

    /// <summary>Each plays when an animation starts, or an event fires, that is named like its node.</summary>
    public List<ParticleSystem> EvtPsNode { get; } = [];

    /// <summary>A node named "a|b" is shown only while a or b plays; one named "!a|b" is hidden only then.</summary>
    public List<Node> AnimPsNode { get; } = [];

    /// <summary>The event "run_1" leaves a footstep at the first of these.</summary>
    public List<Node> FootNode { get; } = [];

    /// <summary>Only the end of the first match is tested, so "xrun01" contains "run01".</summary>
    public static bool CheckStringContains(string str, string pattern)
    {
        var start = str.IndexOf(pattern, StringComparison.Ordinal);
        var end = start + pattern.Length;
        return start >= 0 && (end == str.Length || str[end] == '|');
    }

    private static bool IsShownByDefault(Node node) => node.Name.StartsWith(ShownByDefaultMark);

    private void ListenTo(RigState? state)
    {
        _heardState?.EventRaised -= OnAnimEvent;
        _heardState?.Started -= OnAnimStart;
        _heardState?.Ended -= OnAnimEnd;

        _heardState = state;
        state?.EventRaised += OnAnimEvent;
        state?.Started += OnAnimStart;
        state?.Ended += OnAnimEnd;
    }

    private void OnAnimStart(RigState state, int trackIndex)
    {
        if (state.GetCurrent(trackIndex) is { } entry)
        {
            PlayParticles(entry.Name);
            SwitchAnimNodes(entry.Name, isPlaying: true);
        }
    }

    private void OnAnimEnd(RigState state, int trackIndex)
    {
        if (state.GetCurrent(trackIndex) is { } entry)
        {
            SwitchAnimNodes(entry.Name, isPlaying: false);
        }
    }

    private void OnAnimEvent(RigState state, int trackIndex, string eventName)
    {
        PlayParticles(eventName);

        var layer = (AnimLayer)trackIndex;
        if (layer == AnimLayer.Main && eventName.StartsWith(SoundEventPrefix, StringComparison.Ordinal))
        {
            AudioManager.Instance.PlaySound(SoundOf(eventName));
        }
        else if (layer == AnimLayer.Foot && eventName.StartsWith(StepEventPrefix, StringComparison.Ordinal)
            && int.TryParse(eventName.AsSpan(StepEventPrefix.Length), out var footNumber))
        {
            LeaveFootstep(footNumber - 1);
        }
    }

    private static string SoundOf(string eventName)
    {
        if (!SoundOfEvent.TryGetValue(eventName, out var sound))
        {
            sound = ShowSoundFolder + eventName[SoundEventPrefix.Length..];
            SoundOfEvent.Add(eventName, sound);
        }

        return sound;
    }

    private void PlayParticles(string name)
    {
        foreach (var particles in EvtPsNode)
        {
            if (particles.Node.Name == name)
            {
                particles.Play();
            }
        }
    }

    private void SwitchAnimNodes(string animName, bool isPlaying)
    {
        foreach (var node in AnimPsNode)
        {
            if (CheckStringContains(node.Name, animName))
            {
                node.SetActive(isPlaying != IsShownByDefault(node));
            }
        }
    }

    private void ResetAnimNodes()
    {
        foreach (var node in AnimPsNode)
        {
            node.SetActive(IsShownByDefault(node));
        }
    }

    private void LeaveFootstep(int foot)
    {
        if (!_isMoving || _footEffectPool is null || Node.Layer != SceneUtility.DefaultLayer || foot < 0 || foot >= FootNode.Count)
        {
            return;
        }

        var pos = FootNode[foot].Position;
        if (GameStuff.CheckInCamera(pos, r: 0))
        {
            var effect = _footEffectPool.Alloc(GameStuff.DynRoot, pos, new Vector3(Node.WorldScale.Y), Rotations.AboutZ(Dir.ToDegrees()));
            AutoDestroyManager.Instance.Add(effect, FootEffectSeconds);
        }
    }
}
