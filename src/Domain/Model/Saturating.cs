namespace Garnock.Domain.Model.Data;

/// <summary>Arithmetic that stops at the ends of the integer range: a huge price must not wrap round into a gift.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => ToInt((long)a + b);

    public static int Subtract(int a, int b) => ToInt((long)a - b);

    public static int Multiply(int a, int b) => ToInt((long)a * b);

    public static int ToInt(long value) => int.CreateSaturating(value);
}
