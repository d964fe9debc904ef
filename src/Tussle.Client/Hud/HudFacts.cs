namespace Tussle.Client.Hud;

/// <summary>What all parts of the HUD ask about the running battle.</summary>
internal static class HudFacts
{
    /// <summary>
    /// False without a battle and while it is being caught up, when tips are dropped; and once the own player is out of
    /// Survival, whose cover with the place and Continue stands over the battle going on beneath it.
    /// </summary>
    public static bool ShowsTips => GameStuff.GameContext is { FrameSynchr.IsSpeedUpMode: false } && !UIBattlePlayerFinish.HasInstance;

    public static bool IsOwnCamp(uint campId) => campId == GameStuff.HostCamp;

    public static Sprite? Portrait(uint roleId) => IconSpriteManager.Get(IconSpriteType.RolePortrait, roleId);

    /// <summary>
    /// Rasterises a role's portrait at every size that the battle screen shows it at, from the kill feed's to the kill banner's
    /// as it comes in, rather than mid-battle when a kill or a tip first shows it.
    /// </summary>
    public static void PreloadPortrait(uint roleId)
    {
        if (Portrait(roleId) is not { } portrait || !Warmupper.FullMode)
        {
            return;
        }

        var pixelsPerTexel = CanvasScaler.ScaleFactor / MathF.Max(portrait.Rect.Width, 1);
        RenderSystem.Preload(
            portrait.Texture,
            UIBattleTipsItem.PortraitSide * pixelsPerTexel,
            UIBattleShowKill.PortraitSide * UIBattleShowKill.EntryScale * pixelsPerTexel);
    }

    /// <summary>The point that lies a little above an entity's head, and in front of it.</summary>
    public static Vector3 Above(Entity ent, float lift) => ent.PerformerCtrl.HeadPos + new Vector3(0, lift, -0.1f);
}
