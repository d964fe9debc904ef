namespace Tussle.Client.Lobby.Roles;

/// <summary>Shows the rune page that a role takes: the page chooser, the prompt for a role not owned, and the five places.</summary>
internal static class RolePageSection
{
    private static RoleDataMgr Roles => RoleDataMgr.Instance;

    private static RuneDataMgr RuneData => RuneDataMgr.Instance;

    /// <summary>
    /// Writes the player's pages into the chooser, every time, so that a page renamed or bought elsewhere shows as it is
    /// now. Refilling changes no value, so that it never sends a switch. Returns whether the number of options changed.
    /// </summary>
    public static bool FillPageOptions(Dropdown pages, Sprite? item, Action<int> onChanged)
    {
        int before = pages.Options.Count;
        List<DropdownOption> options = [.. RuneData.RunePages.Select(page => new DropdownOption(page.Name, item))];
        if (options.Count == 0)
        {
            options.Add(new DropdownOption(Localization.GetText("Rune_Page_Def", 1), item));
        }

        pages.SetOptions(options);
        pages.OnValueChanged.AddListener(onChanged);
        return options.Count != before;
    }

    /// <summary>Sets the chooser to the role's page, or to the default page for a role not owned; null when there is no page.</summary>
    public static RunePage? ShowChosenPage(uint roleId, Dropdown pages, Image state, Node freePrompt, Text freeText)
    {
        RoleData? record = Roles.GetRoleDataById(roleId, true);
        RunePage? page = record is null ? RuneData.GetDefaultRunePage() : RuneData.GetRunePageByNum(record.RunePageNum);
        if (page is null)
        {
            return null;
        }

        pages.Value = RuneData.GetRunePageIdxByNum(page.Num);
        pages.CaptionText?.Value = page.Name;
        pages.Interactable = record is not null;
        state.Color = record is not null ? Color.White : Color.Black;
        freePrompt.SetActive(record is null);
        if (record is null)
        {
            freeText.Value = Localization.GetText("Role_Rune_FreePrompt");
        }

        return page;
    }

    /// <summary>Fills the places with the page's runes, place 1 first.</summary>
    public static void ShowRunes(RunePage page, UIRuneIcon?[] runes)
    {
        for (int i = 0; i < runes.Length; i++)
        {
            uint place = (uint)(i + 1);
            runes[i]?.SetRuneData(page.GetUsedRuneDataByPlace(place), RuneData.CheckLock(place), i);
        }
    }
}
