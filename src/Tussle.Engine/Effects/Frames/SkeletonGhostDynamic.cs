using Tussle.Engine.Animation;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>Leaves fading after-images behind a figure, for as long as it is active and bound to one.</summary>
public sealed class SkeletonGhostDynamic : Component
{
    /// <summary>The seconds between two ghosts.</summary>
    public float spawnRate = 0.05f;

    /// <summary>Gives each ghost a random colour.</summary>
    public bool dynamicColor;

    public Color32 color = new(255, 255, 255, 0);
    public bool additive = true;
    public int maximumGhosts = 10;
    public float fadeSpeed = 10;

    /// <summary>Unless set, the one that suits <see cref="additive"/>.</summary>
    public Shader? ghostShader;

    /// <summary>1 gives plain silhouettes, 0 tinted pictures.</summary>
    public float textureFade = 1;

    /// <summary>Draws ghosts at the figure's own sorting order instead of one below it.</summary>
    public bool sortWithDistanceOnly;

    public float zOffset;

    [NotCloned]
    private readonly Dictionary<Material, Material> materialTable = [];

    [NotCloned]
    private readonly List<GhostRenderer> pool = [];

    [NotCloned]
    private int poolIndex;

    private float nextSpawnTime;
    private RigAnimator? skeletonRenderer;

    /// <summary>Binds it to a figure, or to none.</summary>
    public void SetRenderer(RigAnimator? renderer) => skeletonRenderer = renderer;

    protected override void OnStart()
    {
        ghostShader ??= additive ? Shader.Ghost : Shader.Default;
        nextSpawnTime = Clock.Time + spawnRate;
        for (var i = 0; i < maximumGhosts; i++)
        {
            var node = SceneGraph.CreateNode($"{Node.Name} Ghost");
            node.SetActive(false);
            pool.Add(node.AddComponent<GhostRenderer>());
        }

        if (GetComponent<RigAnimator>() is { } own)
        {
            SetRenderer(own);
        }
    }

    protected override void OnUpdate()
    {
        if (pool.Count == 0 || !skeletonRenderer.IsAlive() || skeletonRenderer.Skeleton is null || Clock.Time < nextSpawnTime)
        {
            return;
        }

        Spawn(pool[poolIndex], skeletonRenderer);
        poolIndex = (poolIndex + 1) % pool.Count;
        nextSpawnTime = Clock.Time + spawnRate;
    }

    protected override void OnDestroy()
    {
        pool.ForEach(ghost => ghost.Node.DestroyNow());
        pool.Clear();
        materialTable.Clear();
        SetRenderer(null);
    }

    private void Spawn(GhostRenderer ghost, RigAnimator figure)
    {
        if (figure.IsMeshDirty)
        {
            figure.RebuildMesh();
        }

        ghost.SharedMaterial = GhostMaterialOf(figure.SharedMaterial);
        ghost.SortingLayer = figure.SortingLayer;
        ghost.SortingOrder = sortWithDistanceOnly ? figure.SortingOrder : figure.SortingOrder - 1;

        // On the figure's layer, so that a hidden figure is not given away by its ghosts.
        var source = figure.Node;
        ghost.Node.Layer = source.Layer;
        ghost.Node.SetLocalPlacement(source.TransformPoint(new Vector3(0, 0, zOffset)), source.WorldScale, source.Rotation);
        ghost.Show(figure, dynamicColor ? DrawColor() : color, additive, fadeSpeed);
    }

    private Color32 DrawColor() => (Color32)new Color(SceneRandom.Value, SceneRandom.Value, SceneRandom.Value) with { A = color.A };

    private Material GhostMaterialOf(Material source)
    {
        if (!materialTable.TryGetValue(source, out var material))
        {
            material = materialTable[source] = new Material(source) { Shader = ghostShader ?? Shader.Ghost, Color = Color.White };
            material.SetFloat(ShaderProperty.TextureFade, textureFade);
        }

        return material;
    }
}
