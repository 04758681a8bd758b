/*
 * Evaluates by recursive descent over a queue of tokens. Sum calls Product and Product calls
 * Factor, which gives * and / precedence, and Factor returns to Sum for parentheses. Each method
 * consumes the tokens it understands, and errors travel as exceptions up to Evaluate, which turns
 * them into null.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace BattleSystem.Skills;

/// <summary>
/// Works out a text of numbers, + - * / and parentheses, and nothing else. Bare digits are whole numbers that divide toward zero:
/// "7/2" is 3, "7/2.0" is 3.5.
/// </summary>
public sealed partial class Arithmetic
{
    /// <summary>Tables can come from elsewhere, and deeper nesting would in the end overflow the stack.</summary>
    private const int DeepestNesting = 200;

    private readonly Queue<string> tokens;

    private Arithmetic(string text) => tokens = new(Token().Matches(text).Select(match => match.Value));

    /// <summary>Null for a text that is no such expression, or has no finite value.</summary>
    public static float? Evaluate(string text)
    {
        try
        {
            var reader = new Arithmetic(text);
            var number = reader.Sum(depth: 0);
            var value = number.Whole ?? (float)number.Real;
            // Leftover tokens mean the text was no single expression: "2 3" stops after 2 and
            // gives null. The finite check catches "1/0.0", while "1/0" and whole-number overflow
            // throw and are caught below.
            return reader.tokens.Count == 0 && float.IsFinite(value) ? value : null;
        }
        catch (Exception exception) when (exception is FormatException or ArithmeticException)
        {
            return null;
        }
    }

    /// <summary>
    /// An exponent belongs to its number, so the minus in "2e-3" is no operator. Other visible
    /// characters become tokens of their own, so that stray letters are rejected rather than
    /// skipped; white space is dropped.
    /// </summary>
    [GeneratedRegex(@"[0-9.]+([Ee][+-]?[0-9]+)?|\S")]
    private static partial Regex Token();

    private Number Sum(int depth)
    {
        var sum = Product(depth);
        // Looping groups from the left: 10-4-3 is (10-4)-3 = 3.
        while (TakeAnyOf("+-") is { } sign)
            sum = sum.Combine(sign, Product(depth));
        return sum;
    }

    private Number Product(int depth)
    {
        var product = Factor(depth);
        while (TakeAnyOf("*/") is { } sign)
            product = product.Combine(sign, Factor(depth));
        return product;
    }

    private Number Factor(int depth)
    {
        if (depth > DeepestNesting)
            throw new FormatException("The expression is nested too deeply.");
        // A leading sign is applied to zero, so "-5" is 0-5. It counts as a level of nesting,
        // because a long row of signs recurses just as parentheses do.
        if (TakeAnyOf("+-") is { } sign)
            return new Number(0).Combine(sign, Factor(depth + 1));
        if (TakeAnyOf("(") is null)
            return Number.Parse(tokens.TryDequeue(out var literal) ? literal : "");

        var inner = Sum(depth + 1);
        return TakeAnyOf(")") is null ? throw new FormatException("A parenthesis is left open.") : inner;
    }

    /// <summary>
    /// Removes the token only if it matches; otherwise it stays for the caller's next attempt.
    /// </summary>
    private char? TakeAnyOf(string symbols) => tokens.TryPeek(out var next) && symbols.Contains(next[0]) ? tokens.Dequeue()[0] : null;

    /// <summary>
    /// Whole is null once a fraction or exponent is involved, and Real always holds the value.
    /// </summary>
    private readonly record struct Number(double Real, long? Whole)
    {
        public Number(long whole) : this(whole, whole)
        {
        }

        public static Number Parse(string literal)
        {
            if (literal is not [>= '0' and <= '9' or '.', ..])
                throw new FormatException("A number is missing.");
            return literal.All(char.IsAsciiDigit)
                ? new Number(long.Parse(literal, CultureInfo.InvariantCulture))
                : new Number(double.Parse(literal, NumberStyles.Float, CultureInfo.InvariantCulture), null);
        }

        /// <summary>
        /// Stays whole only if both sides are: "7/2+0.5" is 3 + 0.5 = 3.5.
        /// </summary>
        public Number Combine(char sign, Number other) => (Whole, other.Whole) is ({ } a, { } b)
            ? new Number(Calculate(a, sign, b))
            : new Number(Calculate(Real, sign, other.Real), null);

        /// <summary>
        /// The checked context makes long overflow throw instead of wrapping round.
        /// </summary>
        private static T Calculate<T>(T a, char sign, T b) where T : INumber<T> => checked(sign switch
        {
            '+' => a + b,
            '-' => a - b,
            '*' => a * b,
            _ => a / b,
        });
    }
}
