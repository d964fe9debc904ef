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

        if (result.WinCamp != Camps.First || cart.Entity.PerformerCtrl.PerformerObj is not EscortObjPerformer performer)
        {
            yield break;
        }

        for (var show = performer.CrystalFly(); show.MoveNext();)
        {
            yield return show.Current;
        }

        (cart.TargetEntity?.PerformerCtrl.PerformerObj as EscortEndPerformer)?.ActivePs.Play();
        yield return Wait.Seconds(1);
    }
}
