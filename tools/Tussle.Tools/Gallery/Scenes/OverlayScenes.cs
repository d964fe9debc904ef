using Tussle.Battle.Kernel;
using Tussle.Client.Hud;
using Tussle.Client.World;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The tips and small windows that lie over a running battle.</summary>
internal static class OverlayScenes
{
    [GalleryScene]
    private static void BattleOverlays(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill);
        GalleryStage.Run(seconds: 9);
        BattlePlayer host = GameStuff.HostPlayer!;
        UIBattle.Instance.BattleTips.AddTips(host, context.PlayerMgr.GetTeam(2)!.PlayerList[0], Localization.GetText("BattleTips_Kill"));
        UIBattleFlyTips.Show(Localization.GetText("KS_First"), duration: 1);
        BattleHost.View.ShowSignal(new BattleSignal(host, 1));
        UIBattleEventTips.Show(host, Localization.GetText("Signal_0_1"), evtType: 0, hideTime: 1);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();

        UIPlayerStatistics.ShowPopup();
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("Statistics");
        UIPlayerStatistics.DestroyInstance();

        UIBattleSettings.ShowPopup();
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("Settings");
    }
}
