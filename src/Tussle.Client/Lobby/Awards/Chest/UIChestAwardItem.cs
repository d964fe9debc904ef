namespace Tussle.Client.Lobby.Awards;

/// <summary>
/// A large cell of the chest opening: it shows one award coming out of the chest. The base stands for awards that have no
/// cell of their own, and goes straight to the end of each step.
/// </summary>
public class UIChestAwardItem : Component
{
    protected Award? _awd;
    protected int _originalCnt;
    protected eChestAwardShowState _state = eChestAwardShowState.Unknown;
    protected uint _audioHandle;

    public eChestAwardShowState State => _state;

    public virtual void Init(Award? awd, int oriCnt)
    {
        _awd = awd;
        _originalCnt = oriCnt;
    }

    /// <summary>Starts the show; the delay is for cells that wait for the chest, which the two large cells do not.</summary>
    public virtual void DoShowStart(float delay) => _state = eChestAwardShowState.DoStart;

    public virtual void DoQuickFinish() => _state = eChestAwardShowState.Finished;

    public virtual void DoDestroy()
    {
        if (this.IsAlive())
        {
            Node.DestroyChildrenNow();
        }

        _state = eChestAwardShowState.Destroyed;
    }

    protected static int ParaAt(Award awd, int index) => awd.Para.Count > index ? awd.Para[index] : 0;

    /// <summary>Plays the enter clip with its sound, and waits one frame past its end.</summary>
    protected IEnumerator Enter(ClipPlayer enterOut, string enter, string sound, float volume)
    {
        _state = eChestAwardShowState.DoStart;
        AudioManager audio = AudioManager.Instance;
        audio.StopAllSound();
        _audioHandle = audio.PlaySound(sound, volume);
        enterOut.Stop();
        enterOut.Play(enter);
        yield return Wait.Seconds(enterOut.GetLength(enter));
        yield return null;
    }

    /// <summary>Starts the counting, whose sound loops in place of the entering one.</summary>
    protected void StartCounting(string sound, float volume)
    {
        _state = eChestAwardShowState.DoProcess;
        AudioManager audio = AudioManager.Instance;
        audio.StopSound(_audioHandle);
        _audioHandle = audio.PlayLoopSound(sound, volume);
    }

    /// <summary>Ends the counting: the cell stands in the first pose of its leave clip, and falls silent.</summary>
    protected static void Settle(ClipPlayer enterOut, ClipPlayer process, string enter, string leave)
    {
        process.Stop();
        enterOut.Enabled = true;
        enterOut.Stop(enter);
        enterOut.Stop(leave);
        enterOut.Play(leave);
        enterOut.Sample(leave);
        enterOut.Stop(leave);
        AudioManager.Instance.StopAllSound();
    }

    /// <summary>Plays the leave clip, then removes what the cell showed.</summary>
    protected IEnumerator Leave(ClipPlayer enterOut, string leave)
    {
        _state = eChestAwardShowState.DoDestroy;
        enterOut.Play(leave);
        yield return Wait.Seconds(enterOut.GetLength(leave));
        Node.DestroyChildrenNow();
        _state = eChestAwardShowState.Destroyed;
    }
}
