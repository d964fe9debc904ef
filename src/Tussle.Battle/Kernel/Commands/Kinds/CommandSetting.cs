/*
 * Carries a list of setting types and values through the frame data, in order and with duplicates
 * kept, and hands the whole list to the player, provided that the player has a role.
 */
namespace Tussle.Battle.Kernel;

/// <summary>A player changes settings that the battle's rules depend on.</summary>
[CommandType(SEQTYPE.Set)]
public sealed class CommandSetting : PlayerCommand
{
    public List<KeyValuePair<SETTYPE, int>> SettingList { get; } = [];

    public override void Pack(SeqData data)
    {
        data.Set = new SeqSet();
        foreach (var (type, value) in SettingList)
        {
            data.Set.Data.Add(new CSDTSetData { Type = type, Value1 = value });
        }
    }

    public override void Unpack(SeqData msg)
    {
        // Unpack fills the existing list, so old entries would otherwise stay in front of the new
        // ones.
        SettingList.Clear();
        foreach (var setting in msg.Set?.Data ?? [])
        {
            SettingList.Add(new(setting.Type, setting.Value1));
        }
    }

    protected override bool AppliesTo(BattlePlayer player) => player.RoleEntity is not null;

    protected override void Exec(BattlePlayer player) => player.ChangeSetting(SettingList);
}
