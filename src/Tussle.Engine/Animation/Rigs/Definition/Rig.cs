using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

/// <summary>A bone as the rig has it at rest, relative to its parent, which comes earlier in the list.</summary>
public sealed record BoneSetup(string Name, int ParentIndex, Vector2 Position, float Angle, Vector2 Scale);

/// <summary>A place on a bone for a drawing, as the rig has it at rest.</summary>
public sealed record SlotSetup(string Name, int BoneIndex, Matrix3x2 Placement, Attachment? Attachment, Color Color, float Alpha);

/// <summary>One of a rig's drawings, under the name that the rig calls it by.</summary>
public sealed record Attachment(string Name, Sprite Sprite);

/// <summary>The bones, slots, drawings and clips that all figures of one kind share. docs/animation.md describes its file.</summary>
public sealed class Rig
{
    private readonly Wardrobe _wardrobe;

    internal Rig(string key, List<BoneSetup> bones, List<SlotSetup> slots, Wardrobe wardrobe, Dictionary<string, RigClip> clips)
    {
        Hash = key;
        Bones = bones;
        Slots = slots;
        Clips = clips;
        _wardrobe = wardrobe;
    }

    /// <summary>Tells this definition from all others: it is the resource key.</summary>
    public string Hash { get; }

    public IReadOnlyList<BoneSetup> Bones { get; }

    /// <summary>From the back to the front.</summary>
    public IReadOnlyList<SlotSetup> Slots { get; }

    public IReadOnlyDictionary<string, RigClip> Clips { get; }

    public RigClip? FindAnimation(string? name) => name is null ? null : Clips.GetValueOrDefault(name);

    /// <summary>Any drawing in the rig's folders of parts; it fits every slot.</summary>
    public Attachment? FindAttachment(string? name) => string.IsNullOrEmpty(name) ? null : _wardrobe.Find(name);
}
