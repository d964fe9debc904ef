/*
 * Colours, shows or swaps the listed parts according to how the camp stands to the host's. A new
 * CampId runs Refresh, which derives one colour for the tinted renderers, sprites, particles and
 * graphics, then sets the parts with colours of their own, the nodes and the rigs. RefreshRig also
 * runs alone when the watched rig rebuilds its skeleton. InvertCamp acts through LookUp, so it
 * changes the looked-up colours but not which node, attachment or own colour is picked.
 */
namespace Tussle.Client.World;

/// <summary>Recolours the parts that its template lists whenever its camp changes. Draw such parts white.</summary>
public sealed class CampColorizer : Component
{
    private uint _campId;
    private RigAnimator? _sr;

    /// <summary>Below 1, the camp colour is paled by this factor.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>Use the colour of the opposite side.</summary>
    public bool InvertCamp { get; set; }

    public Renderer?[] MatRenderers { get; set; } = [];

    public SpriteRenderer?[] Sprites { get; set; } = [];

    public ParticleSystem?[] ParticleSystems { get; set; } = [];

    public RendererColorExt[] RendererExts { get; set; } = [];

    public PsColorExt[] ParticleSystemExts { get; set; } = [];

    public Graphic?[] Graphics { get; set; } = [];

    public RigColor[] Rigs { get; set; } = [];

    public CampNodeExt[] Nodes { get; set; } = [];

    public RigAttachment[] RigAttachs { get; set; } = [];

    public uint CampId
    {
        get => _campId;
        set
        {
            // An equal id does nothing, so after a change of Saturation, InvertCamp or the host's
            // camp, Refresh must be called directly.
            if (_campId != value)
            {
                _campId = value;
                Refresh();
            }
        }
    }

    private bool IsHostCamp => _campId == GameStuff.HostCamp;

    public void Refresh()
    {
        // The R, G and B of this colour hold hue, saturation and value.
        var hsv = LookUp(GameConfig.Instance.CampColorHsv);
        // A configured saturation of 0.8 with Saturation 0.5 gives 0.4; a factor above 1 counts as
        // 1. The materials receive the result even when the colour is not paled.
        var saturation = hsv.G * Math.Min(Saturation, 1);
        var color = Saturation < 1 ? FromHsv(hsv.R, saturation, hsv.B) : LookUp(GameConfig.Instance.CampColor);

        TintRenderers(color, saturation);
        ApplyOwnColors();
        foreach (var graphic in Graphics)
        {
            graphic?.Color = color;
        }

        foreach (var nodes in Nodes)
        {
            // The tests for 0 make the three conditions exclude each other, even if the host's
            // camp is 0.
            nodes.NodeMid?.SetActive(_campId == 0);
            nodes.NodeSelf?.SetActive(_campId != 0 && IsHostCamp);
            nodes.NodeEnemy?.SetActive(_campId != 0 && !IsHostCamp);
        }

        RefreshRig();
    }

    public void RefreshRig()
    {
        foreach (var rig in Rigs)
        {
            // Slots take the configured camp colour whatever Saturation is, and keep their own
            // alpha.
            var color = LookUp(GameConfig.Instance.CampColor);
            foreach (var name in rig.SlotNames)
            {
                var slot = rig.Sr?.Skeleton?.FindSlot(name);
                slot?.Color = color.WithAlpha(slot.Color.A);
            }
        }

        foreach (var swap in RigAttachs)
        {
            if (swap.Sr?.Skeleton is { } skeleton)
            {
                var name = _campId == 0 ? swap.AttMid : IsHostCamp ? swap.AttSelf : swap.AttEnemy;
                skeleton.FindSlot(swap.Slot)?.Attachment = string.IsNullOrEmpty(name) ? null : skeleton.Rig.FindAttachment(name);
            }
        }
    }

    /// <summary>A rebuilt skeleton has lost its slots' colours and attachments.</summary>
    public void OnRigRefresh(RigAnimator skeletonRenderer) => RefreshRig();

    protected override void OnCreate()
    {
        // One rig is watched: that of the first Rigs entry, or of the first RigAttachs entry if
        // Rigs is empty. It is stored so that OnDestroy unsubscribes from the same one.
        _sr = Rigs.Length > 0 ? Rigs[0].Sr : RigAttachs.FirstOrDefault()?.Sr;
        _sr?.SkeletonRebuilt += OnRigRefresh;
    }

    protected override void OnDestroy() => _sr?.SkeletonRebuilt -= OnRigRefresh;

    private static Color FromHsv(float hue, float saturation, float value)
    {
        // Each channel drops from value by up to value times saturation, depending on its place on
        // the hue circle, where a hue of 1 is a full turn. Hue 0, saturation 0.5 and value 1 give
        // the places 5, 3 and 1, hence (1, 0.5, 0.5), a pale red.
        float Channel(int sixths)
        {
            var place = (sixths + (hue * 6)) % 6;
            return FloatMath.Clamp01(value * (1 - (saturation * FloatMath.Clamp01(Math.Min(place, 4 - place)))));
        }

        return new Color(Channel(5), Channel(3), Channel(1));
    }

    private Color LookUp(CampColorGroup colors) => InvertCamp ? colors.GetEnemy(_campId) : colors.Get(_campId);

    private void TintRenderers(Color color, float saturation)
    {
        foreach (var renderer in MatRenderers)
        {
            var material = renderer?.Material;
            // The right side is evaluated only if the material exists, so reading its alpha needs
            // no null check of its own.
            material?.Color = color.WithAlpha(material.Color.A);
            material?.SetFloat(ShaderProperty.Saturation, saturation);
        }

        foreach (var sprite in Sprites)
        {
            sprite?.Color = color.WithAlpha(sprite.Color.A);
        }

        foreach (var particles in ParticleSystems)
        {
            particles?.StartColor = color.WithAlpha(particles.StartColor.A);
        }
    }

    private void ApplyOwnColors()
    {
        foreach (var entry in RendererExts)
        {
            entry.Renderer?.Material.Color = IsHostCamp ? entry.SelfCampColor : entry.EnemyCampColor;
        }

        foreach (var entry in ParticleSystemExts)
        {
            entry.Ps?.StartColor = IsHostCamp ? entry.SelfCampColor : entry.EnemyCampColor;
        }
    }

    /// <summary>A renderer with two colours of its own; neutral counts as the enemy.</summary>
    public sealed record RendererColorExt(Renderer? Renderer)
    {
        public Color SelfCampColor { get; init; } = Color.Blue;

        public Color EnemyCampColor { get; init; } = Color.Red;
    }

    /// <summary>A particle system with two colours of its own; neutral counts as the enemy.</summary>
    public sealed record PsColorExt(ParticleSystem? Ps)
    {
        public Color SelfCampColor { get; init; } = Color.Blue;

        public Color EnemyCampColor { get; init; } = Color.Red;
    }

    /// <summary>Three nodes, of which that of the side is shown.</summary>
    public sealed record CampNodeExt(Node? NodeMid, Node? NodeSelf, Node? NodeEnemy);

    /// <summary>The slots of a rig to tint.</summary>
    public sealed record RigColor(RigAnimator? Sr, params string[] SlotNames);

    /// <summary>A slot whose drawing depends on the side; an empty name leaves it bare.</summary>
    public sealed record RigAttachment(RigAnimator? Sr, string Slot, string? AttMid, string? AttSelf, string? AttEnemy);
}
