using System.Globalization;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

/// <summary>The pieces and words that the mall's cells and panels share.</summary>
public static class MallLooks
{
    private const long SecondsPerMinute = 60;
    private const long SecondsPerHour = 3600;
    private const long SecondsPerDay = 86400;

    /// <summary>More days than this left means the offer has no end.</summary>
    public const long NoEndDays = 1000;

    /// <summary>A panel of the purchase popup: a header with its title and a cross, and its body in a column.</summary>
    public static Node ConfirmPanel(string name, Text title, Action onClose, float width, params IEnumerable<EngineObject?> body)
    {
        Node header = Row(
            title.Grow(),
            IconButton("Close", "Close", onClose, ButtonKind.Danger, size: 40).Sounding(UISound.Back).At(Alignment.MiddleRight, -7))
            .Named("Header").On(HeaderArt).Pad(new Padding(52, 52, 0, 2)).Height(52);
        Node column = Column(Space.Medium, body).Named("Body").Pad(new Padding(20, 20, 16, 24)).Grow();
        return Column(Space.None, header, column).Named(name).On(Surface.Panel).Width(width).FitContent().PoppingIn();
    }

    /// <summary>A button with a currency's icon, the price and, when it is lower, the list price.</summary>
    public static UIBuyButton PriceButton(string name, ITEMTYPE currency, Action onClick, ButtonKind kind)
    {
        Image token = IconSlot("Token", 26);
        token.Sprite = TokenArt(currency);
        Text price = Text("Price");
        Text before = StruckOut(Text("Before", TextSize.Tiny).Colored(Palette.Muted));
        Button button = Button(name, kind, onClick, token, price, before);
        return button.Attach(new UIBuyButton { TokenType = currency, ImgToken = token, TxtCurValue = price, TxtPreValue = before, Btn = button });
    }

    /// <summary>
    /// The time left of an offer in its largest unit, after the prefix: say "Ends in 3 d". The interval tells when the
    /// text may next change.
    /// </summary>
    public static string RemainText(string prefixKey, long seconds, out float interval)
    {
        (long number, string unitKey, interval) = seconds switch
        {
            >= SecondsPerDay => (seconds / SecondsPerDay, "Day", 60f),
            >= SecondsPerHour => (seconds / SecondsPerHour, "Hour", 60f),
            >= SecondsPerMinute => (seconds / SecondsPerMinute, "Minute", 1f),
            _ => (seconds, "Second", 0.25f),
        };
        return Localization.GetText(prefixKey) + number.ToString(CultureInfo.InvariantCulture) + Localization.GetText(unitKey);
    }

    /// <summary>Puts a list back at its top and stops it scrolling.</summary>
    public static void ResetScroll(ScrollRect? view)
    {
        if (view is not null)
        {
            view.Content?.Node.LocalPosition = Vector3.Zero;
            view.Velocity = Vector2.Zero;
        }
    }

    public static bool HasNoEnd(long seconds) => seconds > NoEndDays * SecondsPerDay;

    /// <summary>A real-money price, as the mall shows it.</summary>
    public static string PayPriceText(ChargeData charge) =>
        Localization.GetText("Mall_0", Util.GetPayShowPrice(charge).ToString("G", CultureInfo.InvariantCulture));
}
