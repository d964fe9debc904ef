using System.Globalization;
using System.Text.Json;

namespace Tussle.Core.Records;

/// <summary>A record that carries settings as a JSON text, whose class is chosen by an enumeration field of the record.</summary>
public abstract class SerializableEnumMeta : ISerializationCallbacks
{
    /// <summary>The settings, an object of <see cref="MetaType"/>.</summary>
    public object? Meta;

    [Stored]
    private string? _v;

    /// <summary>The enumeration that chooses.</summary>
    public abstract Type TypeKey { get; }

    public abstract int TypeIntVal { get; set; }

    /// <summary>The settings class for the current value; null when that value has no settings.</summary>
    public abstract Type? MetaType { get; }

    /// <summary>Whether unreadable settings give the defaults, as for a map, rather than spoil the whole record.</summary>
    private protected virtual bool ForgivesUnreadableMeta => true;

    public void SetType(int t)
    {
        if (t != TypeIntVal || Meta is null)
        {
            TypeIntVal = t;
            ResetMeta();
        }
    }

    public virtual void ResetMeta() => Meta = MetaHelper.ReadMeta(MetaType, null);

    public virtual void OnBeforeSerialize() => _v = Json.Write(Meta);

    public virtual void OnAfterDeserialize()
    {
        try
        {
            Meta = MetaHelper.ReadMeta(MetaType, _v, Meta);
        }
        catch (JsonException error) when (ForgivesUnreadableMeta)
        {
            Log.Error($"Cannot read the {MetaType?.Name} of a {GetType().Name}: {error.Message}");
            ResetMeta();
        }

        _v = null;
    }
}

/// <summary>A <see cref="SerializableEnumMeta"/> that is chosen by its field <see cref="Type"/>.</summary>
public abstract class SerializableEnumMeta<T> : SerializableEnumMeta
    where T : struct, Enum
{
    public T Type;

    public override Type TypeKey => typeof(T);

    public override int TypeIntVal
    {
        get => Convert.ToInt32(Type, CultureInfo.InvariantCulture);
        set => Type = (T)Enum.ToObject(typeof(T), value);
    }

    public override Type? MetaType => GetMetaType(Type);

    private protected override bool ForgivesUnreadableMeta => false;

    public abstract Type? GetMetaType(T type);
}
