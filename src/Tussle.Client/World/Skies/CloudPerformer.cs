namespace Tussle.Client.World;

/// <summary>A cloud on its way across the map, which fades near the map's edges.</summary>
public sealed class CloudPerformer : Component, IPresentationUpdator, ICloudView
{
    private const float FadePerUnit = 0.5f;

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    /// <summary>How far inside the edges the fading begins.</summary>
    public float FadeDist { get; set; } = 4;

    public SpriteRenderer? SpriteRenderer { get; set; }

    public Cloud? Cloud { get; set; }

    public static CloudPerformer? Create(Cloud cloud, string resKey)
    {
        if (GameObjectPoolMgr.Alloc(resKey, GameStuff.DynRoot) is not { } model)
        {
            return null;
        }

        var performer = model.GetComponent<CloudPerformer>() ?? model.AddComponent<CloudPerformer>();
        performer.Cloud = cloud;
        GameStuff.AddPresentationUpdator(performer);
        return performer;
    }

    public void SetScale(long scale, bool flipX)
    {
        var size = scale.FixToFloat();
        Node.LocalScale = new Vector3(flipX ? -size : size, size, 1);
    }

    public void Release()
    {
        GameStuff.RemovePresentationUpdator(this);
        Cloud = null;
        GameObjectPoolMgr.Recycle(Node);
    }

    public void UpdatePresentation()
    {
        if (Cloud is null)
        {
            return;
        }

        var pos = Vector2.Lerp(Cloud.Start.ToVector2(), Cloud.End.ToVector2(), TravelledFraction(Cloud));
        Node.LocalPosition = pos.ToVector3();

        if (SpriteRenderer is not null && GameStuff.GameContext?.Map.Config is { } map)
        {
            var outside = Math.Max(Math.Max(-pos.X, pos.X - map.Width), Math.Max(-pos.Y, pos.Y - map.Height));
            SpriteRenderer.Color = SpriteRenderer.Color.WithAlpha(Math.Clamp(1 - ((outside + FadeDist) * FadePerUnit), 0, 1));
        }
    }

    /// <summary>Travelled logic frames and the part of the current one, over the whole path. A path of no frames is already done, as in the simulation.</summary>
    private static float TravelledFraction(Cloud cloud)
    {
        if (cloud.TotalFrame <= 0)
        {
            return 1;
        }

        return Math.Clamp((cloud.CurFrame + GameStuff.FrameProgress) / cloud.TotalFrame, 0, 1);
    }
}
