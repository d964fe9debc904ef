using System.Globalization;

namespace Tussle.Client.Guide;

/// <summary>One computer player that a guide adds to its battle.</summary>
public sealed class GcAddPlayerItem
{
    public uint Camp;
    [ResId(typeof(EntityRes))] public uint RoleId;
    public uint Ability = 10;
    [ResId(typeof(BuffRes))] public uint BuffId;
}

public sealed class GcAddPlayerMeta
{
    public GcAddPlayerItem[] Players = [];
}

/// <summary>Adds computer players to the running battle, each with its unit.</summary>
[ResMeta(typeof(GcAddPlayerMeta))]
public sealed class GcAddPlayer : GuideClip<GcAddPlayerMeta>
{
    private const string ComputerPrefix = "Computer";

    public override void OnStart()
    {
        if (GameStuff.GameContext is { } context)
        {
            GcAddPlayerItem[] players = Settings.Players;
            for (int i = 0; i < players.Length; i++)
            {
                AddPlayer(context, players[i], i);
            }
        }

        Stop();
    }

    protected override void Warmup(GcAddPlayerMeta settings)
    {
        foreach (GcAddPlayerItem player in settings.Players)
        {
            Warmupper.WarmupEntity(player.RoleId, skinId: 0);
        }
    }

    // The user ids count from 0 within each clip, as the records that other clients once saw did.
    private static void AddPlayer(GameContext context, GcAddPlayerItem item, int index)
    {
        var data = new BattlePlayerData
        {
            ID = (uint)context.PlayerMgr.PlayerList.Count + 1,
            CampId = item.Camp,
            UserId = ComputerPrefix + index.ToString(CultureInfo.InvariantCulture),
            UserName = EntityRes.Find(item.RoleId)?.LocalizedName ?? Localization.GetText(ComputerPrefix),
            IsComputer = true,
            AiLvl = (int)item.Ability,
            ValidRoles = [new Msg.RoleData { Id = item.RoleId }],
            ExtraBuffs = item.BuffId != 0 ? [item.BuffId] : [],
        };
        context.PlayerMgr.CreatePlayer(data)?.ChangeRole(item.RoleId);
    }
}
