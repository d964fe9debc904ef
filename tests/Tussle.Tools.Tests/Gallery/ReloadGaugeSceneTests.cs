using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Weapons;
using Tussle.Client.Hud;
using Tussle.Client.World;
using Tussle.Engine.Scene;
using Tussle.Tools.Content;
using Tussle.Tools.Gallery;

namespace Tussle.Tools.Tests.Gallery;

/// <summary>The gallery's scenes of heroes reloading show the reload gauge that their pictures are for.</summary>
public sealed class ReloadGaugeSceneTests : EngineTest
{
    public ReloadGaugeSceneTests() => GameCode.RegisterClasses();

    // The scenes started their reloads with the reload key alone, which leaves a full clip as it is, and pictured no gauge.
    [Theory]
    [InlineData("SkinsUnderTheirBars")]
    [InlineData("FallWhileReloading")]
    public void EachHeroThatTheSceneReloadsShowsItsGauge(string name)
    {
        using GalleryStage stage = new(name, folder: null);
        Screen.Resize(1280, 720);
        GalleryScene.FindAll().Single(scene => scene.Name == name).Build(stage);

        List<Entity> reloading = ReloadedHeroes(name, GameStuff.GameContext!);
        Assert.NotEmpty(reloading);
        Assert.All(reloading, hero => Assert.True(IsReloadGaugeDrawn(hero), $"Hero {hero.ID} shows no reload gauge."));
    }

    /// <summary>The heroes with a clip whose reload the scene starts: the skins it stands in rows, or the enemy beside the own hero.</summary>
    private static List<Entity> ReloadedHeroes(string name, GameContext context) =>
        name == "SkinsUnderTheirBars"
            ? [.. context.GameUnitList.Select(unit => unit.Entity).Where(hero => hero.OwnerPlayer is null && HasClip(hero))]
            : [context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp).RoleEntity!];

    private static bool HasClip(Entity hero) => hero.WeaponCtrl?.CurrentWeapon is Weapon { ItemCountPerClip: >= 1 };

    private static bool IsReloadGaugeDrawn(Entity hero) =>
        hero.PerformerCtrl?.RootNode?.GetComponentInChildren<UnitHud>()?.ReloadNode is
        { ActiveInHierarchy: true, Layer: not SceneUtility.HideLayer };
}
