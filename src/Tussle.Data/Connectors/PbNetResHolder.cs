using Google.Protobuf;

namespace Tussle.Data.Connectors;

/// <summary>
/// One record that the server provides, with a file cache. The server announces the record's MD5; the owner asks for the
/// record itself only when <see cref="NeedUpdate"/> says that the cache does not have it.
/// </summary>
public class PbNetResHolder<T>(string fileName)
    where T : class, IMessage<T>, new()
{
    private string _destMd5 = "";
    private bool _readFromLocal;

    /// <summary>Raised whenever a record is set.</summary>
    public event Action? UpdateCallback;

    public T? Data { get; private set; }

    public bool NeedUpdate { get; private set; } = true;

    /// <summary>For an owner that wants to mark the holders it has asked for.</summary>
    public bool IsRequesting { get; protected set; }

    public virtual string FilePath => $"{Utility.PersistentDataPath}/Pb/{fileName}.dat";

    /// <summary>Takes the record from the cache file, if that is the announced version.</summary>
    public bool LoadFromCache()
    {
        try
        {
            // Versions are compared as text, and the servers write them in lower case.
            byte[]? bytes = Utility.SafeReadAllBytes(FilePath);
            if (bytes is null || Utility.GetMd5(bytes).ToLowerInvariant() != _destMd5)
            {
                return false;
            }

            Data = Utility.LoadPbRes<T>(bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {FilePath}: {error.Message}");
            return false;
        }
    }

    /// <summary>Takes an announced version. Only the first one is looked for in the cache.</summary>
    public void SetMd5(string? md5)
    {
        md5 ??= "";
        if (_readFromLocal || md5 == _destMd5)
        {
            return;
        }

        bool isFirst = _destMd5.Length == 0;
        _destMd5 = md5;
        NeedUpdate = !(isFirst && LoadFromCache());
        if (!NeedUpdate)
        {
            UpdateCallback?.Invoke();
        }
    }

    /// <summary>Sets a record of the client's own tables, which no announcement replaces.</summary>
    public void SetData(T? data)
    {
        Data = data;
        _destMd5 = "";
        _readFromLocal = true;
        NeedUpdate = false;
        UpdateCallback?.Invoke();
    }

    /// <summary>Sets a record from the server and caches it. The version stays the one last announced.</summary>
    public void SetData(T? data, string md5)
    {
        Data = data;
        _readFromLocal = false;
        NeedUpdate = false;
        if (data is not null)
        {
            SaveToCache(data);
        }

        UpdateCallback?.Invoke();
    }

    private void SaveToCache(T data)
    {
        try
        {
            // Something in the way of the cache's folder or file is moved aside, not left to stop all caching.
            if (Path.GetDirectoryName(FilePath) is { } folder)
            {
                DamagedFiles.EnsureFolder(folder);
            }

            if (Directory.Exists(FilePath))
            {
                DamagedFiles.SetAside(FilePath);
            }

            Utility.SafeWriteAllBytes(FilePath, Utility.SavePbRes(data));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next start asks the server again.
            Log.Warning($"Cannot write {FilePath}: {error.Message}");
        }
    }
}
