namespace Tussle.Client.Hud;

public sealed partial class UIBattle
{
    /// <summary>
    /// Rasterises what the battle screen and its banners show, the hidden parts and the drawings that they swap in later
    /// included, at the sizes at which they show them, and an off-screen marker's, while the battle loads.
    /// </summary>
    public void PreloadDrawings()
    {
        HudDrawings.Preload(Node);
        foreach (var line in BattleTips.Items)
        {
            PreloadCamps(line.Bg, line.BgSelf, line.BgEnemy);
            PreloadCamps(line.IconBg1, line.IconBgSelf, line.IconBgEnemy);
            PreloadCamps(line.IconBg2, line.IconBgSelf, line.IconBgEnemy);
        }

        // A kill's banner comes in larger and shrinks to its own size.
        foreach (var banner in Node.GetComponentsInChildren<UIBattleShowKill>(includeInactive: true))
        {
            HudDrawings.Preload(banner.Node, UIBattleShowKill.EntryScale);
            foreach (var option in banner.ImgOpts)
            {
                PreloadEach(option.Image, option.Options, UIBattleShowKill.EntryScale);
            }
        }

        if (UIBattleEventTips.HasInstance)
        {
            var tips = UIBattleEventTips.Instance;
            HudDrawings.Preload(tips.Node);
            PreloadEach(tips.RoleBg, tips.RoleBgSprite);
        }

        HudDrawings.Preload(UIBattleEventTips2.HasInstance ? UIBattleEventTips2.Instance.Node : null);
        HudDrawings.Preload(UIBattleFlyTips.HasInstance ? UIBattleFlyTips.Instance.Node : null);
        PreloadMarker();
        ReserveMeshes();
        ScrreenIndicatorCtrl.ReserveItems(MarkedAtOnce());
    }

    /// <summary>Every player's hero, and as many of a mode's marked things (hens and nests, a crown, flags) as stand at once.</summary>
    private static int MarkedAtOnce()
    {
        const int MarkedThingsAtOnce = 8;
        return (GameStuff.GameContext?.PlayerMgr.PlayerList.Count ?? 0) + MarkedThingsAtOnce;
    }

    /// <summary>
    /// Builds the meshes of what the battle screen and its banners show, the hidden parts included, with room for the names and
    /// messages that they show later, and an off-screen marker's, while the battle loads.
    /// </summary>
    private void ReserveMeshes()
    {
        HudMeshes.Reserve(Node);
        foreach (var button in Node.GetComponentsInChildren<SkillButton>(includeInactive: true))
        {
            HudMeshes.Reserve(button.Name, HudMeshes.LongestName);
            HudMeshes.Reserve(button.TipsSkillName, HudMeshes.LongestName);
        }

        // Named after what lies within reach, which is not known while the battle loads.
        HudMeshes.Reserve(ExecItemTxt, HudMeshes.LongestName);

        foreach (var line in BattleTips.Items)
        {
            HudMeshes.Reserve(line.Name1, HudMeshes.LongestName);
            HudMeshes.Reserve(line.Name2, HudMeshes.LongestName);
            HudMeshes.Reserve(line.Text, HudMeshes.LongestMessage);
        }

        if (UIBattleEventTips.HasInstance)
        {
            var tips = UIBattleEventTips.Instance;
            HudMeshes.Reserve(tips.Node);
            HudMeshes.Reserve(tips.PlayerName, HudMeshes.LongestName);
            HudMeshes.Reserve(tips.Msg, HudMeshes.LongestMessage);
        }

        if (UIBattleEventTips2.HasInstance)
        {
            var tips = UIBattleEventTips2.Instance;
            HudMeshes.Reserve(tips.Node);
            HudMeshes.Reserve(tips.MsgSelf, HudMeshes.LongestMessage);
            HudMeshes.Reserve(tips.MsgEnemy, HudMeshes.LongestMessage);
        }

        if (UIBattleFlyTips.HasInstance)
        {
            HudMeshes.Reserve(UIBattleFlyTips.Instance.Node);
            HudMeshes.Reserve(UIBattleFlyTips.Instance.Tips, HudMeshes.LongestMessage);
        }

        foreach (var key in (ReadOnlySpan<string?>)[UIBattleScreenIndicator.ResKey, UIBattleScreenIndicatorCtrl.PlayerIconRes])
        {
            foreach (var copy in GameObjectPoolMgr.GetPool(key)?.FreeCopies ?? [])
            {
                HudMeshes.Reserve(copy);
            }
        }
    }

    private static void PreloadCamps(Image image, Sprite own, Sprite enemy) => PreloadEach(image, [own, enemy]);

    private static void PreloadEach(Image? image, ReadOnlySpan<Sprite?> sprites, float largestScale = 1)
    {
        if (image is null)
        {
            return;
        }

        foreach (var sprite in sprites)
        {
            HudDrawings.Preload(image, sprite, largestScale);
        }
    }

    // The markers come from their pool as entities leave the screen; one is made now, and its drawings readied at the sizes
    // of a marker and of a large one.
    private static void PreloadMarker()
    {
        if (UIBattleScreenIndicator.ResKey is not { } key)
        {
            return;
        }

        GameObjectPoolMgr.PreAlloc(key, 1);
        HudDrawings.Preload(GameObjectPoolMgr.Peek(key), UIBattleScreenIndicatorCtrl.BigScale);
    }
}
