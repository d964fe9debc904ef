using Google.Protobuf;
using Google.Protobuf.Collections;

namespace Tussle.Core.Records;

/// <summary>Holds the records of one table file, in the file's order. A file that cannot be read has none.</summary>
public sealed class PbResListHolder<T, TElement>(string resPath, Action? callback = null) : PbResHolderBase<T>(resPath, callback)
    where T : class, IMessage<T>, new()
{
    private RepeatedField<TElement>? _datas;

    public RepeatedField<TElement> Datas
    {
        get
        {
            DropAnotherLanguage();
            return _datas ??= ReadRecords<TElement>();
        }
    }

    private protected override void Read() => _datas = ReadRecords<TElement>();

    private protected override bool IsHeld => _datas is not null;

    private protected override void Drop() => _datas = null;
}
