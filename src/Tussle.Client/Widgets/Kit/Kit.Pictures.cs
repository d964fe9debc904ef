namespace Tussle.Client.Widgets;

public static partial class Kit
{
    private const string IconFolder = "UI/Icons/";
    private const string KitFolder = "UI/Kit/";

    /// <summary>A drawing that must exist. A key without a slash is one of the shared icons.</summary>
    public static Sprite Art(string key)
    {
        string fullKey = key.Contains('/') ? key : IconFolder + key;
        if (ArtLibrary.LoadSprite(fullKey) is { } sprite)
        {
            return sprite;
        }

        Log.Error($"there is no drawing '{fullKey}'");
        return null!;
    }

    public static Sprite Art(Surface surface) => Art(KitFolder + surface);

    public static Sprite Art(ButtonKind kind) => Art($"{KitFolder}Button{kind}");

    /// <summary>The bar along a popup's top that holds its title and its cross.</summary>
    public static Sprite HeaderArt => Art(KitFolder + "Header");

    /// <summary>The icon of a currency or another counted thing; null for the kinds whose items have pictures of their own.</summary>
    public static Sprite? TokenArt(ITEMTYPE type) => IconSpriteManager.Get(IconSpriteType.Token, $"{(int)type}_m");

    /// <summary>The frame of an item: 0 is grey, then come green, blue, purple and gold.</summary>
    public static Sprite QualityArt(int quality) => Art($"{KitFolder}Cell{Math.Clamp(quality, 0, 4)}");

    /// <summary>A drawing in a square.</summary>
    public static Image Icon(string key, float size = 32)
    {
        Image icon = IconSlot(LastPart(key), size);
        icon.Sprite = Art(key);
        return icon;
    }

    /// <summary>A square for a drawing that code chooses. It keeps its size, even when told to take the sprite's.</summary>
    public static Image IconSlot(string name, float size = 32) =>
        Leaf(name, new Image { PreserveAspect = true, HideWhenEmpty = true, RaycastTarget = false }).Size(size).FitContent();

    /// <summary>A square for a texture that code chooses, such as a portrait.</summary>
    public static RawImage TextureSlot(string name, float size) =>
        Leaf(name, new RawImage { HideWhenEmpty = true, RaycastTarget = false }).Size(size).FitContent();

    /// <summary>A drawing at its own size, which stretches or slices when it is given another.</summary>
    public static Image Picture(string key)
    {
        Image picture = Leaf(LastPart(key), new Image { Sprite = Art(key), HideWhenEmpty = true, RaycastTarget = false });
        picture.SetNativeSize();
        return picture;
    }

    /// <summary>A surface by itself.</summary>
    public static Image Plate(string name, Surface surface) => Picture(KitFolder + surface).Named(name);

    /// <summary>The sky that pages stand before. It takes every press that nothing above it takes.</summary>
    public static Image Backdrop() => Picture(KitFolder + "Backdrop").Fill().Solid();

    /// <summary>Darkens what is under the window and keeps presses from it.</summary>
    public static Image Dim() => Leaf("Dim", new Image { Color = Palette.Dim }).Fill();

    /// <summary>Slowly turning light, to go behind a prize.</summary>
    public static Image Rays(float size) => Picture(KitFolder + "Rays").Size(size).Faded(0.4f).Spinning(secondsPerTurn: 24);

    public static Image Glow(float size, Color color) => Picture("Engine/Glow").Size(size).Colored(color);

    /// <summary>A flash of gold that plays when code restarts it: a score, a medal or a prize that comes in.</summary>
    public static ClipPlayer Flash(string name, float size)
    {
        Image glow = Glow(size, Palette.Gold).Named(name).Faded(0).CenteredAt(Alignment.MiddleCenter);
        AnimationClip clip = new AnimationClip("Burst")
            .Alpha("", (0, 0), (0.08f, 1), (0.6f, 0))
            .Scale("", (0, 0.3f), (0.2f, 1.1f, Ease.OutBack), (0.6f, 1.4f));
        return glow.Ghostly().Attach(new ClipPlayer(clip) { PlayAutomatically = false });
    }

    public static Image Spinner(float size = 56) => Picture(KitFolder + "Spinner").Size(size).Spinning(secondsPerTurn: 0.9f);

    /// <summary>A bright frame round its parent, hidden until code shows it.</summary>
    public static Image Selection() => Picture(KitFolder + "Selection").Fill(-5).Hidden();

    /// <summary>The point of a bubble. Centred on the bubble's lower edge, it points down.</summary>
    public static Image Tail()
    {
        Image tail = Picture(KitFolder + "BubbleTail");
        tail.RectTransform.Pivot = new Vector2(0.5f, 0.7f);
        return tail;
    }

    /// <summary>Words on a red banner, for the head of a celebration; on a plain grey one, for an outcome that is none.</summary>
    public static Node Ribbon(Text text, bool festive = true) =>
        Row(text).Named("Ribbon").On(Art(KitFolder + (festive ? "Ribbon" : "RibbonPlain"))).Pad(new Padding(56, 56, 2, 14)).Height(60);

    private static string LastPart(string key) => key[(key.LastIndexOf('/') + 1)..];
}
