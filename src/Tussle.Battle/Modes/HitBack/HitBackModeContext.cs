namespace Tussle.Battle.Modes;

/// <summary>The knock-out: camps spend a pool of lives on an arena that crumbles from the edge, ring by ring.</summary>
[GameMode(GameMode.HitBack)]
public sealed class HitBackModeContext : GameContext<HitBackModeConfig>
{
    private const uint RoleId = 101;
    private const uint RoleEntityId = 105033;

    // A map's own options may offer this second role.
    private const uint SecondRoleId = 109;
    private const uint SecondRoleEntityId = 105035;

    /// <summary>The cells between the brink and a place of revival, while the arena has room for them.</summary>
    private const int ReviveMargin = 2;

    /// <summary>A hero nearer than this to a place stands on it: their bodies touch and their names are drawn over each other.</summary>
    private const long CrowdedRadius = FixedMath.One * 3 / 2;

    private readonly int[] _extraLifeCnt = new int[Camps.Count];
    private readonly Func<int, int, bool> _checkGridCanRevive;

    // A revival's search for a free cell asks of each cell whether another hero stands there; made once, as revivals are many.
    private readonly Func<int, int, bool> _isFreeForRevival;
    private BattlePlayer? _revivingPlayer;

    /// <summary>The next ring to crumble.</summary>
    private int _curDamageLayer;

    public HitBackModeContext()
    {
        _checkGridCanRevive = CheckGridCanRevive;
        _isFreeForRevival = IsFreeForRevival;
    }

    private int ShorterSide => Math.Min(Map.Width, Map.Height);

    /// <summary>The lives in the pool, and those of the players who are alive or about to revive.</summary>
    public int GetCampLifeCnt(uint camp)
    {
        var lives = _extraLifeCnt[Camps.IndexOf(camp)];
        if (PlayerMgr.GetTeam(camp) is not { } team)
        {
            return lives;
        }

        foreach (var player in team.PlayerList)
        {
            if (player.GetLivingRole() is not null || GetPlayerReviveTimeMs(player.ID) > 0)
            {
                lives++;
            }
        }

        return lives;
    }

    public bool CheckGridCanRevive(int x, int y)
    {
        if (2 * _curDamageLayer >= ShorterSide)
        {
            return true;
        }

        var safeLayer = _curDamageLayer + ReviveMargin;
        var inset = 2 * safeLayer < ShorterSide ? safeLayer : _curDamageLayer;
        return x >= inset && x < Map.Width - inset && y >= inset && y < Map.Height - inset;
    }

    public override uint GetWinCamp() => Camps.Leader(GetCampLifeCnt(Camps.First), GetCampLifeCnt(Camps.Second));

    /// <summary>
    /// A random cell of safe ground; when a hero already stands on or beside it, the nearest safe cell clear of every hero.
    /// The arena has no born points, and heroes who came in or fell together would otherwise often be drawn onto one another.
    /// </summary>
    public override Vector2d GeneratePlayerRevivePos(BattlePlayer player)
    {
        var drawn = Map.GetRandomPosOnGroundStable(_checkGridCanRevive);
        if (!IsCrowded(player, drawn))
        {
            return drawn;
        }

        // The nearest point lies on the edge of the free cell; kept off that edge, it names the cell.
        _revivingPlayer = player;
        var nearest = Map.FindNearestPos(drawn, _isFreeForRevival, FixedMath.Half);
        _revivingPlayer = null;
        return Map.GetGrid(nearest).Center;
    }

    public override Vector2d GeneratePlayerEntryPos(BattlePlayer player) => GeneratePlayerRevivePos(player);

    public override bool ProcessPlayerUnitDieEnd(ComPlayerUnit? unit)
    {
        if (unit?.Entity.OwnerPlayer is { } player && _extraLifeCnt[Camps.IndexOf(player.CampId)] > 0)
        {
            _extraLifeCnt[Camps.IndexOf(player.CampId)]--;
            AddToRevivePlayer(player, GetPlayerReviveTimeMs(player));
        }

        return false;
    }

    public override void HashModeState(ref StateHash hash)
    {
        hash.Add(_curDamageLayer);
        hash.Add(_extraLifeCnt[0]);
        hash.Add(_extraLifeCnt[1]);
    }

    protected override void LoadOption(GameCreateInfo info)
    {
        Options.RoleChooseType = RoleChooseType.RandomOnStart;
        Options.RoleListType = RoleListType.Fixed;
        Options.RoleList.Add(RoleId);
        Options.RoleReplaceList.Add(new RoleReplaceInfo { OrgRoleId = RoleId, DestRoleId = RoleEntityId });
        Options.RoleReplaceList.Add(new RoleReplaceInfo { OrgRoleId = SecondRoleId, DestRoleId = SecondRoleEntityId });
        ApplyMapOptions(info);
    }

    protected override void OnInitialize()
    {
        ModeRules.RequireNonZero(ModeCfg.SpreadItvlMs, "HitBackMode.SpreadItvlMs");

        EntityMgr.Reserve(ModeCfg.SpreadEntResId, Map.GridCnt);
        Array.Fill(_extraLifeCnt, ModeCfg.ExtraLifeCnt);
        CrumbleUpTo(ModeCfg.InitLayerCnt);
    }

    protected override void UpdateGame()
    {
        var spreadCount = (FrameSynchr.CurrentTimeMs + ModeCfg.SpreadItvlMs - ModeCfg.SpreadDelayMs) / ModeCfg.SpreadItvlMs;
        CrumbleUpTo((int)Math.Min(ModeCfg.InitLayerCnt + spreadCount, (ShorterSide - ModeCfg.MinLeftLayerWidth) / 2));
    }

    protected override bool CheckFinish() => this.IsTimeUp() || GetCampLifeCnt(Camps.First) <= 0 || GetCampLifeCnt(Camps.Second) <= 0;

    protected override void FillResultDataEx(GameResultData resultData) =>
        resultData.SetCampValues(GetCampLifeCnt(Camps.First), GetCampLifeCnt(Camps.Second));

    private bool IsFreeForRevival(int x, int y)
    {
        var cell = Map.GetGrid(x, y);
        return cell.HasGround && CheckGridCanRevive(x, y) && !IsCrowded(_revivingPlayer, cell.Center);
    }

    private bool IsCrowded(BattlePlayer? player, Vector2d place)
    {
        foreach (var other in PlayerMgr.PlayerList)
        {
            if (other != player && other.RoleEntity is { Unit.IsAlive: true } role && role.Transform2D.Pos.Distance(place) < CrowdedRadius)
            {
                return true;
            }
        }

        return false;
    }

    private void CrumbleUpTo(int layerCount)
    {
        for (; _curDamageLayer < layerCount; _curDamageLayer++)
        {
            if (2 * _curDamageLayer < ShorterSide)
            {
                DestroyLayer(_curDamageLayer);
            }
        }
    }

    private void DestroyLayer(int layer)
    {
        var right = Map.Width - layer - 1;
        var top = Map.Height - layer - 1;
        for (var x = layer; x <= right; x++)
        {
            DestroyCell(x, layer);
            DestroyCell(x, top);
        }

        for (var y = layer + 1; y < top; y++)
        {
            DestroyCell(layer, y);
            DestroyCell(right, y);
        }
    }

    private void DestroyCell(int x, int y)
    {
        var cell = Map.GetGrid(x, y);
        if (cell.Terrain is { } terrain)
        {
            Map.RemoveTerrain(terrain);
        }

        this.Spawn(ModeCfg.SpreadEntResId, cell.Center);
    }
}
