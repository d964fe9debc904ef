using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

/// <summary>Buttons that carry a price, in the currency that the price is filled in with.</summary>
internal static class PriceButtons
{
    public static UIBuyButton Build(string name, ButtonKind kind, Action onClick)
    {
        Image token = IconSlot("Token", 28);
        Text price = Text("Price");
        Button button = Button(name, kind, onClick, token, price).Small();
        return button.Node.AddComponent(new UIBuyButton { Btn = button, ImgToken = token, TxtCurValue = price });
    }
}
