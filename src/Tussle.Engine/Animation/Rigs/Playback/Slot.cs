using Tussle.Engine.Rendering;

namespace Tussle.Engine.Animation;

/// <summary>A drawing on a bone of one figure. Clips never change what code sets here; they only play over it.</summary>
public sealed class Slot
{
    internal Slot(SlotSetup setup, Bone bone)
    {
        Setup = setup;
        Bone = bone;
        Attachment = setup.Attachment;
        Color = setup.Color;
    }

    public SlotSetup Setup { get; }

    public string Name => Setup.Name;

    public Bone Bone { get; }

    public bool Visible { get; set; } = true;

    public Color Color { get; set; }

    /// <summary>Null leaves the slot empty.</summary>
    public Attachment? Attachment { get; set; }

    internal Attachment? PosedAttachment { get; set; }

    /// <summary>What the slot draws now: the clips' part where one is posed over it, else its own.</summary>
    public Attachment? ShownAttachment => PosedAttachment ?? Attachment;

    internal float? PosedAlpha { get; set; }

    internal void AddTo(Mesh mesh)
    {
        var alpha = Color.A * (PosedAlpha ?? Setup.Alpha);
        if (Visible && alpha > 0 && (PosedAttachment ?? Attachment) is { } shown)
        {
            mesh.AddSprite(shown.Sprite, Setup.Placement * Bone.Matrix, Color.WithAlpha(alpha));
        }
    }
}
