namespace Tussle.Client.Widgets;

/// <summary>What can be said about any piece of a layout. Each call returns the piece, so that calls chain.</summary>
public static partial class Piece
{
    /// <summary>The node that a piece is, or is on.</summary>
    public static Node ToNode(this EngineObject piece) => piece as Node ?? ((Component)piece).Node;

    /// <summary>Puts a component on the piece's node, and returns that component.</summary>
    public static T Attach<T>(this EngineObject piece, T component)
        where T : Component => piece.ToNode().AddComponent(component);

    extension<T>(T piece)
        where T : EngineObject
    {
        public T Named(string name)
        {
            piece.ToNode().Name = name;
            return piece;
        }

        /// <summary>Starts inactive: something that code shows later, or a sample that it clones.</summary>
        public T Hidden() => piece.Shown(false);

        public T Shown(bool isShown = true)
        {
            piece.ToNode().SetActive(isShown);
            return piece;
        }

        /// <summary>Adds children. A row or column lines them up unless they are placed; on anything else they lie on top.</summary>
        public T With(params IEnumerable<EngineObject?> children)
        {
            foreach (EngineObject child in children.OfType<EngineObject>())
            {
                Node node = piece.ToNode().AddChild(child.ToNode());
                if (node.GetComponent<LayoutGroup>() is not null && node.GetComponent<ContentSizeFitter>() is null)
                {
                    node.FitContent();
                }
            }

            return piece;
        }

        /// <summary>Gives a container a background, or another one.</summary>
        public T On(Surface surface) => piece.On(Kit.Art(surface));

        public T On(Sprite background)
        {
            piece.ToNode().GetOrAddComponent<Image>().Sprite = background;
            return piece;
        }

        /// <summary>Colours a text, a picture or a container's background.</summary>
        public T Colored(Color color)
        {
            piece.ToNode().GetComponent<Graphic>()!.Color = color;
            return piece;
        }

        public T Faded(float alpha)
        {
            piece.ToNode().GetComponent<Graphic>()!.Alpha = alpha;
            return piece;
        }

        /// <summary>Turns it anticlockwise.</summary>
        public T Turned(float degrees)
        {
            piece.ToNode().LocalAngle = degrees;
            return piece;
        }

        /// <summary>Makes its whole rectangle take presses.</summary>
        public T Solid()
        {
            Node node = piece.ToNode();
            (node.GetComponent<Graphic>() ?? node.AddComponent<HitArea>()).RaycastTarget = true;
            return piece;
        }

        /// <summary>Lets presses pass through it and all that is in it.</summary>
        public T Ghostly()
        {
            piece.ToNode().GetComponentsInChildren<Graphic>(includeInactive: true).ForEach(graphic => graphic.RaycastTarget = false);
            return piece;
        }

        /// <summary>Cuts off what reaches beyond it.</summary>
        public T Clipped()
        {
            piece.ToNode().GetOrAddComponent<RectMask>();
            return piece;
        }

        /// <summary>Chooses the sound of its click.</summary>
        public T Sounding(string key)
        {
            piece.ToNode().GetOrAddComponent<ClickAudio>().AudioName = key;
            return piece;
        }

        /// <summary>Runs a tween each time it is shown.</summary>
        public T Animated(Func<Node, Tween> start)
        {
            piece.Attach(new TweenPlayer { Start = start, PlayOnShow = true });
            return piece;
        }

        /// <summary>Springs to its size each time it is shown.</summary>
        public T PoppingIn() => piece.Animated(PopIn);

        public T FadingIn(float seconds = 0.15f, float delay = 0) => piece.Animated(node => FadeIn(node, seconds).WithDelay(delay));

        /// <summary>Swells and shrinks for ever, to draw the eye.</summary>
        public T Pulsing() => piece.Animated(Pulse);

        public T Spinning(float secondsPerTurn) =>
            piece.Animated(node => node.TweenTurn(-360, secondsPerTurn).WithEase(Ease.Linear).Repeat());
    }

    extension(Button button)
    {
        /// <summary>The first text on the button.</summary>
        public Text Caption => button.GetComponentInChildren<Text>(includeInactive: true)!;

        public Image Face => button.GetComponent<Image>()!;
    }

    extension(Slider bar)
    {
        public Image FillImage => bar.FillRect!.GetComponent<Image>()!;
    }

    private static Tween PopIn(Node node)
    {
        node.LocalScale = new Vector3(0.85f);
        return node.TweenScale(1, 0.2f).WithEase(Ease.OutBack);
    }

    private static Tween FadeIn(Node node, float seconds)
    {
        CanvasGroup group = node.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        return group.TweenAlpha(1, seconds);
    }

    private static Tween Pulse(Node node)
    {
        node.LocalScale = Vector3.One;
        return node.TweenScale(1.08f, 0.5f).WithEase(Ease.InOutSine).Yoyo();
    }
}
