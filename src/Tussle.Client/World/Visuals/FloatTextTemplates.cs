namespace Tussle.Client.World;

/// <summary>How the floating texts look and fly.</summary>
internal static class FloatTextTemplates
{
    // Above the units' bars.
    private const SortingLayer Layer = SortingLayer.Screen;
    private const int TextOrder = 2;

    // Each copy has room for a plus and six digits; a longer number only makes its label grow.
    private const int LongestNumber = 7;

    // The plain float text shows words: a buff's, a state's or a tip's, the longest of them the storm's warning.
    private const int LongestWord = 24;

    /// <summary>How small a number's text starts when it pops up, and how large it swells before it settles at its own size.</summary>
    public const float PopSmallest = 0.5f;

    // Two numbers of two figures struck at once still stand side by side at this size, across the scatter round a head.
    public const float PopLargest = 1.15f;

    // When the pop is at its largest, and when it has settled at the text's own size.
    private const float PopPeakAt = 0.08f;
    private const float PopSettledAt = 0.2f;

    // How much wider and taller than a critical blow's figures its burst is drawn.
    private static readonly Vector2 CriticalBurstRoom = new(0.44f, 0.1f);

    private static readonly Color Damage = Color.FromRgb(0xFFEE7A);
    private static readonly Color Critical = Color.FromRgb(0xFFFFFF);
    private static readonly Color Score = Color.FromRgb(0xFFC93C);
    private static readonly Color Miss = Color.FromRgb(0xC9D3EE);

    public static void Register()
    {
        Templates.Register(FloatText.ResKey!, () => Rising(size: 0.34f, Color.White, seconds: 1.2f, LongestWord).Node);
        Templates.Register(GameStuff.RecoverNumberRes, () => Rising(size: 0.42f, Color.Green, seconds: 0.9f).Node);
        Templates.Register(GameStuff.AddScoreNumberRes, () => Rising(size: 0.6f, Score, seconds: 1.2f).Node);
        Templates.Register(GameStuff.AtkNumberRes, () => Tossed(size: 0.46f, Damage, seconds: 0.7f).Node);
        Templates.Register(GameStuff.CritAtkNumberRes, BuildCritical);
        Templates.Register(GameStuff.MissNumberRes, BuildMiss);
    }

    /// <summary>How large a text is, against its own size, so long after it began: its pop's size, then its own.</summary>
    public static float PopScaleAt(float elapsed) =>
        elapsed < PopPeakAt ? float.Lerp(PopSmallest, PopLargest, Math.Max(0, elapsed) / PopPeakAt)
        : elapsed < PopSettledAt ? float.Lerp(PopLargest, 1, (elapsed - PopPeakAt) / (PopSettledAt - PopPeakAt))
        : 1;

    private static Node BuildCritical()
    {
        var text = Tossed(size: 0.5f, Critical, seconds: 0.9f);
        var burst = ArtLibrary.LoadSprite("World/CritBurst");
        text.Ornament = text.Text!.Node.CreateChild("Burst").AddComponent(
            new SpriteRenderer { Sprite = burst, SortingLayer = Layer, SortingOrder = TextOrder - 1 });

        // The burst's points stand out round the figures, but no further: drawn at its own size, it covered the head of the hero
        // struck, and the name and bar over it.
        text.OrnamentRoom = CriticalBurstRoom;
        return text.Node;
    }

    private static Node BuildMiss()
    {
        var text = Tossed(size: 0.38f, Miss, seconds: 0.7f);
        var word = AddLabel(text.Text!.Node, "Word", size: 0.38f, Miss);
        word.Text = Localization.GetText("FloatText_Miss");
        word.LongestText = word.Text.Length;
        text.Ornament = word;
        return text.Node;
    }

    private static FloatText Tossed(float size, Color color, float seconds)
    {
        var text = Rising(size, color, seconds);
        text.Vel = new Vector2(0.4f, 3.2f);
        text.Gravity = 6;
        return text;
    }

    private static FloatText Rising(float size, Color color, float seconds, int longestText = LongestNumber)
    {
        var root = new Node("FloatText");
        var floating = root.CreateChild("Float");
        var label = AddLabel(floating, "Text", size, color, longestText);
        root.AddComponent(new ClipPlayer(new AnimationClip("Pop").Scale("Text", (0, PopSmallest), (PopPeakAt, PopLargest), (PopSettledAt, 1))));

        return root.AddComponent(new FloatText
        {
            FloatNode = floating,
            Text = label,
            Vel = new Vector2(0, 1.4f),
            FloatTime = seconds,
            FadeTime = 0.25f,
        });
    }

    private static TextMesh AddLabel(Node parent, string name, float size, Color color, int longestText = LongestNumber) =>
        parent.CreateChild(name).AddComponent(new TextMesh
        {
            FontSize = size,
            Color = color,
            OutlineWidth = 0.14f,
            LongestText = longestText,
            SortingLayer = Layer,
            SortingOrder = TextOrder,
        });
}
