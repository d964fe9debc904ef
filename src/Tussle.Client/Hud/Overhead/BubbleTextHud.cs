using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A speech bubble that follows an entity.</summary>
[ResourceConfig("UI/Battle/BubbleTextHud")]
public sealed class BubbleTextHud : PrefabInstance<BubbleTextHud>, ITemplateRoot, IPresentationUpdator
{
    public Text Text = null!;

    private const float Lift = 0.525f;

    private float _endTime;
    private bool _finish;
    private PoolObjectHandle<Entity> _targetEntity;

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public bool Finished => _finish;

    public Entity? TargetEntity => _targetEntity.Value;

    public Node BuildLayout() =>
        Anchor("Bubble",
            Row(Text = Text("Text", TextSize.Small)).On(Surface.Bubble).Pad(new Padding(14, 8)).At(Alignment.LowerCenter, 0, 18))
            .Ghostly();

    public void Initialize(Entity ent, string text, float time)
    {
        Text.Value = text;
        _targetEntity = ent;
        _endTime = time > 0 ? Clock.RealTime + time : 0;
        _finish = false;
    }

    public void Unitialize() => _targetEntity = default;

    public void UpdatePresentation()
    {
        _finish |= _endTime > 0 && Clock.RealTime > _endTime;
        if (TargetEntity is { } ent)
        {
            Node.Position = HudFacts.Above(ent, Lift);
        }
    }
}
