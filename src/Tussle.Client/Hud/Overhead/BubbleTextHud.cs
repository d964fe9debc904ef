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

    /// <summary>The room between the box and the screen's edge, in pixels, where the box is moved in to show whole.</summary>
    private const float ScreenGap = 4;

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
            StandAboveName(ent);
        }
    }

    // The name over the health bar reaches higher than the bubble's point, and it keeps its size in the world while the layer
    // scales with the camera's zoom: so the box is lifted, in the layer's units, to stand clear of the name at every zoom. It
    // rises on over the names of the others standing just above the head, which it would hide: a mate's phrase stood over an
    // enemy's name there.
    private void StandAboveName(Entity ent)
    {
        EntityPerformerCtrl performer = ent.PerformerCtrl;
        float nameTop = performer.CurPos.Y + performer.HudHeight + UnitHudTemplates.NameReach + NameGap;
        float scale = Node.WorldScale.Y;
        if (scale <= 0)
        {
            Box.AnchoredPosition = new Vector2(0, BoxLift);
            return;
        }

        float lift = Math.Max(BoxLift, (nameTop - Node.Position.Y) / scale);
        Vector3 foot = Node.Position + new Vector3(0, lift * scale, 0);
        float rise = UnitHud.RiseClearOfNames(foot, Box.Size * scale, leftOut: ent);
        Vector2 overTheHead = new(0, lift + (rise / scale));
        Box.AnchoredPosition = InsideTheScreen(ByTheMarker(ent, scale) ?? overTheHead, scale);
    }

    // A hero out of sight is pointed at by a marker at the screen's edge: the bubble stands by it, on its side towards the
    // screen's middle, so that it reads as that hero's, rather than at the edge over the hero's unseen head.
    private Vector2? ByTheMarker(Entity ent, float scale)
    {
        if (!UIBattle.HasInstance || UIBattle.Instance.ScrreenIndicatorCtrl.MarkerOnScreen(ent) is not { } marker
            || BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return null;
        }

        bool isInTheLowerHalf = marker.Center.Y < Screen.Height / 2;
        float footOnScreen = isInTheLowerHalf ? marker.YMax + ScreenGap : marker.YMin - ScreenGap;
        Vector3 foot = camera.ScreenToWorldPoint(new Vector3(marker.Center.X, footOnScreen, 0));
        float height = Box.Size.Y * scale;
        float bottom = isInTheLowerHalf ? foot.Y : foot.Y - height;
        return new Vector2(foot.X - Node.Position.X, bottom - Node.Position.Y) / scale;
    }

    // A hero just out of sight has its head, and the bubble over it, by the screen's edge: there the box was cut in half, so
    // it is moved in until it shows whole.
    private Vector2 InsideTheScreen(Vector2 anchored, float scale)
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return anchored;
        }

        Vector3 lowest = camera.ScreenToWorldPoint(new Vector3(ScreenGap, ScreenGap, 0));
        Vector3 highest = camera.ScreenToWorldPoint(new Vector3(Screen.Width - ScreenGap, Screen.Height - ScreenGap, 0));
        Vector2 size = Box.Size * scale;
        float left = Node.Position.X + (anchored.X * scale) - (size.X / 2);
        float bottom = Node.Position.Y + (anchored.Y * scale);
        float across = Math.Max(lowest.X - left, 0) - Math.Max(left + size.X - highest.X, 0);
        float up = Math.Max(lowest.Y - bottom, 0) - Math.Max(bottom + size.Y - highest.Y, 0);
        return anchored + (new Vector2(across, up) / scale);
    }
}
