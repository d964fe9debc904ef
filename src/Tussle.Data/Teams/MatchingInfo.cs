using Tussle.Battle.Maps;

namespace Tussle.Data.Teams;

/// <summary>The own player's search for a battle. It opens and ends the matching window.</summary>
public sealed class MatchingInfo
{
    private string? _captaion;

    public bool IsMathcing { get; private set; }

    /// <summary>The real time at which the search began.</summary>
    public float StartTime { get; private set; }

    /// <summary>The seconds that the search has run.</summary>
    public float LastTime => Clock.RealTime - StartTime;

    public int ExpectSec { get; private set; }

    public bool CanCancel => SelfPlayerInfo.Instance.UserId == _captaion;

    public void StartMathcing(int expectSec, string captain, PVPMODE mode)
    {
        if (IsMathcing)
        {
            return;
        }

        IsMathcing = true;
        StartTime = Clock.RealTime;
        ExpectSec = expectSec;
        _captaion = captain;
        DataHost.Navigator.OpenMatching(mode);
    }

    public void StopMathcing(PVPMODE pvpmode, uint mapId, bool success)
    {
        if (IsMathcing)
        {
            IsMathcing = false;
            DataHost.Navigator.EndMatching(success, success ? ResMetaManager<MapConfig>.Instance.GetRes(mapId)?.Mode : null);
        }
    }
}
