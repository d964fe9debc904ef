/*
 * Shows an amount with its currency's icon; the shorter Show rewrites only the figure and its
 * colour, so the icon stays as the longer one last set it.
 */
namespace Tussle.Client.Widgets;

/// <summary>An amount of a currency.</summary>
public sealed class PriceTag : Component
{
    public Image Icon = null!;
    public Text Amount = null!;

    public void Show(ITEMTYPE currency, long amount, bool isAffordable = true)
    {
        Icon.Sprite = Kit.TokenArt(currency);
        Show(amount, isAffordable);
    }

    public void Show(long amount, bool isAffordable = true)
    {
        Amount.Value = Kit.Figure(amount);
        Amount.Color = isAffordable ? Palette.White : Palette.Red;
    }
}
