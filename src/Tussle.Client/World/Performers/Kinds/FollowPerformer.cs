/*
 * Each presentation update copies the target's shown position onto the entity's own performer. The
 * updates run only between OnEnable and OnDisable, and until a binder or owner gives a target, the
 * position is left alone.
 */
namespace Tussle.Client.World;

/// <summary>Shows the entity exactly where the one that it is bound to, or else its owner, is shown.</summary>
public sealed class FollowPerformer : EntitySubPerformer, IPresentationUpdator
{
    private ComBinder? _binder;

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public void UpdatePresentation()
    {
        if ((_binder?.Target ?? Entity?.DirectOwner)?.PerformerCtrl is not { } target)
        {
            return;
        }

        var own = Entity!.PerformerCtrl;
        // The target's shown Y includes its height, so that comes off before the entity's own
        // height goes in.
        own.Pos = SceneUtility.LogicToScenePos(target.CurPos.X, target.CurPos.Y - target.CurHeightPos, own.CurHeightPos);
    }

    protected override void OnInitialize() => _binder = Entity.GetComponent<ComBinder>();

    protected override void OnUninitialize() => _binder = null;

    protected override void OnEnable() => GameStuff.AddPresentationUpdator(this);

    protected override void OnDisable() => GameStuff.RemovePresentationUpdator(this);
}
