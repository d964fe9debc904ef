namespace Tussle.Data.Player;

/// <summary>Which lobby functions the player has reached, by level, roles owned or rounds played.</summary>
[AutoCreateSingleton]
public sealed class UnlockManager : Singleton<UnlockManager>
{
    /// <summary>Each function's threshold by kind of rule. Filled only while the player is logged in.</summary>
    private readonly Dictionary<UnlockFunction, int> _unlockDict = [];
    private readonly Dictionary<UnlockFunction, int> _roleUnlockDic = [];
    private readonly Dictionary<UnlockFunction, int> _roundUnlockDic = [];
    private PlayerInfo? _watchedRecord;
    private int _curRoleCnt;
    private int _curRound;

    /// <summary>Raised when a function's rule has just been met.</summary>
    public event Action<UnlockFunction>? FunctionUnlockCallback;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static int OwnedRoles => RoleDataMgr.Instance.ValidRoles.Count;

    private static int RoundsPlayed => (int)Self.PlayerInfo.RoundCount;

    /// <summary>The name of the red point that marks a newly unlocked function.</summary>
    public static string RedPointOf(UnlockFunction fn) => $"Function_{(int)fn}";

    /// <summary>Watches only the quantities that some rule names.</summary>
    public void BeginCheck()
    {
        // A logout has ended the last check; this covers a login that none preceded.
        EndCheck();
        foreach (UnlockDataInfo rule in GlobalConfig.Instance.UnlockInfos)
        {
            if (MapOf(rule.LimitType) is { } map)
            {
                map.TryAdd(rule.Fn, rule.Value);
            }
        }

        if (_unlockDict.Count > 0)
        {
            Self.GetAttr(PlayerAttrType.Level).ValueChangeDelg += OnLvlChanged;
        }

        if (_roleUnlockDic.Count > 0)
        {
            _curRoleCnt = OwnedRoles;
            RoleDataMgr.Instance.RoleListChangeDelg += OnRolesChange;
        }

        if (_roundUnlockDic.Count > 0)
        {
            _curRound = RoundsPlayed;
            _watchedRecord = Self.PlayerInfo;
            _watchedRecord.ChangeCallback += OnPlayerInfoChange;
        }
    }

    /// <summary>Removes exactly what <see cref="BeginCheck"/> watched.</summary>
    public void EndCheck()
    {
        if (_unlockDict.Count > 0)
        {
            Self.GetAttr(PlayerAttrType.Level).ValueChangeDelg -= OnLvlChanged;
            _unlockDict.Clear();
        }

        if (_roleUnlockDic.Count > 0)
        {
            RoleDataMgr.Instance.RoleListChangeDelg -= OnRolesChange;
            _roleUnlockDic.Clear();
        }

        if (_roundUnlockDic.Count > 0)
        {
            _watchedRecord?.ChangeCallback -= OnPlayerInfoChange;
            _watchedRecord = null;
            _roundUnlockDic.Clear();
        }
    }

    /// <summary>Of several rules for one function, the level rule decides, then the roles, then the rounds.</summary>
    public bool CheckUnlocked(UnlockFunction fn)
    {
        if (_unlockDict.TryGetValue(fn, out int level))
        {
            return Self.GetAttrValue(PlayerAttrType.Level) >= level;
        }

        if (_roleUnlockDic.TryGetValue(fn, out int roles))
        {
            return OwnedRoles >= roles;
        }

        return !_roundUnlockDic.TryGetValue(fn, out int rounds) || RoundsPlayed >= rounds;
    }

    public int GetUnlockDataValue(UnlockFunction fn) => DecidingRule(fn).Value;

    public eUnlockLimitType GetUnlockDataType(UnlockFunction fn) => DecidingRule(fn).Type;

    public string GetUnlockText(UnlockFunction fn)
    {
        (eUnlockLimitType type, int value) = DecidingRule(fn);
        return type switch
        {
            eUnlockLimitType.PlayerLv => Localization.GetText("Func_Unlock_Lv", value),
            eUnlockLimitType.RoleCnt => Localization.GetCountText("Func_Unlock_Roles", value),
            eUnlockLimitType.PlayRound => Localization.GetText("Func_Unlock_PlayRound", (long)value - Self.PlayerInfo.RoundCount),
            _ => "0",
        };
    }

    private Dictionary<UnlockFunction, int>? MapOf(eUnlockLimitType type) => type switch
    {
        eUnlockLimitType.PlayerLv => _unlockDict,
        eUnlockLimitType.RoleCnt => _roleUnlockDic,
        eUnlockLimitType.PlayRound => _roundUnlockDic,
        _ => null,
    };

    private (eUnlockLimitType Type, int Value) DecidingRule(UnlockFunction fn)
    {
        if (_unlockDict.TryGetValue(fn, out int level))
        {
            return (eUnlockLimitType.PlayerLv, level);
        }

        if (_roleUnlockDic.TryGetValue(fn, out int roles))
        {
            return (eUnlockLimitType.RoleCnt, roles);
        }

        return _roundUnlockDic.TryGetValue(fn, out int rounds) ? (eUnlockLimitType.PlayRound, rounds) : (eUnlockLimitType.None, 0);
    }

    private void OnLvlChanged(long oldVal, long newVal)
    {
        if (oldVal != newVal)
        {
            DoUnlock(eUnlockLimitType.PlayerLv, oldVal, newVal);
        }
    }

    private void OnRolesChange()
    {
        int count = OwnedRoles;
        if (count != _curRoleCnt)
        {
            DoUnlock(eUnlockLimitType.RoleCnt, _curRoleCnt, count);
            _curRoleCnt = count;
        }
    }

    private void OnPlayerInfoChange(PlayerInfo info)
    {
        int rounds = (int)info.RoundCount;
        if (rounds != _curRound)
        {
            DoUnlock(eUnlockLimitType.PlayRound, _curRound, rounds);
            _curRound = rounds;
        }
    }

    /// <summary>
    /// Announces every rule of the configuration whose threshold was crossed upwards, lowest threshold first and in table
    /// order among equals. The rules are read from the configuration, not from the maps, so each of a function's rules counts.
    /// </summary>
    private void DoUnlock(eUnlockLimitType type, long oldVal, long newVal)
    {
        IEnumerable<UnlockDataInfo> crossed = GlobalConfig.Instance.UnlockInfos
            .Where(rule => rule.LimitType == type && rule.Value >= 0 && rule.Value > oldVal && rule.Value <= newVal)
            .OrderBy(rule => rule.Value);
        foreach (UnlockDataInfo rule in crossed)
        {
            AccountProfile.AddRedPoint(RedPointOf(rule.Fn));
            FunctionUnlockCallback?.Invoke(rule.Fn);
        }
    }
}
