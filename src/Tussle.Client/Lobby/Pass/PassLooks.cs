using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

/// <summary>The effects of the battle pass screens.</summary>
internal static class PassLooks
{
    /// <summary>A glow that pulses for as long as it is shown: an award that waits to be claimed.</summary>
    public static Node ClaimGlow(string name, float size) =>
        Glow(size, Palette.White).Named(name).CenteredAt(Alignment.MiddleCenter).Ghostly().Pulsing().Node;

    /// <summary>A price in real money: the currency sign stands in the text.</summary>
    public static UIBuyButton MoneyButton(string name, Action onClick)
    {
        Text price = Text("Price");
        Text before = StruckOut(Text("Before", TextSize.Tiny).Colored(Palette.Muted));
        Button button = Button(name, ButtonKind.Confirm, onClick, price, before).Small();
        return button.Attach(new UIBuyButton { TxtCurValue = price, TxtPreValue = before, Btn = button });
    }
}
