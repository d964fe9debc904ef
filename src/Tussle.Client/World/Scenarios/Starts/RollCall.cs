namespace Tussle.Client.World;

/// <summary>Shows the whole map, on which the heroes appear one by one.</summary>
public abstract class RollCall(string tipKey) : CameraTour
{
    private const float EffectSeconds = 5;

    private static IEnumerable<Entity> Heroes =>
        GameStuff.GameContext?.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>() ?? [];

    protected override IEnumerator RunCoroutine()
    {
        Open(Shots.WholeMap(0));
        ShowHeroes(false);
        yield return Wait.Seconds(0.5f);

        foreach (var hero in Heroes)
        {
            Reveal(hero);
            yield return Wait.Seconds(0.5f);
        }

        BattleScreen.ShowTip(tipKey, 2);
        yield return Wait.Seconds(2);

        CameraLockInfo = Shots.OwnUnit(0.5f);
        yield return Wait.Seconds(0.5f);
    }

    protected override void OnStop()
    {
        ShowHeroes(true);
        base.OnStop();
    }

    /// <summary>Shows or hides the root of every player's hero, wherever an opening may have left them hidden.</summary>
    public static void ShowHeroes(bool isShown)
    {
        foreach (var hero in Heroes)
        {
            hero.PerformerCtrl.RootNode.SetActive(isShown);
        }
    }

    private static void Reveal(Entity hero)
    {
        var view = hero.PerformerCtrl;
        view.RootNode.SetActive(true);
        GameStuff.ShowEffect(
            GameConfig.Instance.RebirthEffect, hero.SkinId, view.ScaleNode,
            Vector3.Zero, Vector3.One, Quaternion.Identity, EffectSeconds, clip: true);
        AudioManager.Instance.PlaySound(GameConfig.Instance.RebirthAudio, view.RootNode);
    }
}

/// <summary>The opening of a bounty battle.</summary>
[GameMode(GameMode.Kill)]
public sealed class GssKill() : RollCall("GameTargetTips_10");

/// <summary>The opening of a hook duel.</summary>
[GameMode(GameMode.Hook)]
public sealed class GssHook() : RollCall("GameTargetTips_11");
