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

        if (result.WinCamp != Camps.First)
        {
            yield break;
        }

        if (cart.Entity.PerformerCtrl.PerformerObj is EscortObjPerformer performer)
        {
            for (var show = performer.CrystalFly(); show.MoveNext();)
            {
                yield return show.Current;
            }
        }

        // The end point lights up even for a cart that has no crystal to hand over.
        if (cart.TargetEntity?.PerformerCtrl.PerformerObj is EscortEndPerformer end)
        {
            end.ActivePs.Play();
            yield return Wait.Seconds(1);
        }
    }
}
