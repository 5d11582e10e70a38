using System.Globalization;

namespace Garnock.Domain.Props.AB;

/// <summary>A number that may differ between the A/B test groups: "10", or "10#12".</summary>
public sealed class ABInt
{
    private Values? _values;

    /// <summary>Parsed on the first read of a value, which every later read keeps.</summary>
    public string? Expression { get; set; }

    /// <summary>The first number for group 0, the second for every other group. A malformed expression always throws.</summary>
    public int GetValue(int abGroup)
    {
        var values = _values ??= Parse(Expression);
        return abGroup == 0 ? values.A : values.B;
    }

    private static Values Parse(string? expression)
    {
        if (string.IsNullOrEmpty(expression))
            return new Values(0, 0);

        var pieces = expression.Split('#');
        var a = int.Parse(pieces[0], CultureInfo.InvariantCulture);
        return new Values(a, pieces.Length == 1 ? a : int.Parse(pieces[1], CultureInfo.InvariantCulture));
    }

    private sealed record Values(int A, int B);
}
