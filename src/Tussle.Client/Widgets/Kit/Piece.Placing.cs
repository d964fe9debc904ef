namespace Tussle.Client.Widgets;

public static partial class Piece
{
    extension<T>(T piece)
        where T : EngineObject
    {
        public T Size(float side) => piece.Size(side, side);

        public T Size(float width, float height) => piece.Width(width).Height(height);

        public T Width(float width)
        {
            LayoutElement element = ElementOf(piece);
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (null, width, null);
            element.RectTransform.SizeDelta = element.RectTransform.SizeDelta with { X = width };
            return piece;
        }

        public T Height(float height)
        {
            LayoutElement element = ElementOf(piece);
            (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (null, height, null);
            element.RectTransform.SizeDelta = element.RectTransform.SizeDelta with { Y = height };
            return piece;
        }

        /// <summary>As large as its content, but no smaller than this.</summary>
        public T AtLeast(float? width = null, float? height = null)
        {
            LayoutElement element = ElementOf(piece);
            element.MinWidth = width ?? element.MinWidth;
            element.MinHeight = height ?? element.MinHeight;
            return piece;
        }

        /// <summary>As wide as its content, but no wider than this.</summary>
        public T AtMost(float width)
        {
            ElementOf(piece).MaxWidth = width;
            return piece;
        }

        /// <summary>Its width is its share, by weight, of the room that the others leave.</summary>
        public T Grow(float weight = 1)
        {
            LayoutElement element = ElementOf(piece);
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (null, 0, weight);
            return piece;
        }

        /// <summary>The same for its height.</summary>
        public T GrowDown(float weight = 1)
        {
            LayoutElement element = ElementOf(piece);
            (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (null, 0, weight);
            return piece;
        }

        /// <summary>Takes the spare room both ways.</summary>
        public T Expand() => piece.Grow().GrowDown();

        /// <summary>
        /// Takes it out of its parent's line and pins a corner, an edge or the centre to the same point of the parent. From
        /// there it moves right by x and up by y.
        /// </summary>
        public T At(Alignment place, float x = 0, float y = 0)
        {
            RectTransform rect = piece.OutOfLine().ToNode().RectTransform;
            rect.Place(place, rect.SizeDelta, new Vector2(x, y));
            return piece;
        }

        /// <summary>Like <c>At</c>, but it is its centre that is pinned: for what turns, scales or is moved by code.</summary>
        public T CenteredAt(Alignment place, float x = 0, float y = 0)
        {
            piece.At(place, x, y).ToNode().RectTransform.Pivot = new Vector2(0.5f);
            return piece;
        }

        /// <summary>Takes it out of its parent's line and covers the parent, less a margin.</summary>
        public T Fill(Padding margin = default)
        {
            piece.OutOfLine().Unfit().ToNode().RectTransform.Stretch(margin);
            return piece;
        }

        /// <summary>The room between a container's edges and its children.</summary>
        public T Pad(Padding padding)
        {
            piece.ToNode().GetComponent<LayoutGroup>()!.Padding = padding;
            return piece;
        }

        /// <summary>The room between a container's children.</summary>
        public T Gap(float gap)
        {
            piece.ToNode().GetComponent<LinearLayoutGroup>()?.Spacing = gap;
            piece.ToNode().GetComponent<GridLayoutGroup>()?.Spacing = new Vector2(gap);
            return piece;
        }

        /// <summary>Where a container's children, or a text's lines, go when they leave room.</summary>
        public T Align(Alignment alignment)
        {
            piece.ToNode().GetComponent<LayoutGroup>()?.ChildAlignment = alignment;
            piece.ToNode().GetComponent<Text>()?.Alignment = alignment;
            return piece;
        }

        /// <summary>Outside a row or column, keeps it as large as its content or as the size that it was given.</summary>
        public T FitContent()
        {
            ContentSizeFitter fitter = piece.ToNode().GetOrAddComponent<ContentSizeFitter>();
            (fitter.FitWidth, fitter.FitHeight) = (true, true);
            return piece;
        }

        /// <summary>Leaves its size to its anchors, or to code.</summary>
        public T Unfit()
        {
            ContentSizeFitter fitter = piece.ToNode().GetOrAddComponent<ContentSizeFitter>();
            (fitter.FitWidth, fitter.FitHeight) = (false, false);
            return piece;
        }

        internal T OutOfLine()
        {
            ElementOf(piece).IgnoreLayout = true;
            return piece;
        }

        internal T Widen()
        {
            LayoutElement element = ElementOf(piece);
            if (element.PreferredWidth is null)
            {
                element.FlexibleWidth = 1;
            }

            return piece;
        }
    }

    private static LayoutElement ElementOf(EngineObject piece) => piece.ToNode().GetOrAddComponent<LayoutElement>();
}
