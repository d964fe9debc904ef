/*
 * Reads protobuf tables from name.bin files in the given directory and keeps each parsed message
 * in memory. The named properties all go through Get, which looks in _loaded first and touches the
 * disk only for a name it has not yet loaded.
 */
using Google.Protobuf;

namespace Tussle.Server;

/// <summary>The server's own copy of the game's tables, each read at its first use. Callers never change a row.</summary>
public sealed partial class ServerTables(string directory)
{
    /// <summary>
    /// Keyed by name alone, so a name must always be asked for with the same message type; another
    /// type fails at the cast in Get.
    /// </summary>
    private readonly Dictionary<string, IMessage> _loaded = [];

    public CommonInfo Common => Get<CommonInfo>("common");

    public IReadOnlyList<MapData> Maps => Get<MapRandInfo>("map").Datas;

    public IReadOnlyList<CupData> Cups => Get<CupInfo>("cupinfo").Datas;

    public IReadOnlyList<Role> Roles => Get<RoleInfo>("role").Datas;

    public IReadOnlyList<RoleLvlData> RoleLevels => Get<RoleLvlInfo>("rolelvlinfo").Datas;

    public IReadOnlyList<CrystalWholeLvlData> PlayerLevels => Get<CrystalWholeLvlInfo>("crystalwholelvlinfo").Datas;

    public IReadOnlyList<HeadPicData> HeadPics => Get<HeadPicDataInfo>("headpicdatainfo").Datas;

    public IReadOnlyList<SetNameData> RenamePrices => Get<SetNameInfo>("setname").Datas;

    public IReadOnlyList<NickName> NickNames => Get<NickNameInfo>("nickname").Datas;

    public IReadOnlyList<Notice> Notices => Get<NoticeInfo>("notice").Datas;

    public IReadOnlyList<GuidData> GuideAwards => Get<GuidInfo>("guid").Datas;

    public IReadOnlyList<LimitTimeRoleData> FreeRoles => Get<LimitTimeRoleInfo>("limittimerole").Datas;

    public IReadOnlyList<EvalAwardData> BattleAwards => Get<EvalAwardInfo>("evalaward").Datas;

    /// <summary>The table of that name; empty when there is no such file.</summary>
    public T Get<T>(string name)
        where T : IMessage, new()
    {
        if (_loaded.TryGetValue(name, out IMessage? loaded))
        {
            return (T)loaded;
        }

        T table = new();
        string path = Path.Combine(directory, name + ".bin");
        if (File.Exists(path))
        {
            table.MergeFrom(File.ReadAllBytes(path));
        }

        // Reached only once parsing has succeeded, so a file that throws is tried again at the
        // next call. An empty table is kept too, so a file added later goes unseen by this
        // instance.
        _loaded.Add(name, table);
        return table;
    }
}
