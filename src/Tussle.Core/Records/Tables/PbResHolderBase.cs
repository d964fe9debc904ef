using System.Reflection;
using Google.Protobuf;
using Google.Protobuf.Collections;

namespace Tussle.Core.Records;

/// <summary>What the table holders share: a file that is read on first use and forgotten when the data files change.</summary>
public abstract class PbResHolderBase<T> : IDisposable, ITableFile
    where T : class, IMessage<T>, new()
{
    private const BindingFlags GeneratedMember = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>The table's records, by the name that the generator gives the member behind <c>Datas</c>.</summary>
    private static readonly FieldInfo? Field = FindGeneratedField(typeof(T), "datas_");

    private readonly string _resPath;

    private protected PbResHolderBase(string resPath, Action? callback)
    {
        _resPath = resPath;
        ReloadCallback = callback;
        ResUtility.ResUpdateCallback += OnResBinUpdate;
        TableReadAhead.Add(this);
    }

    /// <summary>Runs after the table was dropped, so that the owner can rebuild what it derives from it.</summary>
    public Action? ReloadCallback { get; set; }

    /// <summary>Whether the file is read and not dropped since.</summary>
    public abstract bool IsRead { get; }

    /// <summary>Reads the file now.</summary>
    public abstract void Reload();

    public void OnResBinUpdate()
    {
        Drop();
        ReloadCallback?.Invoke();
    }

    public void Dispose()
    {
        ResUtility.ResUpdateCallback -= OnResBinUpdate;
        TableReadAhead.Remove(this);
    }

    private protected static FieldInfo? FindGeneratedField(Type message, string name) => message.GetField(name, GeneratedMember);

    private protected abstract void Drop();

    private protected T? ReadTable()
    {
        try
        {
            return Utility.LoadPbRes<T>(ResUtility.ReadAssestBytes(_resPath));
        }
        catch (InvalidProtocolBufferException error)
        {
            Log.Error($"Cannot read {_resPath}: {error.Message}");
            return null;
        }
    }

    private protected RepeatedField<TElement> ReadRecords<TElement>() =>
        ReadTable() is { } table && Field?.GetValue(table) is RepeatedField<TElement> records ? records : [];
}
