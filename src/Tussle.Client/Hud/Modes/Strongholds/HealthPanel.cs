/*
 * Gives a panel two facing health bars. A subclass returns BuildBars from its BuildLayout, which
 * fills the slider and text fields while it composes the bar, and then calls ShowHealth for each
 * side to update them. The fields are null until the layout has been built.
 */
using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The panel of a mode in which each camp has one big unit to lose. "Camp1" is always the own camp.</summary>
public abstract class HealthPanel<T> : TimedModePanel<T>
    where T : HealthPanel<T>
{
    public Slider Camp1Slider = null!;
    public Text Camp1Text = null!;
    public Slider Camp2Slider = null!;
    public Text Camp2Text = null!;

    protected static void ShowHealth(Slider bar, Text label, ComGameUnit? unit, bool withMaximum)
    {
        // A missing unit and a dead one look the same: an empty bar without a number.
        if (unit is not { IsAlive: true, HpAttr: var health })
        {
            bar.Value = 0;
            label.Value = "";
            return;
        }

        bar.Value = health.ValueRatio.FixToFloat();
        if (withMaximum)
        {
            // Health is held in fixed point, so both figures are divided by One to show points.
            label.ShowFraction(health.Value / FixedMath.One, health.MaxValue / FixedMath.One);
        }
        else
        {
            label.ShowFigure(health.Value / FixedMath.One);
        }
    }

    protected Node BuildBars(string icon) => Layer(typeof(T).Name,
        TopBar(
            Icon(icon, 28),
            Camp1Slider = CampBar(OwnSide, Camp1Text = Text("Health", TextSize.Small), width: FlankedBarWidth),
            ClockGap(V = Versus()),
            Camp2Slider = CampBar(EnemySide, Camp2Text = Text("Health", TextSize.Small), width: FlankedBarWidth),
            Icon(icon, 28)));
}
