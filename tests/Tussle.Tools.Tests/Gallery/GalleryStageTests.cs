using Tussle.Client.World;
using Tussle.Core.Numerics;
using Tussle.Engine.Scene;
using Tussle.Tools.Content;
using Tussle.Tools.Gallery;

namespace Tussle.Tools.Tests.Gallery;

/// <summary>A gallery scene draws the same whichever scenes were drawn before it in the same run.</summary>
public sealed class GalleryStageTests : EngineTest
{
    public GalleryStageTests() => GameCode.RegisterClasses();

    // Hook Duel puts a badge over each name, and its names keep room for it; a later battle of a mode without badges, drawn
    // in the same run, must not keep that room, where the mate's name under the cart's track would stand elsewhere.
    [Fact]
    public void ANameUnderTheTrackStandsWhereItStandsAloneAfterABattleWithBadges()
    {
        var alone = NamesAtTheEndOf("NameUnderTheTrack");
        var afterHookDuel = NamesAtTheEndOf("MateInFrontOfTheOwnHero", "NameUnderTheTrack");

        Assert.Equal(alone, afterHookDuel);
    }

    /// <summary>Draws scenes in turn, as one run of the gallery does, and tells how far each name stood from its rest in the last.</summary>
    private static List<string> NamesAtTheEndOf(params string[] names)
    {
        List<string> places = [];
        foreach (string name in names)
        {
            EngineRandom.Reseed(1);
            SceneRandom.Seed(1);
            using GalleryStage stage = new(name, folder: null);
            Screen.Resize(1280, 720);
            GalleryScene.FindAll().Single(scene => scene.Name == name).Build(stage);
            places = [.. GameStuff.GameContext!.PlayerMgr.PlayerList.Select(player => player.RoleEntity is { } hero
                ? $"{player.ID}: {hero.PerformerCtrl.HudNameLift:0.000} up, {hero.PerformerCtrl.HudNameShift:0.000} aside"
                : $"{player.ID}: down")];
        }

        return places;
    }
}
