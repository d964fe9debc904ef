/*
 * Ties the silence and the speed-up to the window's own life: Initialize sets them and
 * Uninitialize ends them, so closing the window is what returns the battle to normal.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>Covers the battle, mutes it and runs it at full speed while missed sequences are caught up.</summary>
[ResourceConfig("UI/Battle/UIBattleRecovery")]
public sealed class UIBattleRecovery : UIMenu<UIBattleRecovery>
{
    public override Node BuildLayout() =>
        Overlay(WindowOrder.Page,
            Dim(),
            Column(Space.Medium,
                Spinner(),
                Label("BattleRecovery_Text", TextSize.Heading),
                Button("Ready", "BattleRecovery_Ready", ButtonKind.Secondary, OnClickReady)).At(Alignment.MiddleCenter));

    /// <summary>
    /// Only adds the own user id to the ready players; the window stays open.
    /// </summary>
    public void OnClickReady() => BattleLoadingState.Instance.AddReadyPlayer(SelfPlayerInfo.Instance.UserId);

    protected override void Initialize()
    {
        base.Initialize();
        AudioManager.Instance.BgmEnable = false;
        AudioManager.Instance.AudioEnable = false;
        GameStuff.GameContext?.FrameSynchr.IsSpeedUpMode = true;
    }

    protected override void Uninitialize()
    {
        GameStuff.GameContext?.FrameSynchr.IsSpeedUpMode = false;
        // Applies the stored settings instead of setting both sound flags to true, which would
        // give music to a player who had turned it off.
        GameSettings.Instance.ApplySettings();
        base.Uninitialize();
    }
}
