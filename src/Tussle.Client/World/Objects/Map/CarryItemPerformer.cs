namespace Tussle.Client.World;

/// <summary>A thing that can be carried, and that shows when it falls and lands.</summary>
public sealed class CarryItemPerformer : EntityPerformer
{
    // The battle carries a thing just over its carrier's head, where the carrier's bar and name stand (their top up to
    // 0.81 above it); only the picture rides higher, so that the players see who has it. Where the carrier's name steps up
    // over a mate's, the picture rises with it.
    private const float CarriedLift = 0.85f;

    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action<ComCarryItem, CarryItemState, CarryItemState> _onStateChange;
    private ComCarryItem? _item;

    public CarryItemPerformer() => _onStateChange = OnSatateChange;

    public Node? DropStateNode { get; set; }

    public string? DropEndEffect { get; set; }

    public void OnSatateChange(ComCarryItem item, CarryItemState os, CarryItemState s)
    {
        DropStateNode?.SetActive(s == CarryItemState.Dropping);
        LiftWhileCarried(s);
        if (os == CarryItemState.Dropping && !string.IsNullOrEmpty(DropEndEffect))
        {
            var pos = SceneUtility.LogicToScenePos(item.Entity.Transform2D.Pos3D);
            GameStuff.ShowEffect(DropEndEffect, GameStuff.DynRoot, pos, Vector3.One, Quaternion.Identity, showTime: 2, clip: true);
        }
    }

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        if (_item is { State: CarryItemState.Carrying })
        {
            LiftWhileCarried(CarryItemState.Carrying);
        }
    }

    protected override void OnInitialize()
    {
        _item = Entity.GetComponent<ComCarryItem>();
        _item?.StateChangeCallback += _onStateChange;
        DropStateNode?.SetActive(_item is { State: CarryItemState.Dropping });
        LiftWhileCarried(_item?.State ?? CarryItemState.Default);
    }

    protected override void OnUninitialize()
    {
        _item?.StateChangeCallback -= _onStateChange;
        _item = null;
        LiftWhileCarried(CarryItemState.Default);
    }

    private void LiftWhileCarried(CarryItemState state)
    {
        var lift = state == CarryItemState.Carrying ? CarriedLift + (Entity.DirectOwner?.PerformerCtrl.HudNameLift ?? 0) : 0;
        Node.LocalPosition = new Vector3(0, lift, 0);
    }
}
