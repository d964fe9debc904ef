/*
 * Checks delegates that are made from a method's name and parameter types and take their arguments
 * as plain objects. The delegate type follows from the number of arguments, and for an instance
 * method the instance counts as the first.
 */
namespace Tussle.Core.Tests.Registry;

public class DelegateCreatorTests
{
    private static readonly Type[] EightInts = [.. Enumerable.Repeat(typeof(int), 8)];

    [Fact]
    public void TheInstanceIsTheFirstArgument()
    {
        List<string> list = [];
        Delegate? made = DelegateCreator.CreateActionDelegate(typeof(List<string>), "Add", false, typeof(string));
        DelegateCreator.Action2 add = Assert.IsType<DelegateCreator.Action2>(made);

        add(list, "a");
        // The argument is cast when the call is made, so a wrong type fails there and leaves the
        // list unchanged.
        Assert.Throws<InvalidCastException>(() => add(list, 1));
        Assert.Equal(["a"], list);
    }

    [Fact]
    public void EightArgumentsAreTheLimit()
    {
        Delegate? made = DelegateCreator.CreateFuncDelegate(typeof(Target), nameof(Target.Join), true, EightInts);

        Assert.Equal("12345678", Assert.IsType<DelegateCreator.Func8>(made)(1, 2, 3, 4, 5, 6, 7, 8));
        // Treated as an instance method, it would need a ninth argument, so the result is null.
        Assert.Null(DelegateCreator.CreateFuncDelegate(typeof(Target), nameof(Target.Join), false, EightInts));
    }

    [Fact]
    public void AMissingMethodGivesNothingAndAnImpossibleBindingFails()
    {
        Assert.Null(DelegateCreator.CreateActionDelegate(typeof(List<int>), "Claer", false));
        // Clear exists but is not static, and below it returns nothing where a result is wanted;
        // both throw, unlike a name that is not found.
        Assert.Throws<ArgumentException>(() => DelegateCreator.CreateActionDelegate(typeof(List<int>), "Clear", true));
        Assert.Throws<ArgumentException>(() => DelegateCreator.CreateFuncDelegate(typeof(List<int>), "Clear", false));
    }

    private sealed class Target
    {
        public static string Join(int a, int b, int c, int d, int e, int f, int g, int h) => string.Concat(a, b, c, d, e, f, g, h);
    }
}
