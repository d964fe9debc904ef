namespace Tussle.Client.Widgets;

/// <summary>Knows the way to every feature. With <c>exec</c> it goes there; without, it says whether it could.</summary>
public static partial class FunctionSkip
{
    /// <summary>The digits of a game-mode code, in the order in which they are tried.</summary>
    private static readonly (int Digit, eFunSkipType Target)[] GameTargets =
    [
        (0, eFunSkipType.QuickGame),
        (1, eFunSkipType.RankingMatch),
        (2, eFunSkipType.EscapeMatch),
        (3, eFunSkipType.PVE),
        (5, eFunSkipType.NewPvp),
    ];

    public static bool SkipTo(eFunSkipType tp, object[]? args = null) => SkipToImpl(true, tp, args);

    public static bool SkipToImpl(bool exec, eFunSkipType tp, object[]? args = null)
    {
        switch (tp)
        {
            case eFunSkipType.QuickGame or eFunSkipType.RankingMatch or eFunSkipType.NewPvp:
                return SkipToRoom<HallNewPvpMatchState>(exec);
            case eFunSkipType.EscapeMatch:
                return SkipToRoom<HallEscapeMatchState>(exec);
            case eFunSkipType.PVE:
                return SkipToRoom<HallPveMatchState>(exec);
            case eFunSkipType.Mall when args is [eMallType.IAP, ..] && !PayManager.PayOpened:
                return false;
        }

        if (exec)
        {
            EnterPage(tp, args);
        }

        return Enum.IsDefined(tp);
    }

    public static bool SkipToGame(bool exec, int mode)
    {
        int rule = Array.FindIndex(GameTargets, game => CheckCondGameMode(mode, game.Digit));
        return rule >= 0 && Always(exec, GameTargets[rule].Target);
    }

    /// <summary>Whether a code has the decimal digit.</summary>
    public static bool CheckCondGameMode(int mode, int t) => mode % 10 == t || (mode >= 10 && CheckCondGameMode(mode / 10, t));

    private static bool SkipToRoom<TState>(bool exec)
        where TState : MatchEntryState<TState>, new() =>
        exec ? MatchEntryState<TState>.TryEnter(true) : MatchEntryState<TState>.CheckCanEnter(false);

    /// <summary>For the targets whose button shows without a test.</summary>
    private static bool Always(bool exec, eFunSkipType tp, params object[] args)
    {
        if (exec)
        {
            SkipTo(tp, args);
        }

        return true;
    }

    /// <summary>
    /// The arguments are the view and, if there is one, the role or skin to show. Without arguments the page keeps the view
    /// that it was last given.
    /// </summary>
    private static void EnterRolePage(object[]? args)
    {
        uint? id = args is [_, var target, ..] ? Convert.ToUInt32(target, System.Globalization.CultureInfo.InvariantCulture) : null;
        if (args is [var view, ..])
        {
            UIHallRoleInfo.SetShowType(view is eRoleInfoType type ? type : eRoleInfoType.Base, id ?? 0);
        }
        if (!HallRoleInfoState.IsInstanceActive)
        {
            HallRoleInfoState.Enter();
        }

        if (id is { } shown)
        {
            UIHallRoleInfo.ShowRoleSkin(shown);
        }
    }

    // Entering the state that is already active does nothing.
    private static void EnterPage(eFunSkipType tp, object[]? args)
    {
        switch (tp)
        {
            case eFunSkipType.HallMain:
                HallMainState.Enter();
                break;
            case eFunSkipType.Share:
                HallRewardsState.Enter();
                UIRewards.Instance.OnTab(UIRewards.ShareTab);
                break;
            case eFunSkipType.Mall:
                HallMallState.Enter();
                if (UIHallMall.HasInstance)
                {
                    UIHallMall.Instance.SkipTo(args);
                }

                break;
            case eFunSkipType.Rune:
                HallRuneState.Enter();
                break;
            case eFunSkipType.Friends:
                HallFriendsState.Enter();
                break;
            case eFunSkipType.Role:
                EnterRolePage(args);
                break;
            case eFunSkipType.Achievement:
                HallAchievementState.Enter();
                break;
            case eFunSkipType.BattlePassport:
                HallBattlePassportState.Enter();
                if (UIHallBattlePassport.HasInstance)
                {
                    UIHallBattlePassport.Instance.SkipTo(args);
                }

                break;
        }
    }
}
