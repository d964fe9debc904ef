using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Looks at the cart, which hands over its crystal if it has arrived.</summary>
[GameMode(GameMode.Escort)]
public sealed class GesEscort : CameraEnding
{
    protected override IEnumerable Play(GameResultData result)
    {
        if (GameStuff.GameContext is not EscortModeContext { EscortObject: { } cart })
        {
            yield break;
        }

        Look(Shots.Of(cart.Entity, 0.5f, CartView));
        yield return Wait.Seconds(1);

        Pending.Call("When camp 1 won: EscortObjPerformer.CrystalFly, then play EscortEndPerformer.ActivePs and wait 1 s");
    }
}
