namespace Tussle.Client.Hud;

/// <summary>The three sizes of bar: a hero's, a small unit's and a boss's or building's.</summary>
internal static class UnitHudTemplates
{
    private const float Rim = 5;
    private const float NameLift = 0.29f;
    private const float NameSize = 0.26f;
    private const float NameOutline = 0.16f;

    // The field draws a few marks over its figures on this layer at orders up to 0 (a guide path's pointer, Survival's closing
    // edge, sparks along a route, a trophy's count), which are sorted by depth against what shares their order: a bar's back
    // at 0 let such a mark just south of its hero lie over it. The bars and names come after every one of them, and under the
    // mode's badges.
    private const int BarOrder = 10;
    private const int WordsOrder = BarOrder + 5;
    private const int TieOrder = BarOrder - 2;

    /// <summary>How high a hero's name reaches above the point of its bar, its outline included; the name is centred on its node.</summary>
    public const float NameReach = NameLift + (NameSize * (0.5f + NameOutline));

    public static void Register()
    {
        Templates.Register(UnitHud.HudRes[(int)HudType.Default], BuildHero);
        Templates.Register(UnitHud.HudRes[(int)HudType.Small], () => BuildBar(new Vector2(44, 6), autoHide: true).Node);
        Templates.Register(UnitHud.HudRes[(int)HudType.Big], () => BuildBar(new Vector2(110, 11), autoHide: false).Node);
    }

    private static Node BuildHero()
    {
        Vector2 size = new(68, 9);
        UnitHud hud = BuildBar(size, autoHide: false);
        hud.HpTile = AddMesh(hud.HpNode, "Tiles", order: BarOrder + 4, new TiledSprite
        {
            Sprite = Art("Mark"),
            Size = size,
            TileWidth = 1.2f,
            Dynamic = true,
        });

        AnimationClip shake = new AnimationClip("Hurt")
            .Angle("", (0, 0), (0.05f, 7), (0.12f, -5), (0.2f, 0))
            .Scale("", (0, 1), (0.05f, 1.2f), (0.2f, 1));
        hud.HpHurtAnim = hud.HpNode.AddComponent(new ClipPlayer(shake) { PlayAutomatically = false });

        hud.NameNode = Place(hud.Node, "Name", 0, NameLift);
        hud.NameText = hud.NameNode.AddComponent(
            new TextMesh
            {
                FontSize = NameSize,
                OutlineWidth = NameOutline,
                SortingLayer = SortingLayer.ForeGround,
                SortingOrder = WordsOrder,
                // A copy of the label that shows a longer name than the last unit it stood over then makes no garbage.
                LongestText = HudMeshes.LongestName,
            });
        hud.NameTie = BuildTie(hud.Node);
        hud.UltimateSkillNode = AddSprite(Place(hud.HpNode, "Ultimate", 0.64f, 0), Art("Ultimate")).Node;

        hud.ReloadNode = Place(hud.Node, "Reload", 0, -0.17f);
        hud.ReloadBack = AddFill(hud.ReloadNode, "Back", order: BarOrder, new Vector2(52, 8), Palette.Ink);
        hud.ReloadRatio = AddFill(hud.ReloadNode, "Fill", order: BarOrder + 1, new Vector2(48, 4), Palette.Gold);
        hud.WeaponIcon = AddSprite(Place(hud.ReloadNode, "Icon", -0.54f, -0.04f), sprite: null);
        return hud.Node;
    }

    // A unit long, as the tie stretches it to its length; under the bars and names, which it runs beneath on its way.
    private static NameTie BuildTie(Node root)
    {
        Node node = root.CreateChild("Tie");
        NameTie tie = node.AddComponent(new NameTie
        {
            Rim = AddMesh(node, "Rim", order: TieOrder, new FilledSprite { Sprite = Art("Fill"), Size = new Vector2(64, 5), Color = Palette.Ink }),
            Line = AddMesh(node, "Line", order: TieOrder + 1, new FilledSprite { Sprite = Art("Fill"), Size = new Vector2(64, 2.5f), Color = Palette.White }),
        });
        tie.Untie();
        return tie;
    }

    private static UnitHud BuildBar(Vector2 size, bool autoHide)
    {
        Node root = new("UnitHud");
        Node bar = root.CreateChild("Hp");
        AddFill(bar, "Back", order: BarOrder, size + new Vector2(Rim), Palette.Ink).Sprite = Art("Back");
        return root.AddComponent(new UnitHud
        {
            HpNode = bar,
            SmoothHpRatio = AddFill(bar, "Trail", order: BarOrder + 1, size, Palette.Gold),
            ShieldRatio = AddFill(bar, "Shield", order: BarOrder + 2, size, Palette.White),
            HpRatio = AddFill(bar, "Health", order: BarOrder + 3, size, Palette.Green),
            AutoHideHpBar = autoHide,
        });
    }

    private static Sprite? Art(string name) => ArtLibrary.LoadSprite($"Hud/Bars/{name}");

    private static Node Place(Node parent, string name, float x, float y)
    {
        Node node = parent.CreateChild(name);
        node.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    private static SpriteRenderer AddSprite(Node node, Sprite? sprite) =>
        node.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayer = SortingLayer.ForeGround, SortingOrder = WordsOrder });

    private static FilledSprite AddFill(Node parent, string name, int order, Vector2 size, Color color) =>
        AddMesh(parent, name, order, new FilledSprite { Sprite = Art("Fill"), Size = size, Color = color, Dynamic = true });

    private static T AddMesh<T>(Node parent, string name, int order, T mesh)
        where T : Component
    {
        Node node = parent.CreateChild(name);
        node.AddComponent(new MeshRenderer { SortingLayer = SortingLayer.ForeGround, SortingOrder = order });
        return node.AddComponent(mesh);
    }
}
