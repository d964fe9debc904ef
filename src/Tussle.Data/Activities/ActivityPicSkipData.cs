/*
 * Turns a picture's skip type into one call on the lobby's navigator. PicRes and SkipType are
 * linked: storing an empty name resets the type, and DoSkip then opens nothing.
 */
namespace Tussle.Data.Activities;

/// <summary>A picture of an activity page that takes the player to a lobby feature when pressed.</summary>
public sealed class ActivityPicSkipData
{
    private const int GeneralActivityIndex = 1;
    private const int BattlePassTaskTab = 2;

    private string _picRes = "";

    public ActivityPicSkipData()
    {
    }

    public ActivityPicSkipData(eActivitySkipType skipType, string? picRes)
    {
        // The type goes in first because the PicRes setter may clear it: NewPvp with a null name
        // ends as Unknown, while the reverse order would leave NewPvp in place.
        SkipType = skipType;
        PicRes = picRes;
    }

    public eActivitySkipType SkipType { get; set; }

    /// <summary>A picture without a name leads nowhere.</summary>
    public string? PicRes
    {
        get => _picRes;
        set
        {
            _picRes = value ?? "";
            if (_picRes.Length == 0)
            {
                // This works one way: storing a name later does not bring the old type back.
                SkipType = eActivitySkipType.Unknown;
            }
        }
    }

    public string PicPath => $"respics/{PicRes}.bin";

    public void DoSkip()
    {
        INavigator navigator = DataHost.Navigator;
        // Unknown and WLA have no case, so pressing such a picture does nothing.
        switch (SkipType)
        {
            case eActivitySkipType.SpcAct_1:
                navigator.OpenSpecialActivity();
                break;
            case eActivitySkipType.GeneralAct:
                navigator.SelectActivityEntry(GeneralActivityIndex);
                break;
            case eActivitySkipType.RankingMatch:
                navigator.SkipToFunction(FunctionTarget.RankingMatch);
                break;
            case eActivitySkipType.MLA:
                navigator.SkipToFunction(FunctionTarget.BattlePassport, BattlePassTaskTab);
                break;
            case eActivitySkipType.NewPvp:
                navigator.SkipToFunction(FunctionTarget.NewPvp);
                break;
        }
    }
}
