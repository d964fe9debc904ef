using Google.Protobuf;

namespace Tussle.Core.Records;

/// <summary>Holds the message of one table file.</summary>
public sealed class PbResHolder<T>(string resPath, Action? callback = null) : PbResHolderBase<T>(resPath, callback)
    where T : class, IMessage<T>, new()
{
    private T? _data;

    /// <summary>The message; null while the file cannot be read, in which case the next access tries again.</summary>
    public T? Data
    {
        get
        {
            DropAnotherLanguage();
            return _data ??= ReadTable();
        }
    }

    private protected override void Read() => _data = ReadTable();

    private protected override bool IsHeld => _data is not null;

    private protected override void Drop() => _data = null;
}
