namespace Tussle.Client.World;

/// <summary>What the scenarios do to the battle screen and its tips, any of which may not exist.</summary>
internal static class BattleScreen
{
    public const float UntilHidden = 0;

    public static void Show() => SetShown(true);

    public static void Hide() => SetShown(false);

    /// <summary>Leaves only the mode panel, and returns what was hidden.</summary>
    public static List<Node> HideControls()
    {
        return UIBattle.HasInstance ? UIBattle.Instance.HideAllExceptModeUI() : [];
    }

    /// <summary>Tells the battle screen that the battle has ended and its closing sequence shows, or no longer does.</summary>
    public static void ShowTheEnd(bool isShown)
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.ShowsTheEnd = isShown;
        }
    }

    public static void RestoreControls(List<Node> hidden)
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.RevertHide(hidden);
        }
    }

    public static void BlinkModePanel(float interval, float seconds)
    {
        if (UIBattle.HasInstance)
        {
            UIBlinker.AddBlink(UIBattle.Instance.ModeRoot, interval, seconds);
        }
    }

    public static void ShowTip(string key, float seconds)
    {
        UIBattleFlyTips.Show(WithTheDrawnRole(Localization.GetText(key)), seconds);
    }

    /// <summary>
    /// Adds to an opening's objective the role that the battle drew for the own player, where the mode draws the roles itself:
    /// the hero then differs from the one the lobby shows, and may be one the player does not own.
    /// </summary>
    public static string WithTheDrawnRole(string objective)
    {
        if (GameStuff.GameContext?.Options.RoleChooseType is not (RoleChooseType.RandomOnStart or RoleChooseType.GlobalRandomOnStart)
            || GameStuff.HostPlayer?.RoleEntity is not { } hero || EntityRes.Find(hero.ResID) is not { } role)
        {
            return objective;
        }

        return objective + "\n" + Localization.GetText("GameTargetTips_DrawnRole", role.LocalizedName);
    }

    public static void HideTip()
    {
        UIBattleFlyTips.Hide();
    }

    /// <summary>Sends away the fly-in tip and both event banners, each of which may be showing.</summary>
    public static void HideAnnouncements()
    {
        UIBattleFlyTips.Hide();
        UIBattleEventTips.Hide();
        UIBattleEventTips2.Hide();
    }

    public static void DestroyTip()
    {
        UIBattleFlyTips.DestroyInstance();
    }

    private static void SetShown(bool isShown)
    {
        if (UIBattle.HasInstance)
        {
            UIBattle.IsVisable = isShown;
        }
    }
}
