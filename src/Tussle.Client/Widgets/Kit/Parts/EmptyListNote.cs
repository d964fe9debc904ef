namespace Tussle.Client.Widgets;

/// <summary>Shows a note for as long as a list has no active row.</summary>
public sealed class EmptyListNote : Component
{
    public Node Rows = null!;
    public Node Note = null!;

    protected override void OnLateUpdate() => Note.SetActive(!HasRows());

    private bool HasRows()
    {
        for (int i = 0; i < Rows.ChildCount; i++)
        {
            if (Rows.GetChild(i).ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }
}
