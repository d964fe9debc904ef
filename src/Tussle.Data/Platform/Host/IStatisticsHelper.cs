namespace Tussle.Data.Platform;

/// <summary>What the host application knows about the device.</summary>
public interface IStatisticsHelper
{
    /// <summary>The key of the installed package.</summary>
    string getMark();

    string getImei();

    string getIp();

    string getManufacturer();

    string getResolution();

    string getNetwork();

    string? getSysData(string key);

    void setSysData(string key, string value);

    /// <summary>Answered later by the message "receiveLoaction", if the host knows where it is.</summary>
    void androidGetlocation();
}
