using Tussle.Engine.Rendering;
using Tussle.Engine.UI;

namespace Tussle.Engine.Effects;

/// <summary>A flip-book on an image, a sprite renderer or both. It goes by real time, so equal ones show the same frame.</summary>
public sealed class SpriteAnim : Component
{
    public Sprite?[] Sprites { get; set; } = [];

    public Image? Image { get; set; }

    public SpriteRenderer? Renderer { get; set; }

    /// <summary>The seconds of the whole sequence.</summary>
    public float AnimTime { get; set; } = 0.5f;

    private bool HasFrames => Sprites.Length > 0 && AnimTime > 0;

    private Sprite? CurrentSprite => Sprites[(int)((double)Clock.RealTime * Sprites.Length / AnimTime % Sprites.Length)];

    protected override void OnUpdate()
    {
        if (HasFrames && Image.IsAlive())
        {
            Image.Sprite = CurrentSprite;
        }
    }

    protected override void OnBeforeDraw()
    {
        if (HasFrames && Renderer.IsAlive())
        {
            Renderer.Sprite = CurrentSprite;
        }
    }
}
