namespace Tussle.Client.Hud;

/// <summary>A mode panel that can feed the match clock and the count-down.</summary>
public abstract class TimedModePanel<T> : ModePanel<T>, ITimeCounter, ICountDown
    where T : TimedModePanel<T>
{
    private const int LastSecondsMs = 10_000;

    /// <summary>Stands in place of the clock when the battle has no time limit.</summary>
    public Node? V;

    private bool _isOverTime;
    private string? _overTimeWords;

    public virtual bool IsOverTime => false;

    public virtual int LeftTimeMs =>
        GameStuff.GameContext is null || !IsOwnModesBattle ? 0 : ((GameTimeSec + (IsOverTime ? ExtraTimeSec : 0)) * 1000) - NowMs;

    public virtual int CountDownMs => LeftTimeMs <= LastSecondsMs ? LeftTimeMs : -1;

    protected static bool HasTimeLimit => GameTimeSec >= 1;

    protected virtual int ExtraTimeSec => 0;

    /// <summary>Whether the running battle is of the panel's own mode. Where it is not, the panel reads no time left.</summary>
    protected virtual bool IsOwnModesBattle => true;

    protected static int GameTimeSec => GameStuff.GameCreateaInfo?.MapConfig.GameTimeSec ?? 0;

    public virtual void OnEnterKeyTime() => SpeedUpMusic();

    protected override void Uninitialize()
    {
        UICountDown.DestroyInstance();
        UITimeCounter.DestroyInstance();
    }

    protected void AttachClockIfLimited(string? oneMinuteKey = UITimeCounter.OneMinuteKey)
    {
        V?.SetActive(!HasTimeLimit);
        if (HasTimeLimit)
        {
            AttachClock(Node, oneMinuteKey);
        }
    }

    protected void AttachClockAndCountDownIfLimited(string oneMinuteKey = UITimeCounter.OneMinuteKey, float countDownTop = ModeKit.BelowPanel)
    {
        AttachClockIfLimited(oneMinuteKey);
        if (HasTimeLimit)
        {
            AttachCountDown(countDownTop);
        }
    }

    protected void AttachClock(Node parent, string? oneMinuteKey = UITimeCounter.OneMinuteKey)
    {
        UITimeCounter.CreateInstance(parent);
        UITimeCounter.Instance.TimeCounter = this;
        UITimeCounter.Instance.OneMiniuteEvtTips = oneMinuteKey is null ? null : Localization.GetText(oneMinuteKey);
    }

    /// <param name="top">Where the figure's top stands: under the deepest that the panel reaches below its bar.</param>
    protected void AttachCountDown(float top = ModeKit.BelowPanel)
    {
        UICountDown.CreateInstance(Node);
        UICountDown.Instance.CountDown = this;
        UICountDown.Instance.StandAt(top);
        PreloadSounds(UICountDown.Instance.DefaultAudio, UICountDown.Instance.EndAudio);
    }

    protected void AnnounceOverTimeOnce(string key)
    {
        if (!_isOverTime && IsOverTime)
        {
            _isOverTime = true;
            ModeTips.Fly(key);
        }
    }

    /// <summary>
    /// For an over-time that comes and goes: announces each beginning, as good news to the camp that is ahead, and takes the
    /// words away at its end, as when a check point gives the escorts more time while they still fly.
    /// </summary>
    protected void FollowOverTime(bool isOverTime, uint leadingCamp)
    {
        if (isOverTime && !_isOverTime)
        {
            _overTimeWords = Localization.GetText(leadingCamp == OwnCamp ? "BattleEvent_2_1" : "BattleEvent_2_2");
            ModeTips.FlyText(_overTimeWords);
        }
        else if (!isOverTime && _isOverTime && _overTimeWords is not null)
        {
            UIBattleFlyTips.HideIfSaying(_overTimeWords);
        }

        _isOverTime = isOverTime;
    }
}
