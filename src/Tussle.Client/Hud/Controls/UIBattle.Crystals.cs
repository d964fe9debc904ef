/*
 * Fills the rune page drop-down, shows the runes of the page in use on their plate, and sends the
 * page that the player picks. UpdateCrystal is the refresh: it opens or closes the chooser,
 * rewrites the countdown, and calls InitCrystalPage once the player holds another list of runes.
 * InitCrystalPage selects by index among the options that InitCrystalPageList sets. Both raise
 * _isInitingCrystalPage while they move the drop-down, so that OnCrystalPageChange sends no
 * command for it.
 */
namespace Tussle.Client.Hud;

// The rune page chooser, and the runes in use.
public sealed partial class UIBattle
{
    public Node CrystalPageNode = null!;
    public Text CyrstalPageTitle = null!;
    public Dropdown CrystalPageDropDown = null!;
    public UICrystalStateItem[] Crystals = [];

    /// <summary>The plate that the runes in use stand on, shown while one is.</summary>
    public Node RunesPlate = null!;
    public Sprite[] CrystalPageBgSprites = [];

    /// <summary>
    /// Compared by reference in UpdateCrystal: another list rebuilds the slots, while a change
    /// inside the same list reaches them only through RefreshState.
    /// </summary>
    private List<Crystal>? _curUsingCrystals;
    private bool _isInitingCrystalPage;
    /// <summary>
    /// Starts at -1, which GetPageChoiceSeconds does not return, so the first value is always
    /// written to the title.
    /// </summary>
    private long _shownPageSeconds = -1;

    public void InitCrystalPageList(BattlePlayer? player)
    {
        var pages = player?.CrystalPages ?? [];
        // The backgrounds repeat when there are more pages than sprites: with three sprites, the
        // fourth page (i = 3) takes the first again.
        CrystalPageDropDown.SetOptions(pages.Select((page, i) => new DropdownOption(page.Data.Name, CrystalPageBgSprites[i % CrystalPageBgSprites.Length])));

        // Choosing the shown page is no choice of the player's.
        _isInitingCrystalPage = true;
        CrystalPageDropDown.Value = -1;
        CrystalPageDropDown.Value = player is { RoleEntity: not null, UsingPage: { } page } ? pages.IndexOf(page) : -1;
        _isInitingCrystalPage = false;
    }

    public void InitCrystalPage(BattlePlayer? player)
    {
        _curUsingCrystals = player?.UsingCrystals;
        for (var i = 0; i < Crystals.Length; i++)
        {
            // A slot past the end of the list is given null, so no rune of the page before stays
            // in it.
            Crystals[i].SetCrystal(_curUsingCrystals?.ElementAtOrDefault(i));
        }

        // Comes after the loop, as it measures the names and active slots that the new runes
        // leave.
        FitRunesPlate();

        _isInitingCrystalPage = true;
        CrystalPageDropDown.Value = player?.UsingPage is { } page ? player.CrystalPages.IndexOf(page) : -1;
        _isInitingCrystalPage = false;
    }

    /// <summary>
    /// Shows the plate while a rune is in use, reaching down round the names under the runes, one line or two, with the runes
    /// where they stand without it.
    /// </summary>
    private void FitRunesPlate()
    {
        var lowest = 0f;
        foreach (var rune in Crystals)
        {
            if (rune.Node.ActiveSelf && rune.TxtName.Value.Length > 0)
            {
                // Only the part of a name that hangs below the rune's foot counts; starting from 0
                // keeps a short name from pulling the edge up.
                lowest = Math.Max(lowest, rune.TxtName.PreferredHeight - UICrystalStateItem.NameOverFoot);
            }
        }

        RunesPlate.SetActive(Array.Exists(Crystals, rune => rune.Node.ActiveSelf));
        var bottom = Math.Max(RunesPlateTop, lowest + RunesPlateUnderNames);
        var layout = RunesPlate.GetComponent<LayoutGroup>()!;
        layout.Padding = layout.Padding with { Bottom = bottom };
        // Moves the plate down by as much as its bottom padding grew: 10 more padding gives a Y
        // lower by 10, which keeps the runes in place.
        RunesPlate.RectTransform.AnchoredPosition = new Vector2(RunesPlate.RectTransform.AnchoredPosition.X, RunesY - bottom);
    }

    private bool IsARuneInUse() => Array.Exists(Crystals, rune => rune.IsInUse);

    public void OnCrystalPageChange(int idx)
    {
        if (idx < 0 || _isInitingCrystalPage || GameStuff.HostPlayer is not { RoleEntity: not null } player)
        {
            return;
        }

        var page = player.CrystalPages.ElementAtOrDefault(idx);
        // Picking the page already set for this role sends nothing. An index past the list gives a
        // null page, sent as id 0.
        if (page != player.GetCrystalPageByRoleId(player.RoleId))
        {
            HostCommands.Send<CommandChangeCrystalPage>(command =>
            {
                command.RoleId = player.RoleId;
                command.PageId = page?.Data.Id ?? 0;
            });
        }
    }

    public void UpdateCrystal(BattlePlayer player)
    {
        var seconds = GetPageChoiceSeconds(player);
        CrystalPageNode.SetActive(seconds is not null);
        if (seconds is { } left && left != _shownPageSeconds)
        {
            _shownPageSeconds = left;
            CyrstalPageTitle.Value = left > 0 ? Localization.GetText("Battle_SelectCrystalPageCountDown", left) : "";
        }

        if (player.UsingCrystals != _curUsingCrystals)
        {
            InitCrystalPage(player);
        }

        foreach (var slot in Crystals)
        {
            slot.RefreshState();
        }
    }

    /// <summary>How long the page may still be changed: null for not at all, 0 for no time limit.</summary>
    private static long? GetPageChoiceSeconds(BattlePlayer player)
    {
        if (player is not { RoleEntity: { } role, CrystalPages.Count: > 1, UsingPage: not null } || !MayOfferChoice)
        {
            return null;
        }

        if (player.CanChooseRole())
        {
            return 0;
        }

        // Where the map has a born point for the camp, standing in it alone decides, and the time
        // limit below is not reached.
        if (player.Context.Map.GetBornPoint(player.CampId) is { } bornPoint)
        {
            return bornPoint.IsInBornPoint(role.Transform2D.Pos) ? 0 : null;
        }

        var config = GameConfig.Instance;
        // After a role change the limit runs from that moment; before any, the configured time is
        // itself the end on the battle's clock.
        var endMs = player.LastChangeRoleTimeMs > 0
            ? player.LastChangeRoleTimeMs + config.ChangeCrystalPageTimeMs
            : config.FirstChangeCrystalPageTimeMs;
        var leftMs = endMs - GameStuff.CurrentTimeMs;
        // Rounds up, so 1 ms left shows 1 and 1001 ms shows 2; a running countdown thus never
        // returns 0, which means no limit.
        return leftMs > 0 ? (leftMs + 999) / 1000 : null;
    }
}
