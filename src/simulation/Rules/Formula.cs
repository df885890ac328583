using System.Data;
using System.Globalization;

namespace Ostravine.Simulation;

/// <summary>A value as content writes it: a number, or arithmetic over numbers and names, without brackets.</summary>
internal sealed class Formula
{
    private const string Operators = "+-*/%";
    private const string Incomputable = "奖励填写的公式无法计算";

    // The evaluator recurses once for every operator.
    private const int MaxTokens = 500;

    private static DataTable? evaluator;

    private readonly string text;
    private List<string>? tokens;

    public Formula(string text)
    {
        this.text = text;
        if (TryNumber(text, out double number))
            Constant = Rounded(number);
    }

    /// <summary>The value when the text is a plain number; null when it must be worked out.</summary>
    public double? Constant { get; }

    public static bool TryNumber(string? text, out double number) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number);

    /// <summary>Fifteen digits, so that 0.1 + 0.2 reads 0.3.</summary>
    public static string Text(double number) => (number + 0.0).ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>The value for the current character, as it reads once written out.</summary>
    public double ValueOrZero()
    {
        if (Constant is double number)
            return number;
        try
        {
            return Rounded(Evaluate(SaveData.GI().m_oPlayer.Total));
        }
        catch (Exception error) when (error is DataException or ArithmeticException)
        {
            Log.Error($"getV4Cal Error {text}: {error.Message}");
            return 0;
        }
    }

    public double Evaluate(Func<string, double> valueOf)
    {
        tokens ??= Tokenize(text);
        if (tokens.Count > MaxTokens)
            throw new EvaluateException(Incomputable);
        // Names never reach the evaluator, so content cannot call its functions.
        string arithmetic = string.Concat(tokens.Select(token => IsLiteral(token) ? token : Text(valueOf(token))));
        return TryNumber(Convert.ToString(Compute(arithmetic), CultureInfo.InvariantCulture), out double value)
            ? value
            : throw new EvaluateException(Incomputable);
    }

    private static object Compute(string arithmetic)
    {
        try
        {
            return (evaluator ??= new()).Compute(arithmetic, null);
        }
        catch (IndexOutOfRangeException)
        {
            // A hundred signs in a row overrun the evaluator's stack of operators.
            throw new EvaluateException(Incomputable);
        }
    }

    private static double Rounded(double number) => TryNumber(Text(number), out double rounded) ? rounded : number;

    private static bool IsLiteral(string token) => (token.Length == 1 && Operators.Contains(token[0])) || TryNumber(token, out _);

    private static List<string> Tokenize(string text)
    {
        List<string> found = [];
        int start = 0;
        for (int at = 0; at < text.Length; at++)
        {
            // Straight after an operator, a sign belongs to the operand.
            if (!Operators.Contains(text[at]) || (at == start && at > 0))
                continue;
            found.Add(text[start..at].Replace(" ", ""));
            found.Add(text[at].ToString());
            start = at + 1;
        }
        if (start < text.Length)
            found.Add(text[start..].Replace(" ", ""));
        return found;
    }
}
