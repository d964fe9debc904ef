namespace Tussle.Client.Guide;

/// <summary>The two tutorial battles, which run on this machine alone.</summary>
public static class GuideBattles
{
    public const uint FirstMapId = 20001;
    public const uint SecondMapId = 20002;

    public static bool IsTutorialMap(uint mapId) => mapId is FirstMapId or SecondMapId;

    /// <summary>The creation record of a tutorial map; null for another id or a missing map.</summary>
    public static GameCreateInfo? Create(uint mapId)
    {
        SelfPlayerInfo self = SelfPlayerInfo.Instance;
        var setup = new OfflineSetup(
            self.UserId,
            self.PlayerInfo.UserName,
            self.GetSetting(SETTYPE.Attacktype),
            self.GetSvrDateTime(),
            EngineRandom.Default,
            RandomRoleName.GetOneRandomName);
        return mapId switch
        {
            FirstMapId => GameCreateInfo.CreateGuideMap1(setup),
            SecondMapId => GameCreateInfo.CreateGuideMap2(setup),
            _ => null,
        };
    }
}
