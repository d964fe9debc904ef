namespace Tussle.Battle.Sequences;

/// <summary>The settings that all clips which put an effect into the scene share.</summary>
public abstract class EffectClipMeta
{
    public FsPosParam Pos = new();

    /// <summary>Ties the effect to the entity of <see cref="Pos"/>.</summary>
    public bool Attach;

    public FsDirParam Dir = new() { Type = DirParamType.FixedDir };
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
    public bool DestroyOnEnd = true;
}

/// <summary>A clip that shows an effect while it runs. It changes nothing in the battle.</summary>
public abstract class EffectClip<T, MetaT> : FunctionClip<T, MetaT>
    where T : FunctionClip, new()
    where MetaT : EffectClipMeta, new()
{
    private IEffectView? _go;

    /// <summary>Creates the effect and shapes it. Null when nothing is shown.</summary>
    protected abstract IEffectView? CreateEffect();

    protected sealed override void OnStart()
    {
        _go = CreateEffect();
        if (_go is not null)
        {
            Param.SetGameObject(Meta.StoreIndex, _go);
        }
    }

    protected sealed override void OnStop()
    {
        if (Meta.DestroyOnEnd)
        {
            Param.SetGameObject(Meta.StoreIndex, null);
            _go?.Release();
        }

        _go = null;
    }

    /// <summary>Null when the entity that the effect belongs to is gone.</summary>
    protected ViewPlace? GetPlace(long height, bool scalesWithEntity)
    {
        if (Meta.Pos.GetEntity(Param) is not { } entity)
        {
            return Meta.Pos.Type == PosParamType.SelectedEntityPos ? null : ViewPlace.At(Meta.Pos.GetPos(Param), height);
        }

        if (!Meta.Attach)
        {
            return ViewPlace.At(Meta.Pos.GetPos(Param), height);
        }

        var anchor = scalesWithEntity ? ViewAnchor.Scaled : ViewAnchor.Root;
        return ViewPlace.On(entity, anchor) with { Pos = Meta.Pos.GetOffset(), Height = height };
    }

    /// <summary>An attached effect grows with its entity through its anchor; a free one takes the entity's scale once.</summary>
    protected void Resize(IEffectView effect, float scale, bool scalesWithEntity)
    {
        if (scalesWithEntity && !Meta.Attach && Meta.Pos.GetEntity(Param) is { } entity)
        {
            scale *= entity.Transform2D.Scale.FixToFloat();
        }

        effect.SetScale(scale, scale);
    }

    protected void UpdateDirection(DirMode mode) => UpdateDirection(_go, mode);

    protected void UpdateDirection(IEffectView? effect, DirMode mode)
    {
        // An entity's direction is that of the position's entity, whichever slot the direction names.
        if (Meta.Dir.Type != DirParamType.SelectedEntityDir)
        {
            effect?.Face(mode, Meta.Dir.GetAngle(Param), Meta.Dir.GetDir(Param).x < 0);
        }
        else if (Meta.Pos.GetEntity(Param) is { } entity)
        {
            effect?.FaceLike(mode, entity);
        }
    }
}
