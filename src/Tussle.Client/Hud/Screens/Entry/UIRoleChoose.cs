namespace Tussle.Client.Hud;

/// <summary>Lets the player pick a role, at the start of a battle and whenever its rules allow a change.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Battle/UIRoleChoose")]
public sealed partial class UIRoleChoose : UIMenu<UIRoleChoose>
{
    private const int AutoPickWithinMs = 500;

    /// <summary>How long a start's window stays after the born point opens, for a click that was on its way.</summary>
    private const int LateClickGraceMs = 250;

    /// <summary>
    /// The role of a change still on its way as the window closed, watched until the battle plays it or refuses it. Only the
    /// battle can tell: over a slow link the change is played seconds after it was sent.
    /// </summary>
    private static uint _closingChangeRoleId;

    private static GameContext? _closingChangeContext;

    private readonly List<UIRoleIcon> _characterItems = [];
    private readonly List<UIPlayerPrepareItem> _playerItems = [];
    private readonly List<Selectable> _controls = [];
    private uint _choosedRoleId;
    private bool _waitClose;

    /// <summary>The confirmed role that the battle refused while the window still stood; the player has been told of it.</summary>
    private uint _refusedRoleId;

    private bool _autoClose;
    private int _startLeftSeconds;

    /// <summary>The role last sent for a player who had not confirmed one, before the born point opened.</summary>
    private uint _pickedRoleId;

    /// <summary>The battle time at which this start's window first saw the born point open; -1 while it is locked.</summary>
    private long _homeOpenedAtMs = -1;

    /// <summary>The host player as it was when the window was made; its roles decide the locks and the preview skins.</summary>
    private BattlePlayer? _selfBP;

    public event Action<uint>? ClickCharacterDelg;

    /// <summary>Whether the window stands for the start of the battle, which it outlasts by a moment.</summary>
    public static bool IsOpenForTheStart => IsVisable && Instance._autoClose;

    private static List<BattlePlayer> OwnTeam => GameStuff.GameContext?.PlayerMgr.GetTeam(GameStuff.HostCamp)?.PlayerList ?? [];

    /// <summary>Only asks: the role changes when the simulation runs the command.</summary>
    public static void ReqChangeCharacter(uint characterId)
    {
        if (GameStuff.HostPlayer is { } host && host.RoleId != characterId)
        {
            var command = FrameCommandHelper.CreateHostCommand<CommandChangeRole>();
            command.RoleId = characterId;
            FrameCommandHelper.Send(command);
            WatchSentChange(host, characterId);
        }
    }

    public void SetSelection(uint characterId)
    {
        _choosedRoleId = characterId;
        foreach (UIRoleIcon icon in _characterItems)
        {
            icon.Selected = icon.RoleId == characterId;
        }

        RefreshCard();
    }

    public void OnClickItem(uint characterId)
    {
        if (GameStuff.HostPlayer is not { } host)
        {
            return;
        }

        _offeredContext = host.Context;

        if (FindValidRole(characterId) is null)
        {
            UIPopupTips.ShowLocalized("ChooseRoleTips_CantUse");
            return;
        }

        ClickCharacterDelg?.Invoke(characterId);
        SetSelection(characterId);
    }

    public void OnClickChoose()
    {
        if (GameStuff.HostPlayer is not { } host)
        {
            DestroyInstance();
            return;
        }

        _offeredContext = host.Context;
        _waitClose = host.RoleId == _choosedRoleId || host.CanChooseRole(_choosedRoleId);
        if (_waitClose)
        {
            ReqChangeCharacter(_choosedRoleId);
        }
        else
        {
            UIPopupTips.ShowLocalized("ChooseRoleTips_MemberChoosed");
        }
    }

    public void OnClickMapInfo() => UIModeDesc.Show((int)GameStuff.GameCreateaInfo!.MapConfig.Mode, GameStuff.HostCamp);

    public void RefreshPlayerList()
    {
        List<BattlePlayer> team = OwnTeam;
        while (_playerItems.Count < team.Count)
        {
            _playerItems.Add(UIPlayerPrepareItem.Create(PlayerPrepareGrid, usePool: true)!);
        }

        while (_playerItems.Count > team.Count)
        {
            _playerItems[^1].Destroy(usePool: false);
            _playerItems.RemoveAt(_playerItems.Count - 1);
        }

        for (int i = 0; i < team.Count; i++)
        {
            _playerItems[i].Refresh(team[i]);
        }
    }

    public void RefreshRoleList()
    {
        foreach (UIRoleIcon icon in _characterItems)
        {
            icon.SetBusy(IsHeldByTeamMate(icon.RoleId));
        }

        bool isTaken = GameStuff.GameCreateaInfo is { CanChooseSameRole: false } && IsHeldByTeamMate(_choosedRoleId);
        if (isTaken && RoleDataMgr.Instance.GetRoleInfo(_choosedRoleId) is { } row)
        {
            TxtSel.Value = string.Format(Localization.GetText("ChooseRole_Selected"), row.Name);
        }

        BtnStart.Shown(!isTaken);
        ObjDis.SetActive(isTaken);
    }

    public void RefreshTime()
    {
        bool isDead = GameStuff.HostRoleEntity?.GetComponent<ComGameUnit>()?.UnitState == UnitState.DieEnd;
        TimeLeftText.Shown(isDead);
        if (isDead && GameStuff.GameContext is { } context)
        {
            long leftMs = context.GetPlayerReviveTimeMs(GameStuff.HostPlayerId) - context.FrameSynchr.CurrentTimeMs;
            TimeLeftText.Value = string.Format(Localization.GetText("ReviveLeftTime"), UIBattle.SecondsToRevival(leftMs));
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        ObjDis.SetActive(false);
        TxtSelOther.Value = Localization.GetText("ChooseRole_SelectOther");
        BattlePlayer? host = GameStuff.HostPlayer;
        _selfBP = host;
        _autoClose = host is null or { RoleId: 0 };
        if (GameStuff.GameCreateaInfo?.MapConfig is { } map)
        {
            MapModeText.Value = ModeDescriptions.Target((int)map.Mode, GameStuff.HostCamp);
            MapNameText.Value = map.LocalizedName;
        }

        List<uint> sorted = [.. GetSortedRoleList(host)];
        AddRoleIcons(sorted, locked: false);
        AddRoleIcons(sorted, locked: true);
        SizeGrid(sorted.Count);

        SetSelection(host is { RoleId: not 0 } ? host.RoleId : host?.ValidRoles.FirstOrDefault()?.Id ?? 0);
        RefreshPlayerList();
        RefreshTime();
        RefreshStartTime();
    }

    protected override void Uninitialize()
    {
        Stand.Clear();
        foreach (UIRoleIcon icon in _characterItems)
        {
            icon.Uninitialize();
            icon.Node.DestroyNow();
        }

        _characterItems.Clear();
        _choosedRoleId = 0;
        base.Uninitialize();
    }

    protected override void OnInvisable()
    {
        if (_waitClose && GameStuff.HostPlayer is { RoleId: not 0 } host && host.RoleId != _choosedRoleId
            && _refusedRoleId != _choosedRoleId)
        {
            // The confirmed role may still be on its way: the battle screen says what became of it.
            RememberClosingChange(host, _choosedRoleId);
        }

        _waitClose = false;
        _refusedRoleId = 0;
        _autoClose = false;
        _pickedRoleId = 0;
        _homeOpenedAtMs = -1;
    }

    protected override void OnUpdate()
    {
        if (GameStuff.GameContext is null || (GameStuff.HostPlayer is { } host && IsDone(host)))
        {
            TakeLastHighlight();
            TellWhyTheChangeEnded();
            IsVisable = false;
            return;
        }

        PickIfTimeIsUp();
        RefreshPlayerList();
        RefreshRoleList();
        RefreshTime();
        RefreshStartTime();
        if (GameStuff.HostPlayer is { } player)
        {
            NoteTheOffer(player);
        }
    }

    /// <summary>
    /// At the start of a battle, the seconds until the born point opens, when the highlighted role is taken for a player who
    /// has not confirmed one: without them the window would close by itself without warning. They are counted in the
    /// server's time, since a click lands where the server is: a game that lags behind it would offer seconds already gone.
    /// </summary>
    private void RefreshStartTime()
    {
        long leftMs = _autoClose && GameStuff.HostPlayer is { } host && host.Context.Map.GetBornPoint(host.CampId) is { Locked: true } home
            ? home.UnlockCountDownMs - host.Context.FrameSynchr.ServerLeadMs
            : 0;
        int seconds = (int)Math.Max(0, (leftMs + 999) / 1000);
        StartLeftText.Shown(seconds > 0);
        if (seconds > 0 && seconds != _startLeftSeconds)
        {
            StartLeftText.Value = string.Format(Localization.GetText("ChooseRole_StartLeft"), seconds);
        }

        _startLeftSeconds = seconds;
    }

    /// <summary>One pass of the icons: the usable roles first, then those the player may not use here.</summary>
    private void AddRoleIcons(List<uint> sorted, bool locked)
    {
        foreach (uint roleId in sorted)
        {
            if (FindValidRole(roleId) is null != locked)
            {
                continue;
            }

            UIRoleIcon icon = CellSample.Clone(CharacterIconGrid.Node);
            icon.Node.Name = $"Role{roleId}";
            icon.Node.LocalScale = Vector3.One;
            icon.Node.SetActive(true);
            icon.Initialize(roleId, locked, OnClickItem);
            _characterItems.Add(icon);
        }
    }

    /// <summary>As tall as its rows of cells and its padding; the gaps between rows are not counted.</summary>
    private void SizeGrid(int roles)
    {
        int columns = Math.Max(1, CharacterIconGrid.Columns);
        int rows = (roles + columns - 1) / columns;
        RectTransform rect = CharacterIconGrid.RectTransform;
        float height = CharacterIconGrid.Padding.Top + CharacterIconGrid.Padding.Bottom + (CharacterIconGrid.CellSize.Y * rows);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }

    private Msg.RoleData? FindValidRole(uint roleId) => _selfBP?.ValidRoles.Find(role => role.Id == roleId);

    private static IEnumerable<uint> GetSortedRoleList(BattlePlayer? player) =>
        RoleDataMgr.Instance.GetAllRoleIds()
            .Union(player?.ValidRoles.Select(role => role.Id) ?? [])
            .Select(RoleDataMgr.Instance.GetRoleInfo)
            .OfType<Role>()
            .OrderBy(row => row.Type)
            .ThenBy(row => row.Id)
            .Select(row => row.Id);

    private static bool IsHeldByTeamMate(uint roleId)
    {
        foreach (BattlePlayer member in OwnTeam)
        {
            if (member.RoleId == roleId)
            {
                return member != GameStuff.HostPlayer;
            }
        }

        return false;
    }

    /// <summary>
    /// A confirmed role closes the window once it is played, or once the battle no longer lets the player change. At the start,
    /// a role that was picked for the player keeps the window open until a moment after the born point opens, so that a role
    /// clicked in the last moments is still taken, and a press that is still held then keeps it open until it is let go:
    /// closing under the press would lose the click without a word.
    /// </summary>
    private bool IsDone(BattlePlayer host)
    {
        if (!host.CanChooseRole())
        {
            return true;
        }

        if (host.RoleId == 0)
        {
            return false;
        }

        if (_waitClose)
        {
            return host.RoleId == _choosedRoleId;
        }

        return _autoClose && HasHomeBeenOpenFor(host, LateClickGraceMs) && !IsPressHeld();
    }

    private static bool IsHomeLocked(BattlePlayer host) => host.Context.Map.GetBornPoint(host.CampId) is { Locked: true };

    private bool HasHomeBeenOpenFor(BattlePlayer host, int ms)
    {
        if (IsHomeLocked(host))
        {
            _homeOpenedAtMs = -1;
            return false;
        }

        long now = host.Context.FrameSynchr.CurrentTimeMs;
        if (_homeOpenedAtMs < 0)
        {
            _homeOpenedAtMs = now;
        }

        return now - _homeOpenedAtMs >= ms;
    }

    private bool IsPressHeld()
    {
        _controls.Clear();
        Node.GetComponentsInChildren(_controls);
        return _controls.Exists(control => control.State == ControlState.Pressed);
    }

    /// <summary>
    /// A player who never confirms gets the highlighted role just before the born point opens, and the role highlighted after
    /// that if it changes before the point opens. The moment is the server's, as the count shown is: a game that plays behind
    /// its server would send the pick once the server had opened the point and drawn a role, and a hero already in the fight
    /// there could no longer change. Where a team mate holds the highlighted role, the player gets an own role that nobody in
    /// the team holds: the battle's draw may fall on a role free this week or on trial, which earns the player nothing.
    /// </summary>
    private void PickIfTimeIsUp()
    {
        if (GameStuff.HostPlayer is not { } host || _waitClose || !_autoClose || _choosedRoleId == 0)
        {
            return;
        }

        if (host.Context.Map.GetBornPoint(host.CampId) is { Locked: true, UnlockCountDownMs: > 0 } home
            && home.UnlockCountDownMs - host.Context.FrameSynchr.ServerLeadMs < AutoPickWithinMs)
        {
            uint pick = host.RoleId == _choosedRoleId || host.CanChooseRole(_choosedRoleId) ? _choosedRoleId : OwnRoleLeftFree(host);
            if (pick != 0 && pick != _pickedRoleId)
            {
                ReqChangeCharacter(pick);
                _pickedRoleId = pick;
            }
        }
    }

    /// <summary>
    /// The first of the player's own roles, in the order they became the player's, that this battle lets the player use and
    /// that no team mate holds; 0 when there is none.
    /// </summary>
    private uint OwnRoleLeftFree(BattlePlayer host) =>
        RoleDataMgr.Instance.ValidRoles.FirstOrDefault(
            roleId => FindValidRole(roleId) is not null && (host.RoleId == roleId || host.CanChooseRole(roleId)));

    /// <summary>
    /// The highlighted role of a player who has not confirmed one is still sent as the start's window closes: it was
    /// highlighted after the pick, or a slow frame leapt over the moment of the pick and the battle drew a role. The battle
    /// takes it while the player stands at home. When a team mate took the highlighted role first, the battle drew another
    /// one, and the player is told which: the window closes on a role that it did not frame.
    /// </summary>
    private void TakeLastHighlight()
    {
        if (!_autoClose || _waitClose || GameStuff.HostPlayer is not { } host || host.RoleId == _choosedRoleId)
        {
            return;
        }

        if (host.CanChooseRole(_choosedRoleId))
        {
            if (host.CanChooseRole())
            {
                ReqChangeCharacter(_choosedRoleId);
                RememberClosingChange(host, _choosedRoleId);
            }
            else
            {
                TellTooLate(host);
            }
        }
        else if (IsHeldByTeamMate(_choosedRoleId))
        {
            TellOfTheRolePlayedInstead(host);
        }
    }

    /// <summary>
    /// A team mate took the highlighted role first, and the battle drew another. A drawn role that is not the player's own
    /// gives way to an own role left free, while the player may still change: the player is told of the role that will be
    /// played.
    /// </summary>
    private void TellOfTheRolePlayedInstead(BattlePlayer host)
    {
        uint played = host.RoleId;
        if (!RoleDataMgr.Instance.HasRole(played) && host.CanChooseRole() && OwnRoleLeftFree(host) is var own and not 0)
        {
            ReqChangeCharacter(own);
            RememberClosingChange(host, own);
            played = own;
        }

        if (EntityRes.Find(_choosedRoleId) is { } framed && EntityRes.Find(played) is { } role)
        {
            TellOnceAnswered(string.Format(Localization.GetText("ChooseRole_TakenByMate"), framed.LocalizedName, role.LocalizedName));
        }
    }

    /// <summary>
    /// The change sent as the window closes still has its way to go to the server and back, and the battle refuses it where
    /// the hero has been fought or has left home meanwhile: the window is gone by then, so the battle tells of a refusal.
    /// </summary>
    private static void RememberClosingChange(BattlePlayer host, uint roleId)
    {
        _closingChangeRoleId = roleId;
        _closingChangeContext = host.Context;
    }

    /// <summary>
    /// Run by the battle screen each frame: the change sent as the window closed is no longer watched once it is played, once
    /// the window is open again for another choice, or in another battle. The change last sent is told of once it was lost.
    /// </summary>
    public static void WatchClosingChange(BattlePlayer host)
    {
        CheckSentChange(host);
        if (_closingChangeRoleId != 0
            && (host.Context != _closingChangeContext || host.RoleId == _closingChangeRoleId || IsVisable))
        {
            ForgetClosingChange();
        }
    }

    /// <summary>
    /// The battle did not take the host's change to a role. Where that is the change the window waits for, or one still on its
    /// way as it closed, and the battle no longer lets the player change, the player is told that it came too late and which
    /// role is played. A role that a team mate took first the battle names itself.
    /// </summary>
    public static void HearRefusedChange(BattlePlayer host, uint roleId)
    {
        ForgetSentChange(roleId);
        bool awaited = _closingChangeRoleId == roleId && host.Context == _closingChangeContext;
        if (awaited)
        {
            ForgetClosingChange();
        }

        if (IsVisable && Instance._waitClose && Instance._choosedRoleId == roleId)
        {
            Instance._refusedRoleId = roleId;
            awaited = true;

            // A role that a team mate took first while the press was on its way: the window waits no longer for it, so
            // that a start's window closes on the role the battle draws, saying which, as for a role never confirmed.
            if (host.CanChooseRole() && !host.CanChooseRole(roleId))
            {
                Instance._waitClose = false;
            }
        }

        if (awaited && !host.CanChooseRole())
        {
            TellTooLate(host);
        }
    }

    private static void ForgetClosingChange()
    {
        _closingChangeRoleId = 0;
        _closingChangeContext = null;
    }

    /// <summary>
    /// Forgets the changes watched and the start offered in the battle being left, so that nothing of it outlives it here.
    /// </summary>
    public static void ForgetBattle()
    {
        ForgetClosingChange();
        ForgetSentChange();
        _offeredContext = null;
    }

    private static void TellTooLate(BattlePlayer host)
    {
        if (EntityRes.Find(host.RoleId) is { } played)
        {
            TellOnceAnswered(string.Format(Localization.GetText("ChooseRole_TooLate"), played.LocalizedName));
        }
    }

    /// <summary>
    /// Where roles change at home, a window opened for a change closes by itself once the battle no longer allows one: the
    /// hero was hit, or a skill of its own went off, or it was moved off home. The player, who had not confirmed a role yet, is
    /// told why and which role is played, rather than seeing the window vanish with the pick. Where roles change only while
    /// fallen, the window closes at the revival that it counts down to, and needs no word.
    /// </summary>
    private void TellWhyTheChangeEnded()
    {
        if (!_autoClose && !_waitClose && GameStuff.HostPlayer is { } host)
        {
            TellWhyRolesNoLongerChange(host);
        }
    }

    /// <summary>
    /// Where roles change at home, tells a player whom the battle no longer lets change why, fought or off home, and which role
    /// is played. Elsewhere, or while a change is still allowed, it says nothing.
    /// </summary>
    public static void TellWhyRolesNoLongerChange(BattlePlayer host)
    {
        if (host is not { RoleEntity: { } hero } || host.Context.Options.RoleChooseType != RoleChooseType.ChooseAtHome
            || host.CanChooseRole() || EntityRes.Find(host.RoleId) is not { } played)
        {
            return;
        }

        string key = host.Context.Map.IsInSelfBornPoint(hero) ? "ChooseRole_Fought" : "ChooseRole_LeftHome";
        TellOnceAnswered(string.Format(Localization.GetText(key), played.LocalizedName));
    }

    /// <summary>
    /// A note on the role played, shown once no question is open: a player answering the quit question asked in the role
    /// choice would not read a note that comes and goes behind it.
    /// </summary>
    private static void TellOnceAnswered(string note)
    {
        if (UIPopupDialog.IsVisable)
        {
            UIPopupManager.Instance.WaitAllPopupClose(() => UIPopupTips.Show(note));
            return;
        }

        UIPopupTips.Show(note);
    }

    private void RefreshCard()
    {
        Stand.Clear();
        if (RoleDataMgr.Instance.GetRoleInfo(_choosedRoleId) is not { } row || EntityRes.Find(_choosedRoleId) is not { } role)
        {
            RoleSkills.HideAll(SkillIcons);
            return;
        }

        CharacterName.Value = role.LocalizedName;
        CharacterType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, (uint)row.Type);
        ResPlayerUnit? unit = ComBase.GetComMeta<ResPlayerUnit>(role);
        TipsText.Shown(unit?.Tips is { Length: > 0 });
        if (unit is not null)
        {
            TipsText.Value = unit.GetLocalizedTips(_choosedRoleId);
            AtkVal.Value = unit.AtkAttr / 10f;
            LifeVal.Value = unit.LifeAttr / 10f;
            AssistVal.Value = unit.AssAttr / 10f;
            ContorlVal.Value = unit.CtrlAttr / 10f;
        }

        Stand.Show(_choosedRoleId, FindValidRole(_choosedRoleId)?.SkinId ?? 0, playIdleShow: true);
        RoleSkills.Show(SkillIcons, role);
    }
}
