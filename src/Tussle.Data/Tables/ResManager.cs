using Msg;

namespace Tussle.Data.Tables;

/// <summary>The core configuration tables and the look-ups on them. Each table is read on first use.</summary>
[AutoCreateSingleton]
public sealed partial class ResManager : Singleton<ResManager>
{
    private static readonly Dictionary<uint, List<BoxData>> _boxDatas = [];

    private readonly PbResHolder<CommonInfo> _commonCfgInfo;

    public ResManager()
    {
        LvlDatas = new("resbin/lvl.bin");
        MapInfo = new("resbin/map.bin");
        _commonCfgInfo = new("resbin/common.bin", ForgetSeasonDates);
        HeadPicDatas = new("resbin/headpicdatainfo.bin");
        BoxDatas = new("resbin/boxinfo.bin", BoxDatasUpdate);
        _rankSeasonEvalList = new("resbin/rankseasoneval.bin", ForgetSeasonAwards);
    }

    /// <summary>Gives the level of the player who is logged in; the player's data sets it.</summary>
    public static Func<uint>? OwnLevelProvider { get; set; }

    public PbResListHolder<LvlInfo, LvlData> LvlDatas { get; }

    public PbResListHolder<MapRandInfo, MapData> MapInfo { get; }

    public PbResListHolder<HeadPicDataInfo, HeadPicData> HeadPicDatas { get; }

    public PbResListHolder<BoxInfo, BoxData> BoxDatas { get; }

    /// <summary>The game-wide limits and prices. Null only when the file is missing, which the content check rules out.</summary>
    public CommonInfo CommonCfgInfo => _commonCfgInfo.Data!;

    /// <summary>The row at a position in the level table, counted from 0; past the end, the last row.</summary>
    public LvlData? GetLevelData(uint level)
    {
        IList<LvlData> rows = LvlDatas.Datas;
        return level < rows.Count ? rows[(int)level] : rows.LastOrDefault();
    }

    /// <summary>A copy of a portrait's row.</summary>
    public HeadPicData? GetPlayerHeadPicData(uint hid) => HeadPicDatas.Datas.FirstOrDefault(row => row.Id == hid)?.Clone();

    /// <summary>The name of a portrait's picture.</summary>
    public string GetPlayerHeadPic(uint hid) => hid.ToCachedString();

    public List<HeadPicData> GetAllHeadPicData() => [.. HeadPicDatas.Datas];

    /// <summary>The row of a chest that applies at a level; level 0 stands for the own player's.</summary>
    public BoxData? GetBoxDataById(uint boxId, uint roleLv = 0)
    {
        uint level = roleLv != 0 ? roleLv : OwnLevelProvider?.Invoke() ?? 0;
        if (_boxDatas.Count == 0)
        {
            BoxDatasUpdate();
        }

        return _boxDatas.GetValueOrDefault(boxId)?.FindLast(row => row.Lvl <= level);
    }

    public static void BoxDatasUpdate()
    {
        _boxDatas.Clear();
        foreach (IGrouping<uint, BoxData> box in Instance.BoxDatas.Datas.GroupBy(row => row.Id))
        {
            _boxDatas[box.Key] = [.. box.OrderBy(row => row.Lvl)];
        }
    }

    protected override void Uninitialize()
    {
        LvlDatas.Dispose();
        MapInfo.Dispose();
        _commonCfgInfo.Dispose();
        HeadPicDatas.Dispose();
        BoxDatas.Dispose();
        _rankSeasonEvalList.Dispose();
        _boxDatas.Clear();
    }
}
