using Tussle.Client.Hud;
using Tussle.Client.World;

namespace Tussle.Client.Guide;

/// <summary>A box of text that a guide places on the screen or beside a node.</summary>
[ResourceConfig("UI/Guide/UIGuideTips")]
public sealed partial class UIGuideTips : PrefabSingleton<UIGuideTips>, ITemplateRoot
{
    public RectTransform Area = null!;
    public RectTransform Box = null!;
    public Text Msg = null!;

    // How far, in the screen's own units, a point that the box keeps clear of stays from its edge.
    private const float ClearMargin = 24;

    // How long the box stays at a place it moved to off a hero, so that heroes under both places do not make it leap to and fro.
    private const float StaysOffAHeroSeconds = 2;

    private static readonly List<Rect> Bodies = [];
    private static readonly List<(Rect Name, Rect LineAbove)> Names = [];

    private Vector2[] _clearOf = [];
    private float _movedOffAHeroAt = float.NegativeInfinity;
    private (Vector2 Point, Vector2 Offset) _place;
    private (Vector2 Point, Vector2 Offset) _otherPlace;

    /// <summary>
    /// On the screen: the pivot names the corner or side of the screen, and the box lies inside it. A width narrower than the
    /// box's own wraps the text into more lines, so that the box fits beside the controls at a side.
    /// </summary>
    public static void Show(Pivot pivot, float offsetX, float offsetY, string text, float width = 0)
    {
        UIGuideTips tips = Create();
        tips.Node.RectTransform.StretchOver();
        tips.Wrap(width > 0 ? width : BoxWidth);
        tips.Msg.Value = text;
        Vector2 point = pivot.ToPoint();
        tips.Place(point, point, new Vector2(offsetX, offsetY));
    }

    /// <summary>
    /// On the screen, keeping clear of points of the battle's ground: while one of them shows under the box, the box moves to
    /// its other place, and back again once one shows under it there.
    /// </summary>
    public static void Show(Pivot pivot, Vector2 offset, string text, Vector2[] clearOf, Pivot otherPivot, Vector2 otherOffset, float width = 0)
    {
        UIGuideTips tips = Create();
        tips.Node.RectTransform.StretchOver();
        tips.Wrap(width > 0 ? width : BoxWidth);
        tips.Msg.Value = text;
        tips._clearOf = clearOf;
        tips._place = (pivot.ToPoint(), offset);
        tips._otherPlace = (otherPivot.ToPoint(), otherOffset);
        tips.Place(tips._place.Point, tips._place.Point, tips._place.Offset);
    }

    /// <summary>Whether the box also keeps clear of the heroes' bodies and names on the field, at the other place it has.</summary>
    public bool KeepsClearOfHeroes { get; private set; }

    /// <summary>
    /// Keeps the box clear of the heroes on the field too: while a hero's body or name shows under it, it stands at the other
    /// place, given here for a box that leads the hero and so has none of its own, for two seconds at least.
    /// </summary>
    public void KeepClearOfHeroes(Pivot otherPivot, Vector2 otherOffset)
    {
        KeepsClearOfHeroes = true;
        if (_leadsTo is not null)
        {
            _otherPlace = (otherPivot.ToPoint(), otherOffset);
        }
    }

    /// <summary>Beside a node: the pivot names the side of the node on which the box lies. A width other than 0 is the box's.</summary>
    public static void Show(Node? node, Pivot pivot, float offsetX, float offsetY, string text, float width = 0)
    {
        UIGuideTips tips = Create();
        tips.Wrap(width > 0 ? width : BoxWidth);

        RectTransform rect = tips.Node.RectTransform;
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.Pivot = new Vector2(0.5f);
        tips.Node.Position = node?.Position ?? Vector3.Zero;
        tips.Msg.Value = text;
        Vector2 point = pivot.ToPoint();
        tips.Place(new Vector2(0.5f), Vector2.One - point, new Vector2(offsetX, offsetY));
    }

    // The box is one for every tip: what one tip kept clear of, the next keeps clear of only when it says so.
    private static UIGuideTips Create()
    {
        CreateInstance(UIGuideRoot.Instance.Root);
        UIGuideRoot.TakeOpenPopups();
        Instance._clearOf = [];
        Instance.KeepsClearOfHeroes = false;
        Instance._movedOffAHeroAt = float.NegativeInfinity;
        Instance._leadsTo = null;
        Instance.Wrap(BoxWidth);
        return Instance;
    }

    private void Wrap(float width)
    {
        Box.Width(width);
        Msg.Width(width - TextMargins);
    }

    // A battle's banners stand above the box, so that a kill announced during a tutorial's tip is read whole.
    protected override void Initialize()
    {
        base.Initialize();
        AnnouncementColumn.KeepAbove(Box.Node);
    }

    protected override void Uninitialize()
    {
        AnnouncementColumn.Leave(Box.Node);
        base.Uninitialize();
    }

    // Layout follows late update, so the box's rectangle is the one drawn last frame, which is where the player sees it.
    protected override void OnLateUpdate()
    {
        if (_leadsTo is { } leadsTo)
        {
            KeepBehindTheHero(leadsTo);
            return;
        }

        bool coversAPoint = _clearOf.Length > 0 && CoversAPointToKeepClearOf();
        bool coversAHero = !coversAPoint && KeepsClearOfHeroes && !HasJustMovedOffAHero && CoversAHero(Box.WorldRect, withOwnHero: true);
        if (!coversAPoint && !coversAHero)
        {
            return;
        }

        if (coversAHero)
        {
            _movedOffAHeroAt = Clock.RealTime;
        }

        (_place, _otherPlace) = (_otherPlace, _place);
        Place(_place.Point, _place.Point, _place.Offset);
    }

    // A box that moved off a hero keeps its place for a while, so that heroes under both places do not make it leap to and fro.
    private bool HasJustMovedOffAHero => Clock.RealTime - _movedOffAHeroAt < StaysOffAHeroSeconds;

    private bool CoversAHero(Rect box, bool withOwnHero)
    {
        if (!GameWorld.HasInstance || GameWorld.Instance.GameCamera is not { } camera)
        {
            return false;
        }

        Camera? uiCamera = Node.GetComponentInParent<Canvas>()?.EventCamera;
        Bodies.Clear();
        Names.Clear();
        UnitHud.FillBodiesOnScreen(camera.CtrlCamera, Bodies, withOwnHero);
        UnitHud.FillNamesOnScreen(camera.CtrlCamera, Names, withOwnHero: withOwnHero);
        foreach (Rect body in Bodies)
        {
            if (box.Overlaps(CanvasScaler.ScreenToWorld(body, uiCamera)))
            {
                return true;
            }
        }

        foreach ((Rect name, _) in Names)
        {
            if (box.Overlaps(CanvasScaler.ScreenToWorld(name, uiCamera)))
            {
                return true;
            }
        }

        return false;
    }

    private bool CoversAPointToKeepClearOf()
    {
        if (!GameWorld.HasInstance || GameWorld.Instance.GameCamera is not { } camera)
        {
            return false;
        }

        Camera? uiCamera = Node.GetComponentInParent<Canvas>()?.EventCamera;
        Rect box = Box.WorldRect.Inflate(ClearMargin);
        foreach (Vector2 ground in _clearOf)
        {
            Vector2 onScreen = camera.CtrlCamera.WorldToScreenPoint(SceneUtility.LogicToScenePos(ground)).ToVector2();
            if (box.Contains(CanvasScaler.ScreenToWorld(onScreen, uiCamera)))
            {
                return true;
            }
        }

        return false;
    }

    private void Place(Vector2 anchor, Vector2 pivot, Vector2 offset)
    {
        float z = Area.Node!.LocalPosition.Z;
        Area.Node.LocalPosition = new Vector3(offset, z);
        Area.CollapseOnto(anchor, pivot, offset);
        Box.Pivot = pivot;
        Box.AnchoredPosition = Vector2.Zero;
    }
}
