using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A small picture of the map, with marks that its owner queues and then flushes.</summary>
[ResourceConfig("UI/Battle/UIMiniMap")]
public sealed class UIMiniMap : PrefabSingleton<UIMiniMap>, ITemplateRoot
{
    public static readonly Color ColorNormal = new(0, 0, 0, 0.8f);

    public RectTransform Rc = null!;
    public RawImage Bg = null!;
    public int MaxSize = 200;
    public int RoundEdgeRadius = 5;
    public Sprite[] ShapeSprites = [];
    public RectTransform ItemRoot = null!;
    public Node ItemTmpl = null!;
    public Text Tips = null!;

    private readonly FastList<Image> _imageList = new();
    private readonly FastList<MiniMapItem> _itemList = new();

    /// <summary>Canvas units to a map unit.</summary>
    public float Scale { get; private set; } = 1;

    public Node BuildLayout()
    {
        MaxSize = 128;
        ShapeSprites = [ModeArt("Disc"), ModeArt("Square"), ModeArt("Ring"), ModeArt("Frame")];
        Rc = Anchor("Map",
            Picture(ArtFolder + "Plate").Colored(Palette.PanelLight).Fill(-4),
            Bg = TextureSlot("Picture", 0).Unfit().Fill(),
            ItemRoot = Layer("Items").Clipped().RectTransform,
            ItemTmpl = Picture(ArtFolder + "Disc").Unfit().CenteredAt(Alignment.LowerLeft).Hidden().Node,
            Tips = Text("Tips", TextSize.Small).Size(140, 24).CenteredAt(Alignment.LowerCenter, 0, -18))
            .At(Alignment.UpperRight, -14, -14).RectTransform;

        // The names over the field keep off the map and the zone's timer under it, which a name drawn behind would cut.
        Rc.Attach(new FieldTopPiece { IsInTheCorner = true });
        Tips.Attach(new FieldTopPiece { IsInTheCorner = true });

        // A hero who walks under the map and its timer, whose name stands clear of them, has its figure and bar read through
        // them, as through the mode's bar: the enemy under the map was hidden, the timer's words written over its body. A skill
        // lying on the ground under the timer read as the timer's own icon, so they give way to what lies to be picked up too.
        CanvasGroup group = Rc.Node.Attach(new CanvasGroup());
        Rc.Node.Attach(new NameGiveWay
        {
            Group = group,
            Parts = [Rc.Node, Tips.Node],
            WithBodies = true,
            WithPickUps = true,
            InUse = BattleHasEnded,
        });
        return Layer(nameof(UIMiniMap), Rc);
    }

    /// <summary>
    /// Makes marks enough for the most that its owner shows at once, each with room for every shape, so that no frame of the
    /// battle makes one. Its owner calls it once the map is made.
    /// </summary>
    public void ReadyMarks(int most)
    {
        while (_imageList.Count < most)
        {
            _imageList.Add(SpawnMark());
        }
    }

    public void AddItem(Vector2 pos, Vector2 size, Color col, MiniMapItemShape shape) =>
        _itemList.Add(new MiniMapItem(pos, size, shape, col));

    /// <summary>Shows the queued marks in place of the earlier ones.</summary>
    public void Flush()
    {
        while (_imageList.Count < _itemList.Count)
        {
            _imageList.Add(SpawnMark());
        }

        for (var i = 0; i < _imageList.Count; i++)
        {
            _imageList[i].Node.SetActive(i < _itemList.Count);
            if (i < _itemList.Count)
            {
                Show(_imageList[i], _itemList[i]);
            }
        }

        _itemList.Clear();
    }

    protected override void Initialize()
    {
        if (GameStuff.GameContext?.Map is not { } map)
        {
            return;
        }

        Scale = (float)MaxSize / Math.Max(map.Width, map.Height);
        var cellPixels = FloatMath.CeilToInt(Scale);
        var picture = Paint(map, cellPixels);
        RoundCorners(picture, FloatMath.FloorToInt(RoundEdgeRadius * cellPixels / Scale));
        Bg.Texture = picture;
        Rc.SizeDelta = new Vector2(MathF.Round(map.Width * Scale), MathF.Round(map.Height * Scale));
    }

    protected override void Uninitialize() => Bg.Texture = null;

    // A mark takes the shape of the item that it shows, which changes as marks come and go: its mesh keeps room for the
    // largest shape.
    private Image SpawnMark()
    {
        var mark = ItemTmpl.GetComponent<Image>()!.Spawn(ItemRoot.Node);
        foreach (var shape in ShapeSprites)
        {
            mark.Sprite = shape;
            mark.ReserveMesh();
        }

        return mark;
    }

    private static PixelTexture Paint(Map map, int cellPixels)
    {
        var picture = new PixelTexture(map.Width * cellPixels, map.Height * cellPixels) { PointFilter = true };
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                picture.SetPixel(x, y, ColorOf(map.GetGrid(x / cellPixels, y / cellPixels)));
            }
        }

        return picture;
    }

    private static Color ColorOf(MapGrid cell)
    {
        if (cell.Terrain is { } terrain)
        {
            return terrain.Def.Color;
        }

        return cell.Has(PhysicsLayer.Hole) ? GameConfig.Instance.TerrainDefaultColors.ElementAtOrDefault(1) : ColorNormal;
    }

    private static void RoundCorners(PixelTexture picture, int radius)
    {
        for (var dx = 0; dx < radius; dx++)
        {
            for (var dy = 0; dy < radius; dy++)
            {
                if ((dx * dx) + (dy * dy) > radius * radius)
                {
                    var (left, right) = (radius - 1 - dx, picture.Width - radius + dx);
                    var (bottom, top) = (radius - 1 - dy, picture.Height - radius + dy);
                    picture.SetPixel(left, bottom, Color.Clear);
                    picture.SetPixel(right, bottom, Color.Clear);
                    picture.SetPixel(left, top, Color.Clear);
                    picture.SetPixel(right, top, Color.Clear);
                }
            }
        }
    }

    private void Show(Image image, MiniMapItem item)
    {
        image.Sprite = ShapeSprites[(int)item.Shape];
        image.Color = item.Color;
        image.RectTransform.SizeDelta = item.Size * Scale;
        image.RectTransform.AnchoredPosition = item.Pos * Scale;
    }
}
