namespace Tussle.Client.World;

/// <summary>The simulation's hold on a pooled effect. It is added to the effect's root and stays there, so it costs no garbage.</summary>
public sealed partial class EffectView : Component, IEffectView, IPresentationUpdator
{
    private bool _isKeptFromHost;
    private bool _isReleased;

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    // Null once released: a sequence may hold on to an effect for longer.
    private Node? LiveNode => _isReleased ? null : Node;

    /// <summary>The view of an effect that has just come out of its pool.</summary>
    public static EffectView? On(Node? effect)
    {
        var view = effect?.GetOrAddComponent<EffectView>();
        view?._isKeptFromHost = false;
        view?._isReleased = false;
        return view;
    }

    public void MoveTo(in ViewPlace place)
    {
        if (_isReleased)
        {
            return;
        }

        var (parent, pos, scale, rot) = ScenePlace.Of(place);
        if (Node.Parent != parent)
        {
            Node.SetParent(parent);
            SceneUtility.TakeParentLayer(Node);
        }

        Node.SetLocalPlacement(pos, scale, rot);
    }

    public void SetCamp(uint campId) => GetComponent<CampColorizer>()?.CampId = campId;

    public void SetVisible(bool visible) => LiveNode?.SetActive(visible && !_isKeptFromHost);

    public void ShowOnlyToCamp(uint campId)
    {
        _isKeptFromHost = campId != GameStuff.HostCamp;
        SetVisible(Node.ActiveSelf);
    }

    public void UseDefaultLayer() => Node.SetLayerRecursively(SceneUtility.DefaultLayer);

    public void SetTarget(in ViewPlace target)
    {
        var place = ScenePlace.Of(target);
        GetComponent<LinkEffect>()?.SetTarget(place.Parent, place.Pos);
    }

    public void SetLinkTarget(Entity target) => SetTarget(ViewPlace.On(target, ViewAnchor.Center));

    public void Release(float delay = 0)
    {
        if (_isReleased)
        {
            return;
        }

        _isReleased = true;
        StopFollowing();
        if (delay > 0)
        {
            AutoDestroyManager.Instance.Add(Node, delay);
        }
        else
        {
            GameObjectPoolMgr.Recycle(Node);
        }
    }

    public void UpdatePresentation()
    {
        if (_weapon is not null)
        {
            UpdateBeam(_weapon);
        }
        else if (_skill is not null)
        {
            UpdateSpray(_skill);
        }
    }

    // Beams and sprays are drawn pointing up.
    private void PointAlong(Vector2 dir) => Node.LocalAngle = dir.ToDegrees() - 90;

    private void StartFollowing()
    {
        StopFollowing();
        GameStuff.AddPresentationUpdator(this);
    }

    private void StopFollowing()
    {
        GameStuff.RemovePresentationUpdator(this);
        _weapon = null;
        _skill = null;
    }
}
