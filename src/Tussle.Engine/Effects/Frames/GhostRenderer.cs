using Tussle.Engine.Animation;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>One after-image: a snapshot of a figure that fades away and then deactivates its node.</summary>
public sealed class GhostRenderer : Renderer
{
    private const float FaintestAlpha = 0.01f;

    [NotCloned]
    private readonly Mesh _snapshot = new();

    private float _fadeSpeed;

    public Color Color { get; private set; }

    /// <param name="color">All zero means white. The alpha counts only for the normal style, where 0 means solid.</param>
    public void Show(RigAnimator figure, Color32 color, bool additive, float fadeSpeed)
    {
        _snapshot.CopyFrom(figure.Mesh);
        _fadeSpeed = fadeSpeed;
        Color tint = color == default ? Color32.White : color;
        Color = additive || color.A == 0 ? tint.WithAlpha(1) : tint;
        Node.SetActive(true);
    }

    protected override void OnUpdate()
    {
        Color = Color.WithAlpha(Color.A * MathF.Exp(-_fadeSpeed * Clock.DeltaTime));
        if (Color.A < FaintestAlpha)
        {
            _snapshot.Clear();
            Node.SetActive(false);
        }
    }

    protected override void Submit(DrawList list) => Draw(list, _snapshot, Node.WorldMatrix, texture: null, Color);
}
