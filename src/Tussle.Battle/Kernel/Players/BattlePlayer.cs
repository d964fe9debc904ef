namespace Tussle.Battle.Kernel;

/// <summary>One participant of a battle, human or computer: who they are, what they play, and how they have done.</summary>
public sealed partial class BattlePlayer : IUnitDieEndProcessor
{
    private const int MaxAiLvl = 10;

    private readonly OrderedDictionary<uint, int> _titleDic = [];
    private readonly Listeners<Action<BattlePlayer, int>> _modeScoreListeners = new();

    public BattlePlayer(GameContext context, BattleTeam team, BattlePlayerData data)
    {
        Context = context;
        Team = team;
        _handlers = new RoleHandlers(this);

        ID = data.ID;
        CampId = data.CampId;
        UserId = data.UserId;
        UserName = data.UserName;
        CorpsName = data.CorpsName;
        Lvl = data.Lvl;
        VipLvl = data.VipLvl;
        IsMonthCardUser = data.MonthCard;
        DanLv = data.DanLv;
        PortraitId = data.PortraitId;
        IsComputer = data.IsComputer;
        BasAiLvl = Math.Clamp(data.AiLvl, 0, MaxAiLvl);
        GraveSkinId = data.GraveSkin;
        GhostSkinId = data.GhostSkin;
        ExpressionList = [.. data.Expressions];
        WeaponAtkType = ToWeaponAtkType(data.AttackType);
        TargetMode = (TargetFilterRule)data.TargetType;
        _extraBuffs = [.. data.ExtraBuffs];
        _corpsAttrs = data.CorpsAttrs;

        ValidRoles = CollectValidRoles(data.ValidRoles);
        CreateCrystalPages(data.CrystalPages);
        RefreshCtrl();
    }

    /// <summary>
    /// Raised with the change that was really applied. Each role that the player takes joins it as it is made, beside the
    /// parts that hear it for the whole battle, so its listeners keep their room.
    /// </summary>
    public event Action<BattlePlayer, int>? ModeScoreChangeCallback
    {
        add => _modeScoreListeners.Add(value);
        remove => _modeScoreListeners.Remove(value);
    }

    public GameContext Context { get; }

    public BattleTeam Team { get; }

    /// <summary>The player's key in this battle, by which commands name their sender.</summary>
    public uint ID { get; }

    public uint CampId { get; }

    public string UserId { get; }

    public string UserName { get; }

    public string CorpsName { get; }

    public uint Lvl { get; }

    public uint VipLvl { get; }

    public bool IsMonthCardUser { get; }

    public uint DanLv { get; }

    public uint PortraitId { get; }

    public bool IsComputer { get; }

    public uint GraveSkinId { get; }

    public uint GhostSkinId { get; }

    public List<uint> ExpressionList { get; }

    public int BasAiLvl { get; }

    /// <summary>The balancing offset to <see cref="BasAiLvl"/>, kept such that their sum is a valid level.</summary>
    public int ExtraAiLvl
    {
        get;
        set => field = Math.Clamp(value, -BasAiLvl, MaxAiLvl - BasAiLvl);
    }

    public int AiLvl => BasAiLvl + ExtraAiLvl;

    public BattlePlayerStat Stat { get; } = new();

    /// <summary>The personal score, worked out when results are collected.</summary>
    public long Score { get; set; }

    public int ModeScore => Stat.ModeScore;

    private int CurrentFrame => Context.FrameSynchr.CurrentFrame;

    private int MsPerFrame => Context.FrameSynchr.MsPerFrame;

    /// <summary>Changes the mode score, but never to below zero.</summary>
    public void ChangeModeScore(int delta)
    {
        var applied = Math.Max(delta, -Stat.ModeScore);
        if (applied == 0)
        {
            return;
        }

        Stat.ModeScore += applied;
        _modeScoreListeners.Tell(this, applied);
        Context.PlayerMgr.NotifyModeScoreChange(this, applied);
    }

    public void ClearTitleData() => _titleDic.Clear();

    public void AddTitleData(uint titleId, int dataValue) => _titleDic[titleId] = dataValue;

    /// <summary>The titles earned in this battle: title id to the value shown with it.</summary>
    public OrderedDictionary<uint, int> GetTitleData() => _titleDic;

    private bool HasModeOption(GameModeOption option) => (Context.ModeOption & option) != 0;
}
