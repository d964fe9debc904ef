/*
 * Frames the cart, then plays the show of its arrival or just waits a moment, before the base
 * class brings the result banner.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Looks at the cart, which has a show of its own if it has arrived.</summary>
[GameMode(GameMode.TwoWayEscort)]
public sealed class GesTwoWayEscort : CameraEnding
{
    protected override IEnumerable Play(GameResultData result)
    {
        if (GameStuff.GameContext is not TwoWayEscortModeContext { EscortObject: { } cart })
        {
            yield break;
        }

        Look(Shots.Of(cart.Entity, 0.5f, CartView));
        yield return Wait.Seconds(1);

        // A battle can have a winner although the cart never arrived, so both are checked.
        if (result.WinCamp == Camps.None || !cart.IsFinish)
        {
            yield return Wait.Seconds(1);
            yield break;
        }

        if (cart.Entity.PerformerCtrl.PerformerObj is TwoWayEscortObjPerformer performer)
        {
            // Stepped by hand, so that each wait of the show becomes a wait of this script.
            for (var show = performer.ShowFinish(result.WinCamp); show.MoveNext();)
            {
                yield return show.Current;
            }
        }
    }
}
