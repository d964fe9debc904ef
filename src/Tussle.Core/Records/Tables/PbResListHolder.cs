using Google.Protobuf;
using Google.Protobuf.Collections;

namespace Tussle.Core.Records;

/// <summary>Holds the records of one table file, in the file's order. A file that cannot be read has none.</summary>
public sealed class PbResListHolder<T, TElement>(string resPath, Action? callback = null) : PbResHolderBase<T>(resPath, callback)
    where T : class, IMessage<T>, new()
{
    private RepeatedField<TElement>? _datas;

    public RepeatedField<TElement> Datas => _datas ??= ReadRecords<TElement>();

    public override bool IsRead => _datas is not null;

    public override void Reload() => _datas = ReadRecords<TElement>();

    private protected override void Drop() => _datas = null;
}
