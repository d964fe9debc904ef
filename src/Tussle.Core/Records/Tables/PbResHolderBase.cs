using System.Reflection;
using Google.Protobuf;
using Google.Protobuf.Collections;

namespace Tussle.Core.Records;

/// <summary>
/// What the table holders share: a file that is read on first use and forgotten when the data files change. Each language has
/// files of its own, so a table read in another language than the one now in use is forgotten as well.
/// </summary>
public abstract class PbResHolderBase<T> : IDisposable, ITableFile
    where T : class, IMessage<T>, new()
{
    private const BindingFlags GeneratedMember = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>The table's records, by the name that the generator gives the member behind <c>Datas</c>.</summary>
    private static readonly FieldInfo? Field = FindGeneratedField(typeof(T), "datas_");

    private readonly string _resPath;

    // The language whose file the held table came from. The holder outlives the text table that chose it.
    private string? _readLanguage;

    private protected PbResHolderBase(string resPath, Action? callback)
    {
        _resPath = resPath;
        ReloadCallback = callback;
        ResUtility.ResUpdateCallback += OnResBinUpdate;
        TableReadAhead.Add(this);
    }

    /// <summary>Runs after the table was dropped, so that the owner can rebuild what it derives from it.</summary>
    public Action? ReloadCallback { get; set; }

    /// <summary>Whether the file of the language in use is read and not dropped since.</summary>
    public bool IsRead => IsHeld && _readLanguage == ResUtility.CurrentLanguage;

    /// <summary>
    /// Reads the file now. A table of another language is dropped first, so that its owner is told; an owner that reads the
    /// table again when told has read it for this call, and keeps lookups made of the very rows held.
    /// </summary>
    public void Reload()
    {
        if (IsHeld && !IsRead)
        {
            OnResBinUpdate();
            if (IsRead)
            {
                return;
            }
        }

        Read();
    }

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

    /// <summary>Whether a table is held, in whichever language.</summary>
    private protected abstract bool IsHeld { get; }

    private protected abstract void Read();

    private protected abstract void Drop();

    /// <summary>Forgets a table read in another language, as an update would: the next access reads the current one.</summary>
    private protected void DropAnotherLanguage()
    {
        if (IsHeld && !IsRead)
        {
            OnResBinUpdate();
        }
    }

    private protected T? ReadTable()
    {
        _readLanguage = ResUtility.CurrentLanguage;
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
