namespace Tussle.Battle.Maps;

/// <summary>The settings of an item that acts on whoever picks it up.</summary>
public class ResItem
{
    public FunctionRes[] Functions = [];
}
