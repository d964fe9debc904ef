namespace Tussle.Data.Player;

/// <summary>Which lobby functions the player has reached, by level, roles owned or rounds played.</summary>
[AutoCreateSingleton]
public sealed class UnlockManager : Singleton<UnlockManager>
{
    /// <summary>Of several rules for one function, that of the earliest kind decides.</summary>
    private static readonly eUnlockLimitType[] RuleKinds = [eUnlockLimitType.PlayerLv, eUnlockLimitType.RoleCnt, eUnlockLimitType.PlayRound];

    private readonly Dictionary<UnlockFunction, UnlockDataInfo> _rules = [];
    private PlayerInfo? _watchedRecord;
    private long _curRoleCnt;
    private long _curRound;

    /// <summary>Raised when a function's rule has just been met.</summary>
    public event Action<UnlockFunction>? FunctionUnlockCallback;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>The name of the red point that marks a newly unlocked function.</summary>
    public static string RedPointOf(UnlockFunction fn) => $"Function_{(int)fn}";

    public void BeginCheck()
    {
        EndCheck();
        foreach (UnlockDataInfo rule in RuleKinds.SelectMany(RulesOf))
        {
            _rules.TryAdd(rule.Fn, rule);
        }

        _curRoleCnt = Reached(eUnlockLimitType.RoleCnt);
        _curRound = Reached(eUnlockLimitType.PlayRound);
        _watchedRecord = Self.PlayerInfo;
        _watchedRecord.ChangeCallback += OnPlayerInfoChange;
        Self.GetAttr(PlayerAttrType.Level).ValueChangeDelg += OnLvlChanged;
        RoleDataMgr.Instance.RoleListChangeDelg += OnRolesChange;
    }

    public void EndCheck()
    {
        _rules.Clear();
        _watchedRecord?.ChangeCallback -= OnPlayerInfoChange;
        _watchedRecord = null;
        Self.GetAttr(PlayerAttrType.Level).ValueChangeDelg -= OnLvlChanged;
        RoleDataMgr.Instance.RoleListChangeDelg -= OnRolesChange;
    }

    public bool CheckUnlocked(UnlockFunction fn) => !_rules.TryGetValue(fn, out UnlockDataInfo? rule) || Reached(rule.LimitType) >= rule.Value;

    public int GetUnlockDataValue(UnlockFunction fn) => _rules.GetValueOrDefault(fn)?.Value ?? 0;

    public eUnlockLimitType GetUnlockDataType(UnlockFunction fn) => _rules.GetValueOrDefault(fn)?.LimitType ?? eUnlockLimitType.None;

    public string GetUnlockText(UnlockFunction fn)
    {
        int value = GetUnlockDataValue(fn);
        return GetUnlockDataType(fn) switch
        {
            eUnlockLimitType.PlayerLv => Localization.GetText("Func_Unlock_Lv", value),
            eUnlockLimitType.RoleCnt => Localization.GetText("Func_Unlock_Roles", value),
            eUnlockLimitType.PlayRound => Localization.GetText("Func_Unlock_PlayRound", value - Reached(eUnlockLimitType.PlayRound)),
            _ => "0",
        };
    }

    private static IEnumerable<UnlockDataInfo> RulesOf(eUnlockLimitType type) =>
        GlobalConfig.Instance.UnlockInfos.Where(rule => rule.LimitType == type);

    private static long Reached(eUnlockLimitType type)
    {
        return type switch
        {
            eUnlockLimitType.PlayerLv => Self.GetAttrValue(PlayerAttrType.Level),
            eUnlockLimitType.RoleCnt => RoleDataMgr.Instance.ValidRoles.Count,
            eUnlockLimitType.PlayRound => Self.PlayerInfo.RoundCount,
            _ => 0,
        };
    }

    private void OnLvlChanged(long oldVal, long newVal) => DoUnlock(eUnlockLimitType.PlayerLv, oldVal, newVal);

    private void OnRolesChange() => Recount(eUnlockLimitType.RoleCnt, ref _curRoleCnt);

    private void OnPlayerInfoChange(PlayerInfo info) => Recount(eUnlockLimitType.PlayRound, ref _curRound);

    private void Recount(eUnlockLimitType type, ref long seen)
    {
        long before = seen;
        seen = Reached(type);
        DoUnlock(type, before, seen);
    }

    private void DoUnlock(eUnlockLimitType type, long oldVal, long newVal)
    {
        foreach (UnlockDataInfo rule in RulesOf(type).Where(each => each.Value > oldVal && each.Value <= newVal).OrderBy(each => each.Value))
        {
            AccountProfile.AddRedPoint(RedPointOf(rule.Fn));
            FunctionUnlockCallback?.Invoke(rule.Fn);
        }
    }
}
