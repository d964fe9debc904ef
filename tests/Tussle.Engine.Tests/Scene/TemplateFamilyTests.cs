using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Scene;

/// <summary>A family of templates that content adds without code, such as one look for each role.</summary>
public sealed class TemplateFamilyTests : EngineTest
{
    private const string Prefix = "Test/Family/look_";

    // The looks that the content has; a key of any other look has no template.
    private static readonly string[] Looks = ["1", "2"];

    static TemplateFamilyTests()
    {
        Templates.RegisterFamily(Prefix, look => Looks.Contains(look) ? () => new Node("Look") : null, () => Looks);
    }

    [Fact]
    public void EveryMemberIsListedBeforeAnythingAsksForItAndOthersAreNot()
    {
        Template[] listed = [.. Templates.All.Where(template => template.Key.StartsWith(Prefix, StringComparison.Ordinal))];

        Assert.Equal([$"{Prefix}1", $"{Prefix}2"], listed.Select(template => template.Key));
        Assert.Same(listed[1], Templates.Find($"{Prefix}2"));
        Assert.Null(Templates.Find($"{Prefix}3"));
    }

    [Fact]
    public void AFamilyIsRegisteredOnce() =>
        Assert.Throws<ArgumentException>(() => Templates.RegisterFamily(Prefix, _ => null, () => []));
}
