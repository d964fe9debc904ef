using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The canvas that lies over the field and keeps expressions and speech bubbles above their entities.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Battle/UIHud")]
public sealed class UIHud : PrefabSingleton<UIHud>, ITemplateRoot, IPresentationUpdator
{
    public float HudScale = 0.1f;
    public Node ExpressionRoot = null!;
    public Node BubbleRoot = null!;

    // Makes a unit of this canvas as large as one of the screen's.
    private const float ScreenSizedScale = 2f / 540;

    /// <summary>The room between a speech bubble and a text that begins over it, in world units.</summary>
    private const float OverBubbleGap = 0.04f;

    private readonly List<ExpressionHud> _expresionList = [];
    private readonly List<BubbleTextHud> _bubbleTextList = [];
    private Canvas? _canvas;

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public Node BuildLayout()
    {
        HudScale = ScreenSizedScale;
        Node root = new(nameof(UIHud));
        root.AddComponent(new Canvas { RenderMode = RenderMode.WorldSpace, SortingLayer = SortingLayer.Screen });
        root.With(ExpressionRoot = Anchor("Expressions"), BubbleRoot = Anchor("Bubbles"));
        Utility.SetLayer(root, Layers.Default);
        return root;
    }

    public void AddExpression(Entity ent, int id)
    {
        RemoveBubbleText(ent);
        RemoveExpression(ent);

        ExpressionHud expression = new();
        expression.Initialize(ent, ExpressionRoot, id);
        _expresionList.Add(expression);
    }

    /// <param name="time">Seconds; 0 or less keeps the bubble until it is removed.</param>
    public void AddBubbleText(Entity ent, string txt, float time)
    {
        RemoveBubbleText(ent);
        RemoveExpression(ent);

        if (BubbleTextHud.Create(BubbleRoot, usePool: true) is { } bubble)
        {
            SceneUtility.TakeParentLayer(bubble.Node);
            bubble.Initialize(ent, txt, time);
            _bubbleTextList.Add(bubble);
        }
    }

    /// <summary>
    /// How far a text over a unit, with the middle of its foot at a place and of a size, must rise so that it lies on no speech
    /// bubble shown: a heal's number began over the own name, where the own quick phrase stands, and hid its words.
    /// </summary>
    public static float RiseClearOfBubbles(Vector3 foot, Vector2 size)
    {
        if (!HasInstance)
        {
            return 0;
        }

        List<BubbleTextHud> bubbles = Instance._bubbleTextList;
        float rise = 0;

        // Rising over one bubble may lead onto another higher up, so the bubbles are gone through again until none is under it.
        for (int pass = 0; pass <= bubbles.Count; pass++)
        {
            float before = rise;
            foreach (BubbleTextHud bubble in bubbles)
            {
                Rect box = bubble.Box.WorldRect;
                if (box.Overlaps(Above(foot with { Y = foot.Y + rise }, size)))
                {
                    rise = box.YMax + OverBubbleGap - foot.Y;
                }
            }

            if (rise == before)
            {
                break;
            }
        }

        return rise;
    }

    /// <summary>Whether a text, with the middle of its foot at a place and of a size, lies on a speech bubble shown.</summary>
    public static bool LiesOnABubble(Vector3 foot, Vector2 size)
    {
        if (!HasInstance)
        {
            return false;
        }

        foreach (BubbleTextHud bubble in Instance._bubbleTextList)
        {
            if (bubble.Box.WorldRect.Overlaps(Above(foot, size)))
            {
                return true;
            }
        }

        return false;
    }

    public void RemoveExpression(Entity ent)
    {
        if (_expresionList.Find(expression => expression.TargetEntity == ent) is { } found)
        {
            Drop(found);
        }
    }

    public void RemoveBubbleText(Entity ent)
    {
        if (_bubbleTextList.Find(bubble => bubble.TargetEntity == ent) is { } found)
        {
            Drop(found);
        }
    }

    public void UpdatePresentation()
    {
        if (_canvas is not null && BattleCamera.Instance is { } camera)
        {
            _canvas.WorldCamera = camera.CtrlCamera;
            Node.LocalScale = new Vector3(HudScale * camera.ViewSize * 0.5f);
        }

        for (int i = 0; i < _expresionList.Count; i++)
        {
            if (_expresionList[i].Finished)
            {
                Drop(_expresionList[i--]);
                continue;
            }

            _expresionList[i].UpdatePresentation();
        }

        for (int i = 0; i < _bubbleTextList.Count; i++)
        {
            if (_bubbleTextList[i].Finished)
            {
                Drop(_bubbleTextList[i--]);
                continue;
            }

            _bubbleTextList[i].UpdatePresentation();
        }
    }

    protected override void Initialize()
    {
        _canvas = Node.GetComponent<Canvas>();
        _canvas?.WorldCamera = Camera.Main;
    }

    protected override void Uninitialize()
    {
        _canvas?.WorldCamera = null;
        _bubbleTextList.ToList().ForEach(Drop);
        _expresionList.ToList().ForEach(Drop);
    }

    /// <summary>The place of a text with the middle of its foot at a point, of a size.</summary>
    private static Rect Above(Vector3 foot, Vector2 size) => new(foot.X - (size.X / 2), foot.Y, size.X, size.Y);

    private void Drop(ExpressionHud expression)
    {
        expression.Unitialize();
        _expresionList.Remove(expression);
    }

    private void Drop(BubbleTextHud bubble)
    {
        bubble.Unitialize();
        GameObjectPoolMgr.Recycle(bubble.Node);
        _bubbleTextList.Remove(bubble);
    }
}
