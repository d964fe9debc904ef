using System.Globalization;

namespace Tussle.Data.Activities;

/// <summary>The definition of one task of an activity, from the tables or from the server and its cache.</summary>
public sealed class ActivityRes(uint groupId, uint id)
    : PbNetResHolder<Msg.ActivityData>(string.Create(CultureInfo.InvariantCulture, $"act_{groupId}_{id}"))
{
    private readonly uint _groupId = groupId;
    private readonly uint _id = id;

    public uint GroupId => _groupId;

    public uint Id => _id;
}
