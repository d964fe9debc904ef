/*
 * Shows a pooled picture over an entity: Initialize takes it from the pool, UpdatePresentation
 * moves it and marks its end, and UIHud then calls Unitialize to give it back.
 */
namespace Tussle.Client.Hud;

/// <summary>An expression that follows an entity for two seconds.</summary>
public sealed class ExpressionHud : IPresentationUpdator
{
    /// <summary>
    /// ExpressionTemplates registers ids 1 to 10 under this same prefix, so id 3 is looked up as
    /// AbRes/Expression/expression_3.
    /// </summary>
    public const string ResPrefix = "AbRes/Expression/expression_";

    private const float ShowSeconds = 2;
    private const float Lift = 0.35f;

    private float _startTime;
    private bool _finish;
    private PoolObjectHandle<Entity> _targetEntity;
    private Node? _obj;

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public bool Finished => _finish;

    public Entity? TargetEntity => _targetEntity.Value;

    public void Initialize(Entity ent, Node parent, int expId)
    {
        _targetEntity = ent;
        _startTime = Clock.RealTime;
        _finish = false;
        _obj = GameObjectPoolMgr.Alloc($"{ResPrefix}{expId}", parent);
        SceneUtility.TakeParentLayer(_obj);
    }

    public void Unitialize()
    {
        _targetEntity = default;
        GameObjectPoolMgr.Recycle(ref _obj);
    }

    public void UpdatePresentation()
    {
        // Only marks the end: UIHud tests Finished before each update, so the picture is dropped
        // on its next pass.
        _finish |= Clock.RealTime - _startTime > ShowSeconds;
        if (TargetEntity is { } ent)
        {
            _obj?.Position = HudFacts.Above(ent, Lift);
        }
    }
}
