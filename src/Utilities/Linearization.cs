namespace Garnock.Utilities;

/// <summary>The value at x of the line through (x0, y0) and (x1, y1).</summary>
public static class Linearization
{
    public static double Linearize(int x0, int y0, int x1, int y1, int x) => Evaluate((double)(y1 - y0) / (x1 - x0), x0, y0, x);

    public static double Linearize(double x0, double y0, double x1, double y1, double x) =>
        Evaluate((y1 - y0) / (x1 - x0), x0, y0, x);

    // Raffle weights depend on how this rounds, so it must not be rearranged to y0 + slope * (x - x0).
    private static double Evaluate(double slope, double x0, double y0, double x) => slope * x + (y0 - slope * x0);
}
