/*
 * Carries an entity round a centre entity and then drops it. While BlowObj still resolves, each
 * Update hands over to Whirl, which sets angle, height and position; once it no longer does,
 * Update integrates gravity itself until the height is back to zero or less. OnStart applies the
 * SweptUp restraint and OnStop releases it.
 */
namespace Tussle.Battle.Kernel;

/// <summary>What sweeps an entity up, and the spiral it is carried on.</summary>
public sealed class GaBlowUpParam : GameActionParam
{
    public PoolObjectHandle<Entity> BlowObj;
    public PoolObjectHandle<Entity> Entity;
    public long SpeedY;
    public long MaxHeight;
    public long Radius;
    public long AngleSpeed;
    public string? AudioRes;
}

/// <summary>Whirls an entity around a tornado for as long as that lasts, then lets it fall.</summary>
public sealed class GaBlowUp : GameAction<GaBlowUpParam>
{
    private long _curAngle;
    /// <summary>
    /// Whirl rewrites this to SpeedY each frame, so the fall starts with that speed even if the
    /// entity was being held at MaxHeight.
    /// </summary>
    private long _curSpeedY;

    public override bool Update()
    {
        if (Param.Entity.Value?.Transform2D is not { } transform)
        {
            return false;
        }

        if (Param.BlowObj.Value is { } blowObj)
        {
            Whirl(transform, blowObj);
            return true;
        }

        _curSpeedY -= FallPerFrame;
        transform.HeightPos += _curSpeedY.FixMul(FrameSeconds);
        return transform.HeightPos > 0;
    }

    protected override void OnStart()
    {
        _curAngle = 0;
        _curSpeedY = 0;
        if (Param.Entity.Value is not { } entity)
        {
            return;
        }

        Restraint.SweptUp.Apply(entity);
        if (Param.BlowObj.Value is { } blowObj)
        {
            var offset = entity.Transform2D.Pos - blowObj.Transform2D.Pos;
            // Starting from the entity's present bearing keeps it on its own side of the centre;
            // only its distance jumps to Radius.
            _curAngle = FixedMath.FixAtan2(offset.y, offset.x);
            BattleHost.View.PlaySound(Param.AudioRes, blowObj.SkinId, ViewPlace.On(entity));
        }
    }

    protected override void OnStop()
    {
        if (Param.Entity.Value is { } entity)
        {
            // The last falling step can end below the ground, and Stop can come in mid-air.
            entity.Transform2D.HeightPos = 0;
            Restraint.SweptUp.Release(entity, Param.BlowObj.Value);
        }
    }

    private void Whirl(ComTransform2D transform, Entity blowObj)
    {
        _curAngle = FixedMath.Repeat(_curAngle + Param.AngleSpeed.FixMul(FrameSeconds), FixedMath.TwoPi);
        _curSpeedY = Param.SpeedY;

        var outwards = Vector2d.CreateRotation(_curAngle);
        transform.Direction = -outwards;
        transform.HeightPos = Math.Min(transform.HeightPos + Param.SpeedY.FixMul(FrameSeconds), Param.MaxHeight);
        transform.SetPosition(blowObj.Transform2D.Pos + outwards.FixMul(Param.Radius), TransformType.Effect, blowObj);
    }
}
