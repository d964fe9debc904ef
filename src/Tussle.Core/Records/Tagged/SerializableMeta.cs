using System.Text.Json;

namespace Tussle.Core.Records;

/// <summary>A record that names a registered behaviour class and carries that class's settings as a JSON text.</summary>
public class SerializableMeta : ISerializationCallbacks
{
    /// <summary>The behaviour class; null when the record names none or an unknown one.</summary>
    public Type? Type;

    /// <summary>The settings, an object of <see cref="MetaType"/>.</summary>
    public object? Meta;

    [Stored]
    private string? _v;

    [Stored]
    private string? _t;

    /// <summary>The family that the record chooses from.</summary>
    public virtual Type? TypeKey => null;

    public string? TypeString => _t;

    public Type? MetaType => GetMetaType(Type);

    /// <summary>The class of the object in <see cref="Meta"/>.</summary>
    private protected virtual Type? HeldType => MetaType;

    /// <summary>The settings class of a behaviour class.</summary>
    public virtual Type? GetMetaType(Type? type) => type;

    public virtual void SetType(Type? t)
    {
        if (Type != t)
        {
            Type = t;
            ResetMeta();
        }
    }

    /// <summary>Makes settings for the current class. Those that the old settings have in common with it carry over.</summary>
    public virtual void ResetMeta()
    {
        try
        {
            Meta = MetaHelper.ReadMeta(HeldType, Json.Write(Meta));
        }
        catch (JsonException)
        {
            // The two classes use one name for different things.
            Meta = MetaHelper.ReadMeta(HeldType, null);
        }
    }

    public virtual void OnBeforeSerialize()
    {
        _t = Type?.Name;
        _v = Type is null ? null : Json.Write(Meta);
    }

    public virtual void OnAfterDeserialize()
    {
        Type = TypeFactory.GetTypeByName(_t);
        if (!string.IsNullOrEmpty(_t))
        {
            _t = null;
        }

        // Settings that are left out are the defaults, and those must pass the checks that read settings pass.
        var settingsLeftOut = string.IsNullOrWhiteSpace(_v);
        Meta = Type is null ? null : MetaHelper.ReadMeta(HeldType, _v, Meta);
        _v = null;
        if (settingsLeftOut)
        {
            (Meta as ISerializationCallbacks)?.OnAfterDeserialize();
        }
    }
}

/// <summary>A <see cref="SerializableMeta"/> whose <see cref="SerializableMeta.Meta"/> is an array of settings.</summary>
public class SerializableMetaArray : SerializableMeta
{
    private protected override Type? HeldType => MetaType?.MakeArrayType();
}
