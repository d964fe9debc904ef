namespace Tussle.Client.Flow;

/// <summary>A state whose windows may be loaded before it is entered, or kept after it is left.</summary>
public interface IUIState
{
    void PreLoadRes();

    void DestroyRes();
}

/// <summary>The base of a lobby screen.</summary>
[HallState]
public abstract class HallState<T> : SingletonFsmState<T>, IUIState
    where T : HallState<T>, new()
{
    protected static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected static HallTeamInfo Team => Self.TeamInfo;

    /// <summary>Makes this the lobby's current screen.</summary>
    public static void Enter(object? arg = null) => HallState.Instance.Fsm.EnterState(Name, arg);

    public virtual void PreLoadRes()
    {
    }

    /// <summary>Called when the lobby is left, for the windows that the state only hides.</summary>
    public virtual void DestroyRes()
    {
    }

    /// <summary>A member who is in a room's screen is ready without being asked.</summary>
    protected static void DeclareReadyAsMember()
    {
        if (Team.IsValid && !Team.IsReady(Self.UserId))
        {
            Team.ReqTeamReady(true);
        }
    }
}
