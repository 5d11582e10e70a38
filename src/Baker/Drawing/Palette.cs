/*
 * Holds the fixed colours and the functions that derive others from them. Tone sends steps of zero
 * or more to Lighten and negative ones, with the sign taken off, to Darken. Both work in hue,
 * saturation and value and move the hue through TurnHue, except that Darken shades creams by a
 * rule of its own. Steps may be fractions, and the base colour's alpha is kept.
 */
namespace Hollowmere.Baker.Drawing;

/// <summary>The game's colours, and the one ramp that turns a base colour into light and shade.</summary>
internal static class Palette
{
    public static readonly SKColor Grass = 0xFF84C93E;
    public static readonly SKColor Lawn = 0xFF9FD848;
    public static readonly SKColor Leaf = 0xFF56B532;
    public static readonly SKColor Pine = 0xFF2FA85C;
    public static readonly SKColor Soil = 0xFFA05E2E;
    public static readonly SKColor Sand = 0xFFF9E2A2;
    public static readonly SKColor Water = 0xFF2DB9EE;
    public static readonly SKColor Road = 0xFF8490B0;
    public static readonly SKColor Paving = 0xFFF7E8CB;
    public static readonly SKColor Stone = 0xFFBCC2D2;

    /// <summary>Pure white, for highlights. Things that are white take <see cref="White"/>.</summary>
    public static readonly SKColor Snow = 0xFFFFFFFF;
    public static readonly SKColor White = 0xFFFFFCF4;
    public static readonly SKColor Cream = 0xFFFFEBB8;
    public static readonly SKColor Wood = 0xFFDB9750;
    public static readonly SKColor Brick = 0xFFEE8250;
    public static readonly SKColor Crust = 0xFFF2A848;
    public static readonly SKColor Glass = 0xFF6FD8FA;
    public static readonly SKColor Solar = 0xFF2F5CC4;
    public static readonly SKColor Slate = 0xFF4A5378;
    public static readonly SKColor Shadow = 0xFF06467A;

    public static readonly SKColor Coral = 0xFFFA6846;
    public static readonly SKColor Red = 0xFFE8443C;
    public static readonly SKColor Orange = 0xFFFF9A26;
    public static readonly SKColor Gold = 0xFFFFCB2E;
    public static readonly SKColor Teal = 0xFF1FC4B8;
    public static readonly SKColor Blue = 0xFF3A96F2;
    public static readonly SKColor Violet = 0xFF9C74EC;
    public static readonly SKColor Pink = 0xFFFF93B4;

    public static readonly SKColor Go = 0xFF62CC28;
    public static readonly SKColor Navy = 0xFF17406B;
    public static readonly SKColor Cocoa = 0xFF74421F;
    public static readonly SKColor Paper = 0xFFFFF7E2;
    public static readonly SKColor Well = 0xFFF3DDB0;

    private const float WarmHue = 55;
    private const float CoolHue = 250;

    /// <summary>
    /// Replaces the colour's alpha instead of scaling it. The cast cuts off the fraction, so .5
    /// gives 127.
    /// </summary>
    public static SKColor Alpha(this SKColor colour, float alpha) => colour.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1)));

    /// <summary>Blends towards another colour and keeps this one's alpha.</summary>
    public static SKColor Mix(this SKColor from, SKColor to, float share)
    {
        share = Math.Clamp(share, 0, 1);
        // The share is clamped, so the result stays between a and b and fits a byte: 200 towards
        // 100 by .25 gives 175.
        byte Blend(byte a, byte b) => (byte)(a + (b - a) * share);
        return new SKColor(Blend(from.Red, to.Red), Blend(from.Green, to.Green), Blend(from.Blue, to.Blue), from.Alpha);
    }

    /// <summary>Positive steps go warm and light, negative ones cool and saturated; never towards black.</summary>
    public static SKColor Tone(this SKColor colour, float steps) => steps >= 0 ? Lighten(colour, steps) : Darken(colour, -steps);

    private static SKColor Lighten(SKColor colour, float steps)
    {
        colour.ToHsv(out var hue, out var saturation, out var value);
        return SKColor.FromHsv(
            TurnHue(hue, WarmHue, 12 * steps), saturation * Max(0, 1 - .3f * steps), Min(100, value + 16 * steps), colour.Alpha);
    }

    private static SKColor Darken(SKColor colour, float steps)
    {
        colour.ToHsv(out var hue, out var saturation, out var value);

        // Creams shade to peach, or they turn to mud.
        if (hue is > 15 and < 60 && saturation is > 16 and < 62)
            return SKColor.FromHsv(
                Max(8, hue - 17 * steps), Min(100, saturation + 11 * steps), value * Pow(.86f, steps), colour.Alpha);

        // Degrees of turn for one step. Greens need the most to reach a cool shade: hue 120 goes
        // to 142 in one step. Blues are already close to CoolHue.
        var turn = hue switch
        {
            > 70 and < 160 => 22,
            > 200 and < 250 => 3,
            _ => 11,
        };
        // Value shrinks by a power, so it nears black without reaching it: one step leaves 76
        // percent, two leave 58.
        var rich = SKColor.FromHsv(
            TurnHue(hue, CoolHue, turn * steps), Min(100, saturation * (1 + .14f * steps)),
            value * Pow(.76f, steps), colour.Alpha);
        // Blue fades slowest here, which pulls greys towards lavender.
        var lavender = new SKColor(
            (byte)(colour.Red * Pow(.74f, steps)), (byte)(colour.Green * Pow(.76f, steps)),
            (byte)(colour.Blue * Pow(.92f, steps)));
        // Pale colours have too little hue to turn, so they take the lavender. Saturation 0 gives
        // a share of 1.05, which Mix clamps to 1; 21 gives .55; from about 44 the rich shade
        // stands alone.
        return rich.Mix(lavender, 1.05f - saturation / 42);
    }

    /// <summary>
    /// Goes the shorter way round the colour circle and stops at the target. From 350 towards 55
    /// the difference is 65, so with 12 degrees allowed the result is 362, wrapped to 2.
    /// </summary>
    private static float TurnHue(float hue, float towards, float degrees) =>
        (hue + Math.Clamp((towards - hue + 540) % 360 - 180, -degrees, degrees) + 360) % 360;
}
