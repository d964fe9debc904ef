namespace Tussle.Server;

public sealed partial class ServerTables
{
    public IReadOnlyList<TitleData> Titles => Get<TitleInfo>("titleinfo").Datas;
}
