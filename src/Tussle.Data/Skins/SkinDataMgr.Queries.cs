namespace Tussle.Data.Skins;

public sealed partial class SkinDataMgr
{
    /// <summary>The featured skin: the first of the configured ones that is on sale and not owned; 0 when none is.</summary>
    public uint SpcSkinId => ResManager.Instance.CommonCfgInfo.LimitSkinIds
        .FirstOrDefault(id => GetSkinDataBySkinId(id) is { IsOwn: false, IsTimeLimitValid: true });

    public SkinData? SpcSkinData => GetSkinDataBySkinId(SpcSkinId);

    public bool CanShowSpcSkin => SpcSkinData is not null;

    private IEnumerable<Msg.SkinData> Rows => SkinDatas.Dict.Values;

    public SkinData? GetSkinDataBySkinId(uint skinId) =>
        SkinsOf(skinId / SkinData.SkinsPerRole).FirstOrDefault(skin => skin.SkinId == skinId);

    /// <summary>The skins of a role that may be shown, by quality and then by index.</summary>
    public List<SkinData> GetSkinListByRoleId(uint rid) => [.. SkinsOf(rid).Where(skin => skin.CanShow() || skin.IsBPLvAward())];

    public SkinData? GetUseSkinByRoleId(uint rid) => SkinsOf(rid).FirstOrDefault(skin => skin.IsUse);

    /// <summary>Always the same list, which callers do not change.</summary>
    public List<SkinData> GetAllSkinDatas()
    {
        if (_allSkins.Count == 0)
        {
            _allSkins.AddRange(_skinData.Values.SelectMany(skins => skins));
        }

        return _allSkins;
    }

    public List<SkinData> GetAllNewSkinDatas() => GetAllSkinDatas().FindAll(skin => skin.IsNew());

    /// <summary>Quality 0 stands for all.</summary>
    public List<uint> GetSkinIds(uint quality) =>
        [.. Rows.Where(row => quality == 0 || row.Quality == quality).Select(row => row.Id)];

    public Msg.SkinData? GetSkinBaseInfoByHeadId(uint headId) => Rows.FirstOrDefault(row => row.HeadPicId == headId);

    public List<uint> GetAllSkinByOnlyWraitstone() =>
        [.. Rows.Where(row => row.Consumes is [{ Type: ITEMTYPE.SoulStone }]).Select(row => row.Id)];

    /// <summary>The bonuses of a role's owned skins, added up by type.</summary>
    public Dictionary<uint, uint> GetAllSkinAttrInc(uint roleId)
    {
        Dictionary<uint, uint>? bonuses = [];
        foreach (SkinData skin in SkinsOf(roleId))
        {
            skin.GetSkinAttrInc(ref bonuses, 0, onlyShow: false);
        }

        return bonuses;
    }

    /// <summary>Trials count, default skins do not.</summary>
    public int AllOwnSkinCount() => GetAllSkinDatas().Count(skin => skin is { IsOwn: true, IsDefaultSkin: false });

    // No skin is composed or upgraded from materials: the game has none.
    public SkinData? GetSkinDataByMaterial(uint matId) => null;

    public SkinData? GetSkinDataByMatId(uint matId) => null;

    public bool HasSkinCanComOrUp() => false;

    public bool HasSkinCanComOrUp(uint rid) => false;

    private IReadOnlyList<SkinData> SkinsOf(uint roleId) => _skinData.TryGetValue(roleId, out List<SkinData>? skins) ? skins : [];
}
