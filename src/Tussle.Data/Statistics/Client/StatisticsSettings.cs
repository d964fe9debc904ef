namespace KvStatistic;

/// <summary>The data servers of one deployment. None ships with the game, and without one nothing is recorded or sent.</summary>
public sealed class StatisticsSettings
{
    /// <summary>Like the other two, a base address that ends in "/dataserver/server/".</summary>
    public string TEST_HOST_SERVER = "";
    public string NORMAL_HOST_SERVER = "";
    public string ABOARD_HOST_SERVER = "";

    /// <summary>The 32 bytes of the data server's key; Base64 in the file.</summary>
    public byte[] AES_KEY = [];

    public string AddressOf(int serverType) => serverType switch
    {
        Manager.TYPE_DEBUG => TEST_HOST_SERVER,
        Manager.TYPE_RELEASE => NORMAL_HOST_SERVER,
        Manager.TYPE_ABOARD => ABOARD_HOST_SERVER,
        _ => "",
    };
}
