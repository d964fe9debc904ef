using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

/// <summary>The colours that a rune's quality gives its name and icon, and the effects that the rune windows share.</summary>
public static class RuneLooks
{
    /// <summary>The colour that rune effect texts give their numbers.</summary>
    public const string NumberColor = "2AFF00";

    private static GlobalConfig Config => GlobalConfig.Instance;

    /// <summary>
    /// The pieces of a rune as the rune page writes them: those held and those its next level needs, or "MAX" at its top
    /// level, so that the figure does not read as the rune's level.
    /// </summary>
    public static string PiecesText(RuneData rune) =>
        rune.GetUpdateData() is null ? "MAX" : $"{rune.ChipCount}/{rune.UpgradeNeedChipCount}";

    /// <summary>A rune's name in the colour of its quality, with an outline added when the text has none.</summary>
    public static void PaintName(Text? text, int quality)
    {
        if (!text.IsAlive())
        {
            return;
        }

        text.Color = Config.GetRuneNameColor(quality);
        OutlineEx outline = text.Node.GetComponent<OutlineEx>() ?? text.Node.AddComponent<OutlineEx>();
        outline.EffectColor = Config.GetRuneNameOutlineColor(quality);
    }

    /// <summary>A rune's icon, at its own size and tinted for its quality; a shadow under it takes the quality's shade.</summary>
    public static void PaintIcon(Image? icon, RuneData rune)
    {
        if (!icon.IsAlive())
        {
            return;
        }

        int quality = (int)rune.Quality;
        icon.Sprite = rune.GetRuneSprite();
        icon.SetNativeSize();
        icon.Color = Config.GetRuneIconColor(quality);
        if (icon.Node.GetComponent<Shadow>() is { } shadow and not OutlineEx)
        {
            shadow.EffectColor = Config.GetRuneIconShadowColor(quality);
        }
    }

    /// <summary>The title of a rune's tip: its name and, in brackets, its quality.</summary>
    public static string TipTitle(RuneData rune) =>
        $"{rune.BaseData?.Name}({Localization.GetText($"Rune_Qua_{(int)rune.Quality}")})";

    /// <summary>Shows a rune's tip above a node, titled in the colours of its quality.</summary>
    public static void ShowTip(Node? anchor, RuneData rune, eTipsPos place = eTipsPos.Above)
    {
        int quality = (int)rune.Quality;
        UIPopupTips.ShowItem(
            anchor, TipTitle(rune), rune.BaseData?.Desc, Config.GetRuneNameColor(quality), Config.GetRuneNameOutlineColor(quality), place);
    }

    /// <summary>What a rune does at a level, with its numbers in colour; null when the rune has no battle record.</summary>
    public static string? EffectAt(uint runeId, uint level) =>
        Crystal.GetCrystalRes(runeId) is { } res ? Utility.NumSetColor(res.GetLocalizedDesc((int)level), NumberColor) : null;

    /// <summary>The runes that a table's comma-separated ids name, by quality and then id.</summary>
    public static List<RuneData> SortedRunes(string? ids)
    {
        List<RuneData> runes = RuneData.ParseList(ids ?? "");
        runes.InsertionSort(ByQualityThenId);
        return runes;
    }

    public static int ByQualityThenId(RuneData a, RuneData b) => (a.Quality, a.ID).CompareTo((b.Quality, b.ID));

    /// <summary>The colour of a quality's sparks: grey for an empty place.</summary>
    public static Color SparkColor(int quality) => quality switch
    {
        1 => Palette.Green,
        2 => Palette.Blue,
        3 => Palette.Purple,
        _ => Palette.Muted,
    };

    /// <summary>
    /// A burst of sparks that code plays; with a rate it keeps sparkling. With a radius the sparks are born anywhere within it,
    /// so that slow ones twinkle over a picture rather than gather at its centre.
    /// </summary>
    public static ParticleSystem Sparks(string name, Color color, int burst = 14, float rate = 0, float speed = 120, float radius = 0)
    {
        ParticleSystem sparks = Anchor(name).AddComponent(new ParticleSystem
        {
            Sprite = Art("Star"),
            PlayOnShow = false,
            Loop = rate > 0,
            Duration = rate > 0 ? 1 : 0.1f,
            Burst = burst,
            EmissionRate = rate,
            Shape = ParticleShape.Circle,
            ShapeRadius = radius,
            StartLifetime = (0.4f, 0.8f),
            StartSpeed = (speed * 0.5f, speed),
            StartSize = (8, 16),
            StartColor = color,
            Drag = 3,
        });
        sparks.Attach(new RenderDepthOffset { Mode = RenderDepthMode.OnEnable, SortingOrderOffset = 1 });
        return sparks;
    }

    /// <summary>Shows an effect's node, and plays it again from the start.</summary>
    public static void Replay(ParticleSystem? effect)
    {
        if (!effect.IsAlive())
        {
            return;
        }

        effect.Node.SetActive(true);
        effect.Stop();
        effect.Clear();
        effect.Play();
    }
}
