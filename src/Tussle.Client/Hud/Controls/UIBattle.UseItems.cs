namespace Tussle.Client.Hud;

// The tray of items that the player carries into battle.
public sealed partial class UIBattle
{
    public Node ItemsRoot = null!;
    public ItemButton[] ItemButtons = [];
    public StatePlayer ItemsRootAnim = null!;

    /// <summary>The carried heal pack. The protocol does not carry the item, so a networked battle runs the heal pack in its place;
    /// the two records heal alike.</summary>
    private const uint UseItemResId = 3011;

    public void UpdateUseItem()
    {
        foreach (var button in ItemButtons)
        {
            button.RefreshCdTime(Clock.DeltaTime);
        }
    }

    public void ClickUseItem(int index)
    {
        if (ItemButtons.ElementAtOrDefault(index) is not { } button || !button.IsCanUse())
        {
            return;
        }

        HostCommands.Send<CommandUseItem>(command => command.resId = UseItemResId);
        button.SetUseItem();
    }

    public void OpenItemsCallBack()
    {
        var isOpen = !ItemsRoot.ActiveSelf;
        ItemsRoot.SetActive(isOpen);
        if (isOpen)
        {
            ItemsRootAnim.Play();
        }
    }

    private void BindItemButtons()
    {
        for (var i = 0; i < ItemButtons.Length; i++)
        {
            var index = i;
            ItemButtons[i].UseItemBtn.OnClick.AddListener(() => ClickUseItem(index));
        }
    }
}
