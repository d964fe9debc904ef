/*
 * Gives a terrain block random pictures and shows its edge only on the sides where the
 * neighbouring cell holds no terrain entity. OnInitialize subscribes to those neighbouring cells,
 * and a change in one only raises a flag. The next UpdatePresentation then redraws the edges once,
 * however many changes came before it. OnUninitialize must drop the same subscriptions, or the
 * cells would go on calling a block that is no longer shown.
 */
namespace Tussle.Client.World;

/// <summary>A block that fills a cell, and has edges only where no other block is beside it.</summary>
public sealed class RandomMapGridPerformer : EntityPerformer
{
    /// <summary>
    /// Must keep the order of Edges, since one index serves both; it also limits Edges to four
    /// entries.
    /// </summary>
    private static readonly IntVec2[] EdgeOffset = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    private readonly List<MapGrid> _neighbours = [];
    private bool needRefresh;

    public SpriteRenderer Center { get; set; } = null!;

    /// <summary>Up, down, left and right.</summary>
    public SpriteRenderer[] Edges { get; set; } = [];

    public Sprite?[] CenterSprites { get; set; } = [];

    public Sprite?[] EdgeSprites { get; set; } = [];

    public float FadeInTime { get; set; } = 1;

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        if (needRefresh)
        {
            RefreshEdge();
        }
    }

    public void OnGridChange(Entity? oldEnt, Entity? newEnt) => needRefresh = true;

    public void RefreshEdge()
    {
        needRefresh = false;
        for (var i = 0; i < _neighbours.Count; i++)
        {
            Edges[i].Node.SetActive(_neighbours[i].TerrainEntity is null);
        }
    }

    public IEnumerator FadeIn()
    {
        var alpha = 0f;
        while (alpha < 1)
        {
            // With a FadeInTime of 1 and frames of 0.25 seconds, alpha goes 0.25, 0.5, 0.75, 1 and
            // the loop ends.
            alpha += Clock.DeltaTime / FadeInTime;
            SetAlpha(Math.Min(1, alpha));
            yield return null;
        }
    }

    protected override void OnInitialize()
    {
        ChoosePictures(GameWorld.Instance.ArtRandom);

        var cell = Entity.Transform2D.Pos.ToIntVec2();
        for (var i = 0; i < Edges.Length; i++)
        {
            var neighbour = Entity.Transform2D.Context.Map.GetGrid(cell.x + EdgeOffset[i].x, cell.y + EdgeOffset[i].y);
            neighbour.TerrainEntityChgCallback += OnGridChange;
            _neighbours.Add(neighbour);
        }

        RefreshEdge();
        SetAlpha(1);
        // Blocks present at frame 0 show at full alpha at once; only later ones fade in.
        if (GameStuff.CurrentFrame != 0 && Node.ActiveInHierarchy)
        {
            StartCoroutine(FadeIn());
        }
    }

    protected override void OnUninitialize()
    {
        StopAllCoroutines();
        foreach (var neighbour in _neighbours)
        {
            neighbour.TerrainEntityChgCallback -= OnGridChange;
        }

        _neighbours.Clear();
    }

    private void ChoosePictures(FastRandom random)
    {
        if (CenterSprites.Length > 0)
        {
            Center.Sprite = CenterSprites[random.NextInt(CenterSprites.Length)];
        }

        if (EdgeSprites.Length == 0)
        {
            return;
        }

        foreach (var edge in Edges)
        {
            edge.Sprite = EdgeSprites[random.NextInt(EdgeSprites.Length)];
            edge.FlipX = random.NextInt(2) == 0;
        }
    }

    private void SetAlpha(float alpha)
    {
        // Replaces the whole colour by white, so a tint set on these renderers is lost.
        Center.Color = Color.White.WithAlpha(alpha);
        foreach (var edge in Edges)
        {
            edge.Color = Center.Color;
        }
    }
}
