/*
 * Lets a handler state its preconditions in one line each, ending the request with a
 * RefusalException when one does not hold.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tussle.Server.Hall;

/// <summary>The guards of request handlers. A text goes to the client as <c>ErrMsg</c>.</summary>
public static class Refuse
{
    /// <summary>
    /// The attribute tells the compiler that the condition is false after a return, so null checks
    /// made in it keep counting.
    /// </summary>
    public static void If([DoesNotReturnIf(true)] bool condition, RESULT code = RESULT.Fail, string text = "")
    {
        if (condition)
        {
            throw new RefusalException(code, text);
        }
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, RESULT code = RESULT.Fail, string text = "") =>
        If(!condition, code, text);

    public static T OrRefuse<T>(this T? value, RESULT code = RESULT.Fail, string text = "")
        where T : class => value ?? throw new RefusalException(code, text);
}
