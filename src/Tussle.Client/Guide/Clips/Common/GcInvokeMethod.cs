namespace Tussle.Client.Guide;

/// <summary>One argument of a method call: its kind, and its value as text.</summary>
public sealed class GcInvokeMethodParam
{
    public TypeEnum Type = TypeEnum.String;
    public string Val = "";
}

public sealed class GcInvokeMethodlMeta
{
    public string NodePath = "";
    public string Com = "";
    public string Method = "";
    public bool Static;
    public GcInvokeMethodParam[] Params = [];
}

/// <summary>
/// Calls a method of a component on an interface node. Guide records may be downloaded, so only the methods of
/// <see cref="GuideMethods"/> can be called, never one found by reflection.
/// </summary>
[ResMeta(typeof(GcInvokeMethodlMeta))]
public sealed class GcInvokeMethod : GuideClip<GcInvokeMethodlMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        if (Utility.FindGoByPath(settings.NodePath) is { } node && FindComponent(node, settings.Com) is { } component)
        {
            GuideMethods.TryInvoke(component, settings.Method, settings.Static, ToArguments(settings.Params));
        }

        Stop();
    }

    private static Component? FindComponent(Node node, string className)
    {
        foreach (Component component in node.Components)
        {
            if (component.GetType().Name == className)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>A value that does not convert is passed as null, which the callable methods refuse.</summary>
    private static object?[] ToArguments(GcInvokeMethodParam[] parameters)
    {
        var arguments = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            arguments[i] = DataTypeUtil.ToObject(parameters[i].Val, parameters[i].Type, out object? value) ? value : null;
        }

        return arguments;
    }
}
