/*
 * Stacks a closed and an opened chest image, shows one of them and answers clicks on it.
 * BuildLayout makes the images and the shake animation, so it has to run before Init or SetState
 * touches them. Init keeps the caller's action and fills the sprites from the chest's record. A
 * click on the closed image plays a sound and runs the action; one on the opened image plays a
 * sound and only shows a tip.
 */
namespace Tussle.Client.Widgets;

/// <summary>A chest, closed or opened, that a screen shows for a box of awards.</summary>
[ResourceConfig("UI/Common/UIChestIcon")]
public sealed class UIChestIcon : PrefabInstance<UIChestIcon>, ITemplateRoot
{
    public string closeAudioName = "AbRes/Audio/UI/click";
    public string openedAudioName = "AbRes/Audio/UI/click";
    public Image ImgClose = null!;
    public Image ImgOpen = null!;

    private const float HitThreshold = 0.1f;
    private const float ClosedHitThreshold = 0.2f;
    private const float Side = 64;
    private const string ShakeClip = "Shake";

    /// <summary>
    /// Each Init sets one of the two and clears the other, so a reused icon does not call the
    /// action of an earlier Init.
    /// </summary>
    private Action? _clickAction;
    private Action<Node>? _clickAction2;

    /// <summary>The chest's animation, which a screen plays while the chest can be opened.</summary>
    public ClipPlayer? Animation { get; private set; }

    /// <summary>Shakes the chest now and then while <paramref name="isPlaying"/>, and puts it straight otherwise.</summary>
    public void PlayAnimation(bool isPlaying)
    {
        if (Animation is null)
        {
            return;
        }

        if (isPlaying)
        {
            Animation.Play(ShakeClip);
        }
        else
        {
            Animation.Stop();
            // Stopping can catch the chest in mid-swing, so the angle is put back to zero.
            Node.LocalRotation = Quaternion.Identity;
        }
    }

    public Node BuildLayout()
    {
        ImgClose = Kit.IconSlot("Close", Side).Fill();
        ImgOpen = Kit.IconSlot("Open", Side).Fill();
        ImgClose.Clickable(OnClickClosed);
        ImgOpen.Clickable(OnClickOpened);
        Node root = Kit.Stack(ImgClose, ImgOpen).Named("ChestIcon").Size(Side);
        // The swings take the first 0.4 seconds and the chest rests until 1.2, when the loop
        // starts over.
        Animation = root.Attach(new ClipPlayer(new AnimationClip(ShakeClip, loop: true)
            .Angle("", (0, 0), (0.1f, 8), (0.2f, -8), (0.3f, 6), (0.4f, 0), (1.2f, 0)))
        { PlayAutomatically = false });
        return root;
    }

    /// <summary>Shows the chest of that id at that level, and returns its record; the record's row is null for an unknown id.</summary>
    public ChestData Init(uint chestId, uint level, Action? clickAction, bool opened, bool small)
    {
        _clickAction = clickAction;
        _clickAction2 = null;
        ImgClose.AlphaHitTestMinimumThreshold = HitThreshold;
        ImgOpen.AlphaHitTestMinimumThreshold = HitThreshold;
        return Fill(chestId, level, opened, small);
    }

    public ChestData Init(uint chestId, uint level, Action<Node>? clickAction, bool opened, bool small)
    {
        _clickAction = null;
        _clickAction2 = clickAction;
        ChestData chest = Fill(chestId, level, opened, small);
        // An unknown id leaves the thresholds as they were. For a known one the closed image needs
        // twice the alpha to take a click, 0.2 against 0.1.
        if (chest.BaseData is not null)
        {
            ImgClose.AlphaHitTestMinimumThreshold = ClosedHitThreshold;
            ImgOpen.AlphaHitTestMinimumThreshold = HitThreshold;
        }

        return chest;
    }

    public void SetState(bool opened)
    {
        ImgClose.Node.SetActive(!opened);
        ImgOpen.Node.SetActive(opened);
    }

    public void OnClick()
    {
        _clickAction?.Invoke();
        _clickAction2?.Invoke(Node);
    }

    private ChestData Fill(uint chestId, uint level, bool opened, bool small)
    {
        SetState(opened);
        ChestData chest = new(chestId, level);
        // Without a row there is no art to ask for, so an unknown id keeps the earlier sprites,
        // though the opened state has already been applied.
        if (chest.BaseData is not null)
        {
            ImgOpen.Sprite = small ? chest.GetSmallOpenedSprite() : chest.GetOpenedSprite();
            ImgClose.Sprite = small ? chest.GetSmallCloseSprite() : chest.GetCloseSprite();
        }

        return chest;
    }

    private void OnClickClosed()
    {
        AudioManager.Instance.PlaySound(closeAudioName, 1);
        OnClick();
    }

    private void OnClickOpened()
    {
        AudioManager.Instance.PlaySound(openedAudioName, 1);
        UIPopupTips.ShowLocalized("Chest_Opened");
    }
}
