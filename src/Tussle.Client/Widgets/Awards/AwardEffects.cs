using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

/// <summary>The glows and bursts that mark a prize's kind or quality, and how cells light one of a list.</summary>
public static class AwardEffects
{
    /// <summary>The colours of the rune qualities, common to epic, then of roles and skins, then of soul stones.</summary>
    public static readonly Color[] QualityColors = [Palette.Green, Palette.Blue, Palette.Purple];

    /// <summary>A soft halo with sparks flying out of it, hidden until a cell lights it.</summary>
    public static ParticleSystem Burst(string name, Color color, float size)
    {
        Image halo = Picture("UI/Award/Halo").Named("Halo").Size(size).CenteredAt(Alignment.MiddleCenter).Colored(color).Faded(0.8f);
        var sparks = Anchor(name).CenteredAt(Alignment.MiddleCenter).With(halo).AddComponent(new ParticleSystem
        {
            Sprite = Art("UI/Award/Spark"),
            PlayOnShow = false,
            Duration = 0.15f,
            Burst = 14,
            StartLifetime = (0.45f, 0.8f),
            StartSpeed = (size * 0.6f, size * 1.3f),
            StartSize = (size * 0.08f, size * 0.16f),
            StartColor = color,
            Drag = 3,
        });
        sparks.Attach(new RenderDepthOffset { Mode = RenderDepthMode.OnEnable, SortingOrderOffset = 1 });
        sparks.Node.SetActive(false);
        return sparks;
    }

    /// <summary>A glow that keeps sparkling under a prize while it is shown.</summary>
    public static ParticleSystem Glimmer(string name, Color color, float size)
    {
        Image halo = Picture("UI/Award/Halo").Named("Halo").Size(size, size * 0.35f).CenteredAt(Alignment.MiddleCenter).Colored(color);
        return Emitter(name, halo, new ParticleSystem
        {
            Sprite = Art("UI/Award/Spark"),
            PlayOnShow = false,
            Loop = true,
            Duration = 1,
            EmissionRate = 10,
            Shape = ParticleShape.Box,
            ShapeBox = new Vector2(size * 0.6f, 10),
            Direction = 90,
            Spread = 30,
            StartLifetime = (0.6f, 1.2f),
            StartSpeed = (size * 0.1f, size * 0.3f),
            StartSize = (size * 0.03f, size * 0.07f),
            StartColor = color,
        });
    }

    /// <summary>A gathering of light out of which a figure appears. Its duration is that of the appearance.</summary>
    public static ParticleSystem Swirl(string name, Color color, float size)
    {
        Image halo = Picture("UI/Award/Halo").Named("Halo").Size(size * 0.8f).CenteredAt(Alignment.MiddleCenter).Colored(color).Pulsing();
        return Emitter(name, halo, new ParticleSystem
        {
            Sprite = Art("UI/Award/Spark"),
            PlayOnShow = false,
            Duration = 1.2f,
            EmissionRate = 36,
            Shape = ParticleShape.Ring,
            ShapeRadius = size * 0.5f,
            StartLifetime = (0.35f, 0.6f),
            StartSpeed = (-size * 0.9f, -size * 0.6f),
            StartSize = (size * 0.04f, size * 0.08f),
            StartColor = color,
        });
    }

    /// <summary>A shower of coins.</summary>
    public static ParticleSystem Coins(string name, float size) => Emitter(name, null, new ParticleSystem
    {
        Sprite = Art("Icons/Token/1_s"),
        PlayOnShow = false,
        Duration = 0.15f,
        Burst = 18,
        Direction = 90,
        Spread = 120,
        StartLifetime = (0.7f, 1.1f),
        StartSpeed = (size * 0.9f, size * 1.6f),
        StartSize = (size * 0.08f, size * 0.12f),
        Spin = (-360, 360),
        Gravity = size * 2.5f,
    });

    /// <summary>Rune quality bursts, common to epic.</summary>
    public static List<ParticleSystem?> QualityBursts(float size) =>
        [.. QualityColors.Select((color, i) => (ParticleSystem?)Burst($"Quality{i + 1}", color, size))];

    private static ParticleSystem Emitter(string name, Image? halo, ParticleSystem particles)
    {
        ParticleSystem emitter = Anchor(name).CenteredAt(Alignment.MiddleCenter).With(halo).AddComponent(particles);
        emitter.Attach(new RenderDepthOffset { Mode = RenderDepthMode.OnEnable, SortingOrderOffset = 1 });
        emitter.Node.SetActive(false);
        return emitter;
    }

    /// <summary>Activates and restarts the effect at the index and hides the others. An empty entry is skipped.</summary>
    public static void ShowOnly(IList<ParticleSystem?> effects, int index)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            if (effects[i] is not { } effect)
            {
                continue;
            }

            effect.Node.SetActive(i == index);
            if (i == index)
            {
                effect.Restart();
            }
        }
    }

    /// <summary>Activates and restarts one effect and leaves the others as they are.</summary>
    public static void Light(IList<ParticleSystem?> effects, int index)
    {
        if (index >= 0 && index < effects.Count && effects[index] is { } effect)
        {
            effect.Node.SetActive(true);
            effect.Restart();
        }
    }

    public static void HideAll(IList<ParticleSystem?> effects)
    {
        foreach (ParticleSystem? effect in effects)
        {
            effect?.Stop();
            effect?.Node.SetActive(false);
        }
    }

    /// <summary>The index of a rune's quality effect; a rune without a row counts as common.</summary>
    public static int QualityIndex(RuneData rune) => Math.Max(0, (int)rune.Quality - 1);
}
