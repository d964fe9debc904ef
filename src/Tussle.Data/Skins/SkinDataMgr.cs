/*
 * Keeps the skin records grouped by role, built from the skin table and then overlaid with the
 * player's state from the server. OnReload makes the records; UpdateSkinData sets ownership and
 * trials, and UpdateSkinDataState sets what is worn. That order matters, because the first marks
 * the skins it lists as not worn. CheckSkinExpState raises the change event itself, while the
 * other methods that alter the player's state leave that to their callers.
 */
namespace Tussle.Data.Skins;

/// <summary>Every role's skins, and which of them the player owns, tries and wears.</summary>
[AutoCreateSingleton]
public sealed partial class SkinDataMgr : Singleton<SkinDataMgr>
{
    private readonly OrderedDictionary<uint, List<SkinData>> _skinData = [];
    /// <summary>
    /// A flat view of the same record objects, filled by GetAllSkinDatas when empty. It must be
    /// emptied whenever the groups are rebuilt, or it would go on serving the old records.
    /// </summary>
    private readonly List<SkinData> _allSkins = [];

    public SkinDataMgr()
    {
        SkinDatas = new("id_", "resbin/skin.bin", OnReload);
    }

    public event Action? skinDataChangeDlg;

    public PbResDictHolder<SkinInfo, uint, Msg.SkinData> SkinDatas { get; }

    public void NotifySkinDataChange() => skinDataChangeDlg?.Invoke();

    /// <summary>Builds all records anew: until the next login, only the default skins are owned.</summary>
    public void OnReload()
    {
        _skinData.Clear();
        _allSkins.Clear();
        // An id below 100 would divide down to role 0, so such rows are left out.
        foreach (Msg.SkinData row in SkinDatas.Dict.Values.Where(each => (int)each.Id >= SkinData.SkinsPerRole))
        {
            AddRow(row);
        }

        // Gives roles without any row in the table their default skin.
        RoleData.RoleIdList.ForEach(roleId => GetOrAddList(roleId));
        foreach (List<SkinData> skins in _skinData.Values)
        {
            skins.Sort((a, b) => (a.Quality, a.SkinIdx).CompareTo((b.Quality, b.SkinIdx)));
        }
    }

    public void UpdateSkinData(CSDTSkinList? sl)
    {
        foreach (CSDTSkinItem item in sl?.Items ?? [])
        {
            UpdateSkinData(item.Id, 1, used: false, item.ExperienceEndTime);
        }
    }

    public void UpdateSkinData(uint id, int lv, bool used, long expEndTime)
    {
        if (GetSkinDataBySkinId(id) is { } skin)
        {
            skin.CurLv = lv;
            // Needed besides the level, since setting CurLv to 1 does not by itself make the skin
            // owned.
            skin.IsOwn = lv != 0;
            skin.IsUse = used;
            skin.ExpEndTime = expEndTime;
        }
    }

    public void UpdateSkinDataState(CSDTRole? rd)
    {
        foreach (Msg.RoleData role in rd?.Roles ?? [])
        {
            SetUseSkin(SkinIdOf(role.Id, role.SkinId), true);
        }
    }

    /// <summary>Leaves nothing of the player for the next account: every role is back in its default skin.</summary>
    public void ClearData()
    {
        foreach (SkinData skin in GetAllSkinDatas())
        {
            // Level 0 also ends ownership through the setter, except for a default skin, which
            // IsOwn keeps.
            skin.CurLv = 0;
            skin.IsUse = skin.IsDefaultSkin;
            skin.ExpEndTime = 0;
        }
    }

    public void AddSkin(uint skinId)
    {
        if (GetSkinDataBySkinId(skinId) is not { } skin)
        {
            return;
        }

        skin.IsOwn = true;
        skin.CurLv = 1;
        // Turns a running trial into lasting ownership; with an end time left, CheckSkinExpState
        // would later take the skin away.
        skin.ExpEndTime = 0;
        if (skin.BaseData is { HeadPicId: not 0 } row)
        {
            SelfPlayerInfo.Instance.AddHeadId(row.HeadPicId, 0);
        }
    }

    public void SetUseSkin(uint id, bool used)
    {
        if (!used)
        {
            GetSkinDataBySkinId(id)?.IsUse = false;
            return;
        }

        // Writes the role's whole list, so at most one skin stays worn: 10103 sets that record and
        // clears the others of role 101.
        foreach (SkinData skin in SkinsOf(id / SkinData.SkinsPerRole))
        {
            skin.IsUse = skin.SkinId == id;
        }
    }

    /// <summary>Ends the trials whose time is up. A role that wore such a skin goes back to its default one.</summary>
    public void CheckSkinExpState()
    {
        List<SkinData> ended = GetAllSkinDatas().FindAll(skin => skin is { ExpEndTime: > 0, IsExperiencing: false });
        foreach (SkinData skin in ended)
        {
            // Read before ownership goes, because IsUse answers false for a skin that is not
            // owned.
            bool wasWorn = skin.IsUse;
            skin.IsOwn = false;
            skin.IsUse = false;
            // Without this the skin would be found as ended again on the next call, and the event
            // raised again.
            skin.ExpEndTime = 0;
            if (wasWorn)
            {
                SetUseSkin(SkinIdOf(skin.RoleId, 0), true);
            }
        }

        if (ended.Count > 0)
        {
            NotifySkinDataChange();
        }
    }

    protected override void Initialize()
    {
        HallConnector.Register(this);
        OnReload();
        GoodsBuyData.AddCheckData(eGoodsBuyDataSource.Skin, GetAllSkinDatas, NotifySkinDataChange);
    }

    protected override void Uninitialize()
    {
        SkinDatas.Dispose();
        _skinData.Clear();
        _allSkins.Clear();
        HallConnector.Unregister(this);
        GoodsBuyData.RemoveCheck(eGoodsBuyDataSource.Skin);
    }

    /// <summary>Messages name a role's default skin by 0.</summary>
    private static uint SkinIdOf(uint roleId, uint sentId) => sentId != 0 ? sentId : roleId * SkinData.SkinsPerRole;

    private void AddRow(Msg.SkinData row)
    {
        uint roleId = row.Id / SkinData.SkinsPerRole;
        List<SkinData> skins = GetOrAddList(roleId);
        // The row of a default skin, such as 10100, finds the record that GetOrAddList has just
        // made and fills it in instead of adding a second.
        SkinData? skin = skins.Find(each => each.SkinId == row.Id);
        if (skin is null)
        {
            skin = new SkinData(SkinData.IndexOf(row.Id)) { RoleId = roleId, SkinId = row.Id };
            skins.Add(skin);
        }

        skin.AddBaseData(row.Clone());
        skin.Quality = row.Quality;
    }

    private List<SkinData> GetOrAddList(uint roleId)
    {
        if (!_skinData.TryGetValue(roleId, out List<SkinData>? skins))
        {
            SkinData defaultSkin = new() { RoleId = roleId, SkinId = SkinIdOf(roleId, 0), CurLv = 1, IsOwn = true, IsUse = true };
            skins = _skinData[roleId] = [defaultSkin];
        }

        return skins;
    }
}
