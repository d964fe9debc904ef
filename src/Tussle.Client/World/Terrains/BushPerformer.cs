namespace Tussle.Client.World;

/// <summary>A bush that is one sprite.</summary>
public sealed class BushPerformer : HidingPlacePerformer
{
    private float _curAlpha;

    public SpriteRenderer Sprite { get; set; } = null!;

    public ClipPlayer? Anim { get; set; }

    protected override bool ReactsToEntry => !string.IsNullOrEmpty(CollisionEffect) || Anim is not null;

    protected override void OnInitialize()
    {
        _curAlpha = Sprite.Color.A;

        // A bush first rustles in mid-battle, when something enters it.
        Anim?.BindClips();
        base.OnInitialize();
    }

    protected override void SetAlpha(float alpha)
    {
        if (alpha == _curAlpha)
        {
            return;
        }

        _curAlpha = alpha;
        Sprite.Color = Sprite.Color.WithAlpha(alpha);
    }

    protected override void Rustle(Entity visitor) => Anim?.Play();
}
