/*
 * Evaluates a formula while parsing it, by recursive descent over a queue of tokens. `ReadSum`
 * calls `ReadProduct`, which calls `ReadOperand`, so products bind tighter than sums; brackets and
 * arguments lead back to `ReadSum`. Each method consumes exactly the tokens of its part and leaves
 * the next one at the head of the queue. Because the queue is used up, `Evaluate` makes a new
 * instance for each formula.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tussle.Tools.Content;

/// <summary>Whole-number arithmetic in table sources: <c>+ - * / %</c>, brackets, variables, min, max and pick.</summary>
internal sealed partial class Formula
{
    private readonly Queue<string> _tokens;
    private readonly IReadOnlyDictionary<string, long> _variables;

    private Formula(string text, IReadOnlyDictionary<string, long> variables)
    {
        _tokens = new Queue<string>(Token().Matches(text).Select(match => match.Value));
        _variables = variables;
    }

    /// <summary>Replaces every <c>{formula}</c> in a text by its value.</summary>
    public static string Fill(string text, IReadOnlyDictionary<string, long> variables) =>
        Placeholder().Replace(text, match => Evaluate(match.Groups[1].Value, variables).ToString(CultureInfo.InvariantCulture));

    /// <exception cref="FormatException">The formula is malformed or has no value.</exception>
    public static long Evaluate(string text, IReadOnlyDictionary<string, long> variables)
    {
        Formula formula = new(text, variables);
        long value = formula.ReadSum();
        // Anything left over means that the text was not one whole formula, as in `1 2`.
        if (formula._tokens.TryPeek(out string? extra))
        {
            throw new FormatException($"unexpected '{extra}' in the formula '{text}'");
        }

        return value;
    }

    private long ReadSum()
    {
        long value = ReadProduct();
        // The loop works from left to right, so `10 - 3 - 2` is 5 and not 9.
        while (_tokens.TryPeek(out string? sign) && sign is "+" or "-")
        {
            _tokens.Dequeue();
            value += sign == "+" ? ReadProduct() : -ReadProduct();
        }

        return value;
    }

    private long ReadProduct()
    {
        long value = ReadOperand();
        while (_tokens.TryPeek(out string? sign) && sign is "*" or "/" or "%")
        {
            _tokens.Dequeue();
            long operand = ReadOperand();
            // The zero check stands after `*`, so it concerns only `/` and `%`. Both follow C#: -7
            // / 2 is -3, and -7 % 3 is -1.
            value = sign switch
            {
                "*" => value * operand,
                _ when operand == 0 => throw new FormatException("division by zero"),
                "/" => value / operand,
                _ => value % operand,
            };
        }

        return value;
    }

    private long ReadOperand()
    {
        if (Accept("-"))
        {
            // The sign belongs to the operand, so `2 - -3` is 5 and a minus may also stand before
            // a bracket or a call.
            return -ReadOperand();
        }

        if (Accept("("))
        {
            long inner = ReadSum();
            Expect(")");
            return inner;
        }

        if (!_tokens.TryDequeue(out string? token))
        {
            throw new FormatException("the formula ends too early");
        }

        // A token directly before a bracket is taken as a function name, so `2(3)` fails as an
        // unknown function instead of multiplying.
        if (Accept("("))
        {
            return Call(token, ReadArguments());
        }

        if (long.TryParse(token, CultureInfo.InvariantCulture, out long value) || _variables.TryGetValue(token, out value))
        {
            return value;
        }

        throw new FormatException($"'{token}' is neither a number nor a variable");
    }

    /// <summary>
    /// Expects the opening bracket to be consumed already. At least one argument is required, so
    /// `min()` fails at its closing bracket.
    /// </summary>
    private List<long> ReadArguments()
    {
        List<long> arguments = [ReadSum()];
        while (Accept(","))
        {
            arguments.Add(ReadSum());
        }

        Expect(")");
        return arguments;
    }

    /// <summary>
    /// The choices of `pick` wrap round: with position 5 and three choices the index is 1 + 4 % 3 =
    /// 2, which is the second choice. All arguments are evaluated beforehand, so a division by zero
    /// fails even in a choice that is not picked.
    /// </summary>
    private static long Call(string function, List<long> arguments) => (function, arguments) switch
    {
        ("min", _) => arguments.Min(),
        ("max", _) => arguments.Max(),
        ("pick", [> 0 and long position, _, ..]) => arguments[1 + (int)((position - 1) % (arguments.Count - 1))],
        ("pick", _) => throw new FormatException("pick needs a position from 1 and at least one choice"),
        _ => throw new FormatException($"unknown function '{function}'"),
    };

    /// <summary>
    /// Consumes the next token only if it matches; otherwise the queue is unchanged and the caller
    /// can try something else.
    /// </summary>
    private bool Accept(string token) => _tokens.TryPeek(out string? next) && next == token && _tokens.TryDequeue(out _);

    private void Expect(string token)
    {
        if (!Accept(token))
        {
            throw new FormatException($"'{token}' is missing in the formula");
        }
    }

    /// <summary>
    /// A run of letters, digits or underscores is one token and any other visible character stands
    /// alone; white space is dropped.
    /// </summary>
    [GeneratedRegex(@"\w+|\S")]
    private static partial Regex Token();

    /// <summary>
    /// Braces do not nest, and empty ones match too, which `Evaluate` then rejects as a formula
    /// that ends too early.
    /// </summary>
    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Placeholder();
}
