using System.Globalization;

namespace Tussle.Data.Activities;

/// <summary>The definition of one activity, from the tables or from the server and its cache.</summary>
public sealed class ActivityGroupRes(uint id) : PbNetResHolder<ActivityGroupData>("actg_" + id.ToString(CultureInfo.InvariantCulture))
{
    private readonly uint _id = id;

    public uint Id => _id;
}
