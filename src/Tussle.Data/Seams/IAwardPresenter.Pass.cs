namespace Tussle.Data.Seams;

public partial interface IAwardPresenter
{
    /// <summary>Whether the battle pass window is open; it then shows level changes itself.</summary>
    bool IsPassScreenOpen { get; }

    /// <summary>Plays the pass's rise from one level to another, with extra awards that have been applied already.</summary>
    void ShowPassLevelUp(uint preLv, uint curLv, IList<Award>? awds, bool bQuick, bool bBuyBP);
}

public sealed partial class HeadlessAwardPresenter
{
    public bool IsPassScreenOpen { get; set; }

    public List<(uint PreLv, uint CurLv, bool BoughtPass)> PassLevelUps { get; } = [];

    /// <summary>The popup clears the manager's flag as it opens.</summary>
    public void ShowPassLevelUp(uint preLv, uint curLv, IList<Award>? awds, bool bQuick, bool bBuyBP)
    {
        Pass.BattlePassportMgr.Instance.IsBPLvChange = false;
        PassLevelUps.Add((preLv, curLv, bBuyBP));
    }
}
