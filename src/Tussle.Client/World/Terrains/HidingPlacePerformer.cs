namespace Tussle.Client.World;

/// <summary>What both kinds of bush do: turn translucent while the own camp sees into them, and rustle when entered.</summary>
public abstract class HidingPlacePerformer : TerrainPerformer
{
    private const float SeenIntoAlpha = 0.8f;
    private const float RustleInterval = 0.5f;

    private MapGrid? _grid;
    private bool _active;
    private float _lastTriggerTime;

    public string? CollisionEffect { get; set; }

    public float EffectTime { get; set; } = 2;

    protected virtual bool ReactsToEntry => true;

    /// <summary>
    /// Stops or resumes the rustling, as the bush leaves or enters the scene. It stays subscribed meanwhile, so that culling
    /// makes no garbage, and keeps its translucency up to date.
    /// </summary>
    public void SetActive(bool active) => _active = active;

    public void OnHiddenLayerChange() => SetAlpha(_grid.IsVisable(GameStuff.HostCamp) ? SeenIntoAlpha : 1);

    public void OnEntityEnter(Entity ent)
    {
        if (!_active || GameStuff.TotalTime - _lastTriggerTime < RustleInterval || (ent.Unit is null && ent.Bullet is null))
        {
            return;
        }

        Rustle(ent);
        if (!string.IsNullOrEmpty(CollisionEffect))
        {
            GameStuff.ShowEffect(CollisionEffect, Node, EffectTime);
        }

        _lastTriggerTime = GameStuff.TotalTime;
    }

    protected abstract void SetAlpha(float alpha);

    protected abstract void Rustle(Entity visitor);

    protected override void OnInitialize()
    {
        // A pooled bush may come from an earlier battle, whose clock had run further.
        _lastTriggerTime = 0;
        _grid = Terrain!.Context.Map.GetGrid(Terrain.Pos.x, Terrain.Pos.y);
        SetActive(IsActiveAndEnabled);
        if (ReactsToEntry)
        {
            _grid.EntityEnterGridCallback += OnEntityEnter;
        }

        _grid.HiddenLayer?.ChangedCallback += OnHiddenLayerChange;
    }

    protected override void OnUninitialize()
    {
        SetActive(false);
        _grid?.HiddenLayer?.ChangedCallback -= OnHiddenLayerChange;
        _grid?.EntityEnterGridCallback -= OnEntityEnter;
        SetAlpha(1);
        _grid = null;
    }

    protected override void OnEnable() => SetActive(true);

    protected override void OnDisable() => SetActive(false);
}
