namespace Tussle.Data.Platform;

/// <summary>The device data of a desktop, which has no IMEI and tells neither its address nor where it stands.</summary>
public class StandInStatisticsHelper : IStatisticsHelper
{
    public virtual string getMark() => "tussle.desktop";

    public virtual string getImei() => "";

    public string getIp() => "";

    public string getManufacturer() => "";

    public string getResolution() => $"{Screen.Width}x{Screen.Height}";

    public string getNetwork() => "wifi";

    public string? getSysData(string key) => SettingsStore.GetString(key);

    public void setSysData(string key, string value)
    {
        SettingsStore.SetString(key, value);
        SettingsStore.Save();
    }

    public virtual void androidGetlocation()
    {
        // The question stays unanswered, as on a phone whose owner refuses it.
    }
}
