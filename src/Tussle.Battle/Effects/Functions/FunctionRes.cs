namespace Tussle.Battle.Effects;

/// <summary>An instant effect as a record names it.</summary>
public sealed class FunctionRes : SerializableMeta
{
    /// <summary>The shared instance of the named class; null when there is no such function.</summary>
    public Function? FnInstance { get; private set; }

    public override Type? TypeKey => typeof(Function);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);

    public override void SetType(Type? t)
    {
        base.SetType(t);
        FnInstance = FunctionManager.GetFunction(Type);
    }

    public override void OnAfterDeserialize()
    {
        base.OnAfterDeserialize();
        FnInstance = FunctionManager.GetFunction(Type);
    }
}
