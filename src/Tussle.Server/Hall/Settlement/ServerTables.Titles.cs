namespace Tussle.Server;

public sealed partial class ServerTables
{
    public IReadOnlyList<TitleData> Titles => Get<TitleInfo>("titleinfo").Datas;

    /// <summary>What a Survival battle gives for each place, the first place being rank 1.</summary>
    public IReadOnlyList<EscapeEvalData> SurvivalPlaceAwards => Get<EscapeEvalInfo>("escapeeval").Datas;
}
