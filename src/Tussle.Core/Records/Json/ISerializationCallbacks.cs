namespace Tussle.Core.Records;

/// <summary>An object that prepares its stored fields before it is written and completes itself after it is read.</summary>
public interface ISerializationCallbacks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
