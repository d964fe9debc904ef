using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A speech bubble that follows an entity.</summary>
[ResourceConfig("UI/Battle/BubbleTextHud")]
public sealed class BubbleTextHud : PrefabInstance<BubbleTextHud>, ITemplateRoot, IPresentationUpdator
{
    public Text Text = null!;
    public RectTransform Box = null!;

    private const float Lift = 0.525f;

    /// <summary>The least room under the box, in the layer's units, for the tail of the bubble.</summary>
    private const float BoxLift = 18;

    /// <summary>The room between the name over the head and the box, in world units.</summary>
    private const float NameGap = 0.08f;

    private float _endTime;
    private bool _finish;
    private PoolObjectHandle<Entity> _targetEntity;

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public bool Finished => _finish;

    public Entity? TargetEntity => _targetEntity.Value;

    public Node BuildLayout()
    {
        Node box = Row(Text = Text("Text", TextSize.Small)).On(Surface.Bubble).Pad(new Padding(14, 8)).At(Alignment.LowerCenter, 0, BoxLift);
        Box = box.RectTransform;
        return Anchor("Bubble", box).Ghostly();
    }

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
            StandAboveName(ent.PerformerCtrl);
        }
    }

    // The name over the health bar reaches higher than the bubble's point, and it keeps its size in the world while the layer
    // scales with the camera's zoom: so the box is lifted, in the layer's units, to stand clear of the name at every zoom.
    private void StandAboveName(EntityPerformerCtrl performer)
    {
        float nameTop = performer.CurPos.Y + performer.HudHeight + UnitHudTemplates.NameReach + NameGap;
        float scale = Node.WorldScale.Y;
        float lift = scale > 0 ? (nameTop - Node.Position.Y) / scale : BoxLift;
        Box.AnchoredPosition = new Vector2(0, Math.Max(BoxLift, lift));
    }
}
