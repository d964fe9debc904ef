using System.Text.Json;

namespace Tussle.Battle.Weapons;

/// <summary>Settings that refuse to be read when they would hang or crash a battle.</summary>
public abstract class CheckedMeta : ISerializationCallbacks
{
    public void OnBeforeSerialize()
    {
        // Every field is stored as it stands.
    }

    public void OnAfterDeserialize() => Validate();

    protected static void RequirePositive(long value, string field)
    {
        if (value <= 0)
        {
            throw new JsonException($"{field}: must be more than 0.");
        }
    }

    protected static void RequireAny<T>(T[]? entries, string field)
    {
        if (entries is not { Length: > 0 })
        {
            throw new JsonException($"{field}: needs at least one entry.");
        }
    }

    protected abstract void Validate();
}
