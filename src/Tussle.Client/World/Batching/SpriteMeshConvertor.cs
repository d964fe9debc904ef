namespace Tussle.Client.World;

/// <summary>Hands its node's sprite to the battle's batches. A batch sorts as a whole, so this suits only what lies flat.</summary>
public sealed class SpriteMeshConvertor : Component
{
    private SpriteRenderer? _spr;
    private SpriteMesh.SpriteInfo? _info;

    /// <summary>Takes the sprite back whenever the node is hidden. Otherwise it is handed over once, for good.</summary>
    public bool Dynamic { get; set; }

    protected override void OnCreate()
    {
        _spr = GetComponent<SpriteRenderer>();
        if (_spr?.Sprite is not null)
        {
            _info = new SpriteMesh.SpriteInfo(_spr) { Color = _spr.Color, FlipX = _spr.FlipX, FlipY = _spr.FlipY, RefTrans = Node };
        }
    }

    protected override void OnStart()
    {
        if (!Dynamic)
        {
            HandOver();
            DestroyNow();
        }
    }

    protected override void OnEnable()
    {
        if (Dynamic)
        {
            HandOver();
        }
    }

    protected override void OnDisable()
    {
        if (Dynamic && _info is not null && GameStuff.SpriteMeshMgr is { } batches)
        {
            _spr?.Enabled = true;
            batches.RemoveSprite(_info);
        }
    }

    private void HandOver()
    {
        if (_info is not null && GameStuff.SpriteMeshMgr is { } batches)
        {
            batches.AddSprite(_info);
            _spr?.Enabled = false;
        }
    }
}
