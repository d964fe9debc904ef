/*
 * Keeps the page dropdown and the shown page in step. Index, number and dropdown choice all lead
 * to SetShowRunePage(RunePage), which sets _curPage and redraws both rune lists and the details. A
 * choice in the dropdown passes through OnDDChanged first, which drops the old selection.
 * InitRunePage has to fill the options before a page can be chosen by index.
 */
namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRune
{
    /// <summary>The option text of a page: its name, or its place in the list when it has none.</summary>
    internal static string PageName(RunePage? page, int index) =>
        page is { Name: { Length: > 0 } name } ? name : Localization.GetText("Rune_Page_Def", index + 1);

    public void InitRunePage()
    {
        List<DropdownOption> options = [];
        List<RunePage> pages = Runes.RunePages;
        for (int i = 0; i < pages.Count; i++)
        {
            // The two row pictures alternate: indexes 0 and 2 take the first, index 1 the second.
            options.Add(new DropdownOption(PageName(pages[i], i), SprSigDou[i % 2]));
        }

        if (options.Count == 0)
        {
            options.Add(new DropdownOption(Localization.GetText("Rune_Page_Def", 1), SprDDItem));
        }

        DDPages.SetOptions(options);
        // Added after the options are set, so that filling the list cannot count as a choice. Each
        // call adds a listener, so a second call would have choices handled twice.
        DDPages.OnValueChanged.AddListener(OnDDChanged);
    }

    public void RefreshRunePage(int pageIdx)
    {
        if (Runes.GetRunePageByIdx(pageIdx) is not { } page)
        {
            return;
        }

        int index = Runes.GetRunePageIdxByNum(page.Num);
        DDPages.Value = index;
        DDPages.CaptionText?.Value = PageName(page, index);
        // Needed when setting the dropdown's value raises no change; if OnDDChanged has already
        // shown the page, this call returns at once.
        SetShowRunePage(page);
    }

    /// <summary>The player picks a page: the selection is not carried over.</summary>
    public void OnDDChanged(int value)
    {
        if (_curPage is not null && value == Runes.RunePages.IndexOf(_curPage))
        {
            return;
        }

        if (_preSelect is not null)
        {
            ClearMark(_preSelect);
            _preSelect = null;
            // With 0 here, the first rune drawn on the new page becomes the selection.
            _selectRune = 0;
        }

        _selectionChosen = false;

        SetShowRunePageByIdx(value);
    }

    public void SetShowRunePageByIdx(int idx)
    {
        if (Runes.RunePages.ElementAtOrDefault(idx) is { } page)
        {
            SetShowRunePage(page);
        }
    }

    public void SetShowRunePage(uint num)
    {
        if (Runes.GetRunePageByNum(num) is { } page)
        {
            SetShowRunePage(page);
        }
    }

    /// <summary>Free runes come first, so that the first of them becomes the selected rune.</summary>
    public void SetShowRunePage(RunePage page)
    {
        // Asking for the page already shown redraws nothing; changes to its data go through
        // RefreshUI.
        if (page == _curPage)
        {
            return;
        }

        // Set before the refreshes, which both read the page from this field.
        _curPage = page;
        RefreshFreeRune();
        RefreshUsedRune(0, 0);
        RefreshRune(_selectRune, _isUsed);
    }

    /// <summary>A page was renamed.</summary>
    private void OnPageDataChange(uint pageNum)
    {
        if (Runes.GetRunePageByNum(pageNum) is not { } page)
        {
            return;
        }

        int index = Runes.GetRunePageIdxByNum(pageNum);
        // ReplaceOption writes by index and would throw for a page that has no option yet.
        if (index < DDPages.Options.Count)
        {
            ReplaceOption(DDPages, index, page.Name);
        }

        if (_curPage?.Num == pageNum)
        {
            DDPages.CaptionText?.Value = page.Name;
        }
    }

    /// <summary>A page was bought, and is shown.</summary>
    private void OnNewPage(uint pageNum)
    {
        if (Runes.GetRunePageByNum(pageNum) is { } page)
        {
            // The option must exist before RefreshRunePage selects its index. It goes to the end,
            // which fits a page that is last in RunePages.
            DDPages.SetOptions([.. DDPages.Options, new DropdownOption(page.Name, SprDDItem)]);
        }

        RefreshRunePage(Runes.GetRunePageIdxByNum(pageNum));
    }

    /// <summary>Rewrites one option without raising the change of choice.</summary>
    internal static void ReplaceOption(Dropdown dropdown, int index, string text)
    {
        List<DropdownOption> options = [.. dropdown.Options];
        options[index] = options[index] with { Text = text };
        // Read before the options are replaced and put back silently, so a rename does not run
        // OnDDChanged and lose the selection.
        int value = dropdown.Value;
        dropdown.SetOptions(options);
        dropdown.SetValueWithoutNotify(value);
    }
}
