namespace Tussle.Battle.Maps;

/// <summary>What a zone does to those inside. The zone executes each function, with one of them as the target.</summary>
public abstract class ResZone
{
    public bool DestroyWhenOwnerDead;
    public FunctionRes[]? EnterFunc;

    /// <summary>0 or less runs no stay functions.</summary>
    public int StayFuncIntervalMs;

    public FunctionRes[]? StayFunc;

    /// <summary>Also runs on everybody inside when the zone is disabled.</summary>
    public FunctionRes[]? ExitFunc;
}
