namespace Tussle.Battle.Kernel;

/// <summary>The settings of an attribute change that is multiplied by a count.</summary>
public abstract class ResStackingCrystal
{
    public AttrType AttrType;

    /// <summary>The share that each stack adds.</summary>
    [Fixed] public long ChangeVal;
}

/// <summary>Holds one attribute change, as large as its number of stacks.</summary>
public abstract class StackingCrystal<TMeta> : Crystal<TMeta>
    where TMeta : ResStackingCrystal, new()
{
    public override CrystalState State => Stacks != 0 ? CrystalState.Active : CrystalState.Inactive;

    public override int StateLvl => Stacks;

    protected int Stacks { get; set; }

    protected override void OnInitialize() => Stacks = 0;

    protected override void OnDetach() => SetLevel(0);

    /// <summary>Returns whether the number changed. A cap of 0 or less is none.</summary>
    protected bool SetLevel(int stacks, int cap = 0)
    {
        stacks = cap > 0 ? Math.Min(stacks, cap) : stacks;
        if (stacks == Stacks)
        {
            return false;
        }

        Change(Stacks, undo: true);
        Change(stacks, undo: false);
        Stacks = stacks;
        return true;
    }

    private void Change(int stacks, bool undo)
    {
        if (stacks != 0)
        {
            Bearer.Attr.ChangeAttr(Meta.AttrType, AttrParam.AddRatio1, Meta.ChangeVal * stacks, Bearer, undo);
        }
    }
}
