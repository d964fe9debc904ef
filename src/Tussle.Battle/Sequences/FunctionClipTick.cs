namespace Tussle.Battle.Sequences;

/// <summary>The settings that every instant clip has.</summary>
public class FunctionClipTickMeta
{
    /// <summary>Acts at the clip's start. Otherwise it acts at its end, also when that comes early.</summary>
    public bool Start = true;
}

/// <summary>A clip that acts once.</summary>
public abstract class FunctionClipTick<T, MetaT> : FunctionClip<T, MetaT>
    where T : FunctionClip, new()
    where MetaT : FunctionClipTickMeta, new()
{
    protected abstract void OnTick();

    protected sealed override void OnStart()
    {
        if (Meta.Start)
        {
            OnTick();
            Finish();
        }
    }

    protected sealed override void OnStop()
    {
        if (!Meta.Start)
        {
            OnTick();
        }
    }
}
