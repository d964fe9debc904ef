/*
 * Builds the player's crystal pages and keeps the crystals of the page in use bound to the role
 * entity. CreateCrystalPages fills the pages through GetOrCreateCrystal, which shares one crystal
 * object per id between pages. ChangeCrystalPage records a choice, and RefreshCrystalPage looks up
 * the page for the current role and swaps it in through UsePage. UpdateFrame then drives only the
 * crystals of that page.
 */
namespace Tussle.Battle.Kernel;

// The player's crystal pages. The crystals of the page in use are attached to the role entity.
public sealed partial class BattlePlayer
{
    // An id that yielded no crystal maps to null, so that later pages do not try again.
    private readonly Dictionary<uint, Crystal?> _crystals = [];
    /// <summary>
    /// Maps a role id to the page id chosen during this battle; an entry here outranks the role's
    /// own CrystalPage.
    /// </summary>
    private readonly Dictionary<uint, uint> _roleSelectCrystalPages = [];

    public List<CyrstalPage> CrystalPages { get; } = [];

    public CyrstalPage? UsingPage { get; private set; }

    public List<Crystal>? UsingCrystals => UsingPage?.Crystals;

    public void UpdateFrame()
    {
        if (UsingCrystals is not { } crystals)
        {
            return;
        }

        foreach (var crystal in crystals)
        {
            crystal.UpdateFrame();
        }
    }

    /// <summary>The page chosen for a role in this battle, else in the lobby, else the first page.</summary>
    public CyrstalPage? GetCrystalPageByRoleId(uint roleId)
    {
        if (!_roleSelectCrystalPages.TryGetValue(roleId, out var pageId))
        {
            pageId = FindRole(ValidRoles, roleId)?.CrystalPage ?? 0;
        }

        foreach (var page in CrystalPages)
        {
            if (page.Data.Id == pageId)
            {
                return page;
            }
        }

        // Reached when the page id matches no page; the result is null only when there are no
        // pages, as in a mode that forbids crystals.
        return CrystalPages.Count > 0 ? CrystalPages[0] : null;
    }

    public void ChangeCrystalPage(uint roleId, uint pageId)
    {
        _roleSelectCrystalPages[roleId] = pageId;
        // For another role, or before the entity exists, the choice is only stored and counts at
        // the next lookup.
        if (roleId == RoleId && RoleEntity is not null)
        {
            RefreshCrystalPage();
        }
    }

    public void RefreshCrystalPage()
    {
        var page = GetCrystalPageByRoleId(RoleId);
        if (page != UsingPage)
        {
            UsePage(page, RoleEntity);
        }
    }

    private static void AttachCrystals(CyrstalPage? page, Entity? entity)
    {
        if (page is null)
        {
            return;
        }

        foreach (var crystal in page.Crystals)
        {
            crystal.Entity = entity;
        }
    }

    private void UsePage(CyrstalPage? page, Entity? entity)
    {
        // Detach first: a crystal on both pages is the same object, and the reverse order would
        // clear the entity just given to it.
        AttachCrystals(UsingPage, null);
        UsingPage = page;
        AttachCrystals(page, entity);
    }

    private void CreateCrystalPages(List<CrystalPageData> pages)
    {
        if (HasModeOption(GameModeOption.ForbidCrystal))
        {
            return;
        }

        foreach (var data in pages)
        {
            var page = new CyrstalPage(data);
            foreach (var (id, level) in data.Crystals)
            {
                if (GetOrCreateCrystal(id, level) is { } crystal)
                {
                    page.Crystals.Add(crystal);
                }
            }

            CrystalPages.Add(page);
        }
    }

    private Crystal? GetOrCreateCrystal(uint id, uint level)
    {
        if (_crystals.TryGetValue(id, out var known))
        {
            return known;
        }

        var config = GameConfig.Instance;
        if (config.CrystalLimitModes.Contains(Context.CreateInfo.PvpMode) && BattleHost.Tables.GetCrystalData(id) is { } row)
        {
            level = Math.Min(level, config.GetCrystalMaxLvl(row.Quality));
        }

        // Not remembered in the dictionary, so a later page that lists the id with a higher level
        // can still create the crystal.
        if (level == 0)
        {
            return null;
        }

        // Levels count from 1 and indexes from 0, so level 3 becomes index 2. The first level used
        // for an id holds for later pages too.
        return _crystals[id] = CreateCrystal(id, (int)Math.Min(level - 1, int.MaxValue));
    }

    private Crystal? CreateCrystal(uint id, int levelIndex)
    {
        if (Crystal.GetCrystalRes(id) is not { LvlRes.Length: > 0 } res || res.ForbidModes.Contains(Context.Mode))
        {
            return null;
        }

        // An index past the table takes the last entry: with 5 entries, index 7 reads entry 4,
        // while Initialize still receives 7.
        var levelRes = res.LvlRes[Math.Min(levelIndex, res.LvlRes.Length - 1)];
        var crystal = levelRes?.Type is { } type ? TypeFactory.CreateInstance(type) as Crystal : null;
        crystal?.Initialize(this, res, levelIndex);
        return crystal;
    }
}
