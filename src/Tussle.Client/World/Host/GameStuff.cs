using Tussle.Client.Hud;
using Tussle.Core.Diagnostics;
using Tussle.Data.Player;

namespace Tussle.Client.World;

/// <summary>The battle that is running, as the local player (the host) takes part in it, and what all its views share.</summary>
public static partial class GameStuff
{
    private const uint DefaultCamp = 1;
    private const int WarmUnitHuds = 10;
    private const int WarmCommonEffects = 5;

    // A footstep's dust stays a second, and a running hero sets a foot down twice or more in that time: with haste, more.
    private const int WarmFootstepsPerPlayer = 6;

    private static IPresentationUpdator? _presentationUpdators;

    static GameStuff()
    {
        Reset();
        EngineLoop.Resetting += Reset;
    }

    public static Node? DynRoot { get; set; }

    public static AreaDivision? AreaDivision { get; set; }

    public static SpriteMeshManager? SpriteMeshMgr { get; set; }

    public static GameContext? GameContext { get; set; }

    public static GameCreateInfo? GameCreateaInfo { get; private set; }

    public static uint HostCamp { get; set; }

    /// <summary>0 when the account is not among the players.</summary>
    public static uint HostPlayerId { get; set; }

    public static BattlePlayer? HostPlayer { get; set; }

    public static Entity? HostRoleEntity { get; set; }

    /// <summary>The entity that the host controls now, which need not be the role.</summary>
    public static Entity? HostEntity { get; set; }

    /// <summary>The scene position of <see cref="HostEntity"/>; before there is one, of the host camp's born point.</summary>
    public static Vector3 HostPos { get; set; }

    public static Vector2 WeaponAxis { get; set; }

    public static Vector2 MoveAxis { get; set; }

    public static void Init(GameCreateInfo info)
    {
        Reset();
        GameCreateaInfo = info;

        var userId = SelfPlayerInfo.Instance.UserId;
        if (info.PlayerDatas.Find(player => player.UserId == userId) is { } host)
        {
            HostPlayerId = host.ID;
            HostCamp = host.CampId;
        }

        FloatTextList.Clear();
        BeginFrame();
    }

    public static void Reset()
    {
        DynRoot = null;
        AreaDivision = null;
        SpriteMeshMgr = null;
        GameContext = null;
        GameCreateaInfo = null;
        HostCamp = DefaultCamp;
        HostPlayerId = 0;
        HostPlayer = null;
        HostRoleEntity = null;
        HostEntity = null;
        _presentationUpdators = null;

        ResetClock();
        ResetCameraClip();
    }

    /// <summary>Fills the pools of what every battle shows, the heroes' footsteps for each of its players.</summary>
    public static void Warmup(int players)
    {
        Warm(1, "AbRes/Indicator/DirSkillIndicator", "AbRes/Indicator/SelfSkillIndicator");
        Warm(1, "AbRes/Indicator/SkillIndicatorDirItem", "AbRes/Indicator/PosSkillIndicator");
        Warm(WarmUnitHuds, UnitHud.HudRes);
        WarmupNumbers();
        Warm(WarmCommonEffects, EntityPerformerCtrl.ShadowCircleRes, EntityPerformerCtrl.ShadowEllipseRes);
        Warm(WarmCommonEffects, GameConfig.Instance.CritEffect);
        Warm(WarmFootstepsPerPlayer * players, GameConfig.Instance.FootEffectRes);
    }

    /// <summary>Puts an updater that is in no list at the head: the newest is updated first.</summary>
    public static void AddPresentationUpdator(IPresentationUpdator updator)
    {
        updator.Next = _presentationUpdators;
        updator.Prev = null;
        _presentationUpdators?.Prev = updator;
        _presentationUpdators = updator;
    }

    public static void RemovePresentationUpdator(IPresentationUpdator updator)
    {
        updator.Prev?.Next = updator.Next;
        updator.Next?.Prev = updator.Prev;
        if (updator == _presentationUpdators)
        {
            _presentationUpdators = updator.Next;
        }

        updator.Next = null;
        updator.Prev = null;
    }

    /// <summary>Walks the updaters and shows the queued numbers. An updater that removes itself ends this pass's walk.</summary>
    public static void UpdatePresentation()
    {
        for (var updator = _presentationUpdators; updator is not null; updator = updator.Next)
        {
            var start = AllocationSites.Enter();
            updator.UpdatePresentation();
            AllocationSites.Leave(updator, nameof(updator.UpdatePresentation), start);
        }

        // Every hero has moved by now, so the names step clear of one another, and then the carried things rise over them.
        var namesStart = AllocationSites.Enter();
        UnitHud.StepNamesClear();
        AllocationSites.Leave(typeof(UnitHud), nameof(UnitHud.StepNamesClear), namesStart);

        var carriedStart = AllocationSites.Enter();
        CarryItemPerformer.RiseOverNames();
        AllocationSites.Leave(typeof(CarryItemPerformer), nameof(CarryItemPerformer.RiseOverNames), carriedStart);

        var numbersStart = AllocationSites.Enter();
        ShowQueuedNumbers();
        AllocationSites.Leave(typeof(GameStuff), nameof(ShowQueuedNumbers), numbersStart);
    }

    // A number's drawings, such as the critical blow's burst, swell and shrink with its text as it pops up. A pooled copy may
    // stand anywhere in its pop, so the pop is taken from the text's present scale.
    private static void PreloadPop(FloatText? number)
    {
        if (number?.Text is not { } text)
        {
            return;
        }

        var present = MathF.Abs(text.Node.LocalScale.X);
        if (present <= 0)
        {
            return;
        }

        ArtWarmup.PreloadDrawings(number.Node, FloatTextTemplates.PopSmallest / present, FloatTextTemplates.PopLargest / present);
    }

    private static void Warm(int count, params ReadOnlySpan<string?> keys)
    {
        foreach (var key in keys)
        {
            Warmupper.WarmupArtRes(key, skinId: 0, count);
        }
    }
}
