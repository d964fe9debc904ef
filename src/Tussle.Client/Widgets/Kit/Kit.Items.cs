namespace Tussle.Client.Widgets;

public static partial class Kit
{
    /// <summary>An item's picture and count in a frame of its quality.</summary>
    public static ItemCell ItemCell(string name, float size = 72)
    {
        Image frame = Picture(KitFolder + "Cell0").Named(name).Size(size);
        Image icon = IconSlot("Icon", size * 0.74f);
        Text count = Text("Count", size < 64 ? TextSize.Tiny : TextSize.Small).At(Alignment.LowerRight, -6, 3);
        return frame.With(icon, count).Attach(new ItemCell { Frame = frame, Icon = icon, Count = count });
    }

    /// <summary>A currency's icon and an amount.</summary>
    public static PriceTag PriceTag(string name, ITEMTYPE currency = ITEMTYPE.Money, int size = TextSize.Body)
    {
        Image icon = IconSlot("Icon", size * 1.5f);
        icon.Sprite = TokenArt(currency);
        Text amount = Text("Amount", size);
        return Row(Space.Tiny, icon, amount).Named(name).Attach(new PriceTag { Icon = icon, Amount = amount });
    }

    /// <summary>What the player owns of a currency, for a page's header; with a plus button if there is a way to get more.</summary>
    public static PriceTag CurrencyPill(string name, ITEMTYPE currency, Action? onAdd = null)
    {
        PriceTag pill = PriceTag(name, currency).On(Surface.Pill).Size(onAdd is null ? 120 : 144, 36);
        pill.Icon.Size(40);
        pill.Amount.Grow();
        return pill.Pad(new Padding(-4, onAdd is null ? 12 : 4, 0, 0))
            .With(onAdd is null ? null : RoundButton("Add", "Plus", onAdd, ButtonKind.Confirm, size: 28));
    }

    /// <summary>A word on a coloured label: new, hot, sold out.</summary>
    public static Node Badge(string key, Color color) => Badge(Label(key, TextSize.Tiny), color);

    public static Node Badge(Text text, Color color) =>
        Row(text).Named("Badge").On(Surface.Tag).Colored(color).Pad(new Padding(Space.Small, 4)).Ghostly();

    /// <summary>A dot on its parent's upper right corner.</summary>
    public static Image RedDot() => Picture(KitFolder + "RedDot").At(Alignment.UpperRight, 5, 5);

    /// <summary>A number on red, on its parent's upper right corner.</summary>
    public static Node CountBadge(Text number) => Badge(number, Palette.Red).Named("Count").At(Alignment.UpperRight, 7, 7);

    /// <summary>A dot that shows while a red point of the profile is new. A click on the button under it handles that.</summary>
    public static UIRedPoint RedPoint(string redPointName = "")
    {
        Image dot = RedDot().Named("RedPoint");
        return dot.Attach(new UIRedPoint { RedPointName = redPointName, Graphic = dot });
    }

    /// <summary>Gives a button a <see cref="RedPoint"/> that its click handles.</summary>
    public static Button WithRedPoint(this Button button, string redPointName)
    {
        UIRedPoint point = RedPoint(redPointName);
        point.TargetBtn = button;
        return button.With(point);
    }

    /// <summary>Gives a button a dot that shows while its feature has something for the player.</summary>
    public static Button WithState(this Button button, eDataCheckType kind)
    {
        Image dot = RedDot().Hidden();
        button.With(dot).Attach(new UIState { DCType = kind, Img = dot });
        return button;
    }

    /// <summary>A <see cref="CountBadge"/> that asks a static method, or a component's, for its number. It hides at 0.</summary>
    public static UINumberRedPoint NumberRedPoint(Func<int> count, float interval = 0.5f)
    {
        Text number = Text("Number", TextSize.Tiny);
        Node badge = CountBadge(number);
        return Layer("NumberRedPoint", badge).Attach(new UINumberRedPoint
        {
            Badge = badge,
            TxtNumber = number,
            Callback = Callbacks.Bind<IntCallback>(count),
            Itvl = interval,
        });
    }

    /// <summary>
    /// The delay of the link in use, as bars and a figure, on a plate of their own: over a bright patch of the field, such as a
    /// health pack, the figure would not read.
    /// </summary>
    public static UINetworkStatus NetworkStatus()
    {
        Image icon = Icon("SignalGood", 22);
        Text delay = Text("Delay", TextSize.Tiny);
        Image plate = Plate("Plate", Surface.Shade).Fill();
        return Row(Space.Tiny, plate, icon, delay).Named("NetworkStatus").Pad(new Padding(Space.Small, Space.Small, 2, 2))
            .Attach(new UINetworkStatus
            {
                StatusIcon = icon,
                DelayMs = delay,
                IconGood = Art("SignalGood"),
                IconNormal = Art("SignalNormal"),
                IconBad = Art("SignalBad"),
                ColorGood = Palette.Green,
                ColorNormal = Palette.Gold,
                ColorBad = Palette.Red,
            });
    }
}
