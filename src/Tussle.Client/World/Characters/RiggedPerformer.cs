namespace Tussle.Client.World;

/// <summary>The base of a performer whose model is a character's rig.</summary>
public abstract class RiggedPerformer : EntityPerformer
{
    /// <summary>Unless set, the one on this node, which is added if need be.</summary>
    public CharacterSkeletonCtrl RigHelper { get; set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        RigHelper ??= Node.GetOrAddComponent<CharacterSkeletonCtrl>();
    }

    protected override void OnInitialize() => SetInBattle(true);

    protected override void OnUninitialize() => SetInBattle(false);

    /// <summary>Rigs are drawn facing right.</summary>
    protected void Face(bool left) => Node.LocalScale = new Vector3(left ? -1 : 1, 1, 1);

    private void SetInBattle(bool inBattle)
    {
        RigHelper.RigAnim?.TimeScale = 1;
        RigHelper.InBattle = inBattle;
    }
}
