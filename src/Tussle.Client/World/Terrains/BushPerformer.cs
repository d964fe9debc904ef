namespace Tussle.Client.World;

/// <summary>A bush that is one sprite.</summary>
public sealed class BushPerformer : HidingPlacePerformer
{
    public SpriteRenderer Sprite { get; set; } = null!;

    public ClipPlayer? Anim { get; set; }

    protected override bool ReactsToEntry => !string.IsNullOrEmpty(CollisionEffect) || Anim is not null;

    protected override void SetAlpha(float alpha) => Sprite.Color = Sprite.Color.WithAlpha(alpha);

    protected override void Rustle(Entity visitor) => Anim?.Play();
}
