using System.Text.Json;

namespace Tussle.Core.Records;

/// <summary>The family of the configuration objects.</summary>
public sealed class ResMetaSingletonAttribute : TypeRegisterAttribute;

/// <summary>
/// The base of a configuration object that is filled from the JSON file its <see cref="ResourceConfigAttribute"/> names, and
/// again when the language or the files change. Fields that the file does not name keep their values.
/// </summary>
[ResMetaSingleton]
public abstract class ResMetaSingleton<T> : Singleton<T>
    where T : ResMetaSingleton<T>, new()
{
    public static readonly string? Key = ResourceConfigAttribute.GetResouceKey<T>();

    private readonly string? _resKey = Key;

    public void Reload()
    {
        try
        {
            Json.Overwrite(string.IsNullOrEmpty(_resKey) ? null : ResUtility.ReadAssetText(_resKey), this);
        }
        catch (JsonException error)
        {
            Log.Error($"Cannot read {_resKey}: {error.Message}");
        }

        OnReload();
    }

    protected override void Initialize()
    {
        Localization.Instance.DataChgDlg += Reload;
        ResUtility.ResUpdateCallback += Reload;
        Reload();
    }

    protected override void Uninitialize()
    {
        if (Localization.HasInstance)
        {
            Localization.Instance.DataChgDlg -= Reload;
        }

        ResUtility.ResUpdateCallback -= Reload;
    }

    /// <summary>Runs after every reload, to work out again whatever is derived from the fields.</summary>
    protected virtual void OnReload()
    {
    }
}
