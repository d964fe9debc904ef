using Tussle.Client.Guide;
using Tussle.Data.Player;

namespace Tussle.Client.World;

/// <summary>The warm-up of a whole battle, in steps that yield their progress. Lists restart it, so it does not only rise.</summary>
public static class BattleWarmup
{
    private const int MostPlayersInFullMode = 10;
    private const int MostPlayersWithAllSkins = 9;
    private const int WarmFloatTexts = 4;

    extension(Warmupper)
    {
        public static IEnumerable<float> DoWarmup(GameCreateInfo info)
        {
            Warmupper.FullMode = info.PlayerDatas.Count <= MostPlayersInFullMode;
            GameConfig.Instance.Warmup();
            GameObjectPoolMgr.PreAlloc(FloatText.ResKey, WarmFloatTexts);
            yield return 0.1f;

            var steps = Within(0.1f, 0.2f, Warmupper.WarmupMap(info))
                .Concat(Within(0.3f, 0.1f, Warmupper.WarmupPlayer(info)))
                .Concat(Within(0.4f, 0.5f, Warmupper.WarmupRole(info)));
            foreach (var progress in steps)
            {
                yield return progress;
            }

            GameStuff.Warmup(info.PlayerDatas.Count);
            Warmupper.WarmupGuide();
            yield return 1;
        }

        public static IEnumerable<float> WarmupMap(GameCreateInfo info)
        {
            var map = info.MapConfig;
            var steps = Within(0, 0, Each([.. (map.TerrainCfgs ?? []).Select(terrain => terrain.Id).Distinct()], WarmupTerrain))
                .Concat(Within(0, 0.25f, Each(map.RandomSpawns, spawn => WarmupPlaced(spawn.ResId, spawn.DynMetas))))
                .Concat(Within(0.25f, 0.25f, Each(map.FixedSpawns, spawn => WarmupPlaced(spawn.ResId, spawn.DynMetas))))
                .Concat(Within(0.25f, 0.5f, Each(map.FixedEntities, entity => WarmupPlaced(entity.ResId, entity.DynMetas))))
                .Concat(Within(0.25f, 0.75f, Each(map.RandomEntities, entity => Warmupper.WarmupEntity(entity.ResId))));
            foreach (var progress in steps)
            {
                yield return progress;
            }

            if (map.ModifyOption)
            {
                map.Option.Warmup(info);
            }

            foreach (var entity in WeatherEntities(map))
            {
                Warmupper.WarmupEntity(entity);
            }
        }

        // The weather is drawn from the map's list as the battle starts, so the lightning and tornadoes of any of them are
        // readied: the first strike would otherwise make its copy and rasterise its drawings mid-battle.
        private static IEnumerable<uint> WeatherEntities(MapConfig map)
        {
            var config = GameConfig.Instance.Weather;
            var weathers = config.Weathers.Where(weather => map.Weather.Exists(choice => choice.Id == weather.Id)).ToList();
            if (weathers.Exists(weather => weather.CloudCfg is { Enable: true, LtnProb: > 0 }))
            {
                yield return config.LtnEntResId;
            }

            if (weathers.Exists(weather => weather.WindCfg is { Enable: true, TornadoProb: > 0 }))
            {
                yield return config.TornadoEntResId;
            }
        }

        public static IEnumerable<float> WarmupPlayer(GameCreateInfo info) =>
            Each(info.PlayerDatas, player => Warmupper.WarmupPlayer(player));

        /// <summary>
        /// A large battle warms every role plainly, and skins only for the own player. A role's effects are readied for each
        /// player who may hold it at the same time.
        /// </summary>
        public static IEnumerable<float> WarmupRole(GameCreateInfo info)
        {
            var players = info.PlayerDatas;
            var isLarge = players.Count > MostPlayersWithAllSkins;
            var holders = RoleHolders(info);
            foreach (var progress in Each(isLarge ? info.ValidRoles : null, roleId => Warmupper.WarmupRole(roleId, 0, holders)))
            {
                yield return progress / 2;
            }

            for (var i = 0; i < players.Count; i++)
            {
                var progress = 0.5f + (0.5f * i / players.Count);
                var wantsSkins = !isLarge || players[i].UserId == SelfPlayerInfo.Instance.UserId;
                foreach (var role in wantsSkins ? players[i].ValidRoles : [])
                {
                    Warmupper.WarmupRole(role.Id, role.SkinId, holders);
                    yield return progress;
                }

                yield return progress;
            }
        }
    }

    // Where players may choose the same role, every player may hold one; otherwise one in each camp. The computers who
    // come back for a leaver may take any role.
    private static int RoleHolders(GameCreateInfo info)
    {
        if (info.CanChooseSameRole || info.MapConfig.Mode == GameMode.Defense)
        {
            return info.PlayerDatas.Count;
        }

        List<uint> camps = [];
        foreach (var player in info.PlayerDatas)
        {
            if (!camps.Contains(player.CampId))
            {
                camps.Add(player.CampId);
            }
        }

        return camps.Count;
    }

    private static void WarmupTerrain(uint terrainId)
    {
        if (TerrainDefine.Find(terrainId) is { Visable: true } define)
        {
            Warmupper.WarmupArtRes(define.Res, skinId: 0);
            Warmupper.WarmupBuff(define.BuffId, skinId: 0);
        }
    }

    private static void WarmupPlaced(uint resId, EntityDynMeta? dynMetas)
    {
        Warmupper.WarmupEntity(resId);
        Warmupper.WarmupEntityDynData(dynMetas);
    }

    private static IEnumerable<float> Each<T>(List<T>? items, Action<T> warmup)
    {
        for (var i = 0; i < items?.Count; i++)
        {
            warmup(items[i]);
            yield return (float)i / items.Count;
        }
    }

    private static IEnumerable<float> Within(float start, float share, IEnumerable<float> steps) =>
        steps.Select(progress => start + (share * progress));
}
