namespace Tussle.Client.Flow;

/// <summary>A screen from which a team searches for a battle.</summary>
public interface IMatchEntryState
{
    /// <summary>The mode of the room that the screen makes for a player who has none.</summary>
    PVPMODE RoomMode { get; }

    /// <summary>Whether the player may open the screen now; says nothing when not.</summary>
    bool CanEnterQuietly();

    void Enter();
}

/// <summary>The base of those screens. Each keeps a room of its mode, and gives way to the main screen when that is gone.</summary>
public abstract class MatchEntryState<T> : HallState<T>, IMatchEntryState
    where T : MatchEntryState<T>, new()
{
    /// <summary>The text key of the refusal while the player sits in a room of another mode.</summary>
    public const string RoomOfOtherMode = "RoomOfOtherMode";

    /// <summary>The refusal's key for the room the player sits in, which a quick team names a team.</summary>
    public static string OtherModeKey => QuickTeamWords.InQuickTeam ? "TeamOfOtherMode" : RoomOfOtherMode;

    private bool _wasInTeam;

    /// <summary>The mode of the room that is made for a player who has none.</summary>
    protected abstract PVPMODE Mode { get; }

    PVPMODE IMatchEntryState.RoomMode => Mode;

    protected virtual UnlockFunction RequiredFunction => UnlockFunction.None;

    /// <summary>Whether asking for the screen while it shows leaves it as it is.</summary>
    protected virtual bool StaysWhenCurrent => false;

    public static bool CheckCanEnter(bool showTips) => Instance.CanEnter(showTips);

    public static bool TryEnter(bool showTips)
    {
        bool canEnter = CheckCanEnter(showTips);
        if (canEnter && !(Instance.Active && Instance.StaysWhenCurrent))
        {
            Enter();
        }

        return canEnter;
    }

    bool IMatchEntryState.CanEnterQuietly() => CheckCanEnter(showTips: false);

    void IMatchEntryState.Enter() => Enter();

    public override void OnEnterState(object? arg)
    {
        // A local room that another screen left behind is this player's alone, and it would give this screen its mode.
        if (Team.PlayerIdList.Count == 0 || (!Team.IsValid && !Accepts(Team.Mode)))
        {
            Team.CreateLocalTeam(Mode);
        }

        DeclareReadyAsMember();
        _wasInTeam = Team.IsValid;
        Scheduler.Instance.AddLoopTask(OnUpdate);
        CreateWindow();
    }

    public override void OnLeaveState()
    {
        DestroyWindows();
        Scheduler.Instance.RemoveTask(OnUpdate);
    }

    protected abstract void CreateWindow();

    protected abstract void DestroyWindows();

    protected virtual bool Accepts(PVPMODE teamMode) => teamMode == Mode;

    /// <summary>The text key of what keeps the player out; null when nothing does.</summary>
    protected virtual string? FindObstacle()
    {
        if (!UnlockManager.Instance.CheckUnlocked(RequiredFunction))
        {
            return "FuncitionLocked";
        }

        return Self.MatchingInfo.IsMathcing ? "PvpMatching" : null;
    }

    protected virtual bool CanEnter(bool showTips)
    {
        // A room of another mode keeps the player out too, which a press is told, as it is told any other refusal.
        string? obstacle = FindObstacle() ?? (Team.IsValid && !Accepts(Team.Mode) ? OtherModeKey : null);
        if (obstacle is null)
        {
            return true;
        }

        if (showTips)
        {
            UIPopupTips.ShowLocalized(obstacle);
        }

        return false;
    }

    private void OnUpdate()
    {
        if (Team.IsValid != _wasInTeam)
        {
            _wasInTeam = Team.IsValid;
            DeclareReadyAsMember();
        }

        if (Team.PlayerIdList.Count == 0)
        {
            HallMainState.Enter();
        }
    }
}
