namespace Tussle.Client.World;

/// <summary>
/// Turns the sticks into the local player's move and attack commands. A change is sent the sooner the larger it is, and a steady
/// input is repeated now and then, so that a lost command cannot leave the unit stuck.
/// </summary>
[ResourceConfig("Common/BattleInput")]
public sealed partial class BattleInput : PrefabSingleton<BattleInput>
{
    public const float MinSendInterval = 0.1f;
    public const float MaxExtraSendInterval = 0.4f;
    public const float ResendDelay = 0.36f;
    public const float HangUpNtfTime = 30;
    public const float HangUpTime = 35;

    private const float HookInterval = 1;

    private float _sumNoInputTime;

    static BattleInput()
    {
        EngineLoop.Resetting += () => Sticks = null;
    }

    /// <summary>Set by the battle screen while it exists. Without it the inputs keep their last values.</summary>
    public static IBattleSticks? Sticks { get; set; }

    protected override void Uninitialize()
    {
        ResetIdleTime();
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        if (GameStuff.HostPlayer is not { } player)
        {
            return;
        }

        if (UIBattleLoading.HasInstance || player.CtrlEntity is null || GameWorld.Instance.Paused || !player.Context.Started)
        {
            ResetIdleTime();
            return;
        }

        UpdateMoveInput();
        UpdateWeaponInput();
        if (GameStuff.GameCreateaInfo is { UseNetwork: true })
        {
            WatchForHangUp(player);
        }
    }

    /// <param name="smallness">0 for a large change, 1 for the smallest.</param>
    private static bool IsTooSoon(float lastSendTime, float smallness) =>
        Clock.RealTime - lastSendTime < MinSendInterval + (MaxExtraSendInterval * FloatMath.Clamp01(smallness));

    private static void Send<T>()
        where T : IFrameCommand, new() => FrameCommandHelper.Send(FrameCommandHelper.CreateHostCommand<T>());

    private void WatchForHangUp(BattlePlayer player)
    {
        if (InputSystem.AnyKeyOrTouch)
        {
            ResetIdleTime();
            if (player.IsHangUp)
            {
                Send<CommandPlayerReady>();
            }
        }
        else if (!player.IsHangUp && player.RoleEntity?.Unit is { IsAlive: true })
        {
            CountIdleTime();
        }
    }

    private void CountIdleTime()
    {
        _sumNoInputTime += Clock.DeltaTime;
        if (_sumNoInputTime > HangUpNtfTime)
        {
            UIHangUpNotify.Show(HangUpTime - _sumNoInputTime);
        }

        // It is asked again every second until the simulation has handed the unit to the computer.
        if (_sumNoInputTime > HangUpTime + HookInterval)
        {
            Send<CommandHook>();
            _sumNoInputTime = HangUpTime;
        }
    }

    private void ResetIdleTime()
    {
        _sumNoInputTime = 0;
        UIHangUpNotify.DestroyInstance();
    }
}
