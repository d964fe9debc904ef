using System.Globalization;

namespace Tussle.Data.Activities;

/// <summary>The definition of one task of an activity, from the tables or from the server and its cache.</summary>
public sealed class ActivityRes(uint groupId, uint id)
    : PbNetResHolder<Msg.ActivityData>(string.Create(CultureInfo.InvariantCulture, $"act_{groupId}_{id}"))
{
    public uint GroupId => groupId;

    public uint Id => id;
}
