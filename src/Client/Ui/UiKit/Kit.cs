namespace Hollowmere.Client.Ui.UiKit;

/// <summary>The colours of buttons, bars, badges and ribbons. Green buys, blue navigates, gold marks, red closes, grey is locked.</summary>
internal enum Hue
{
    Green,
    Blue,
    Gold,
    Red,
    Grey,
    Teal,
    Violet,
}

/// <summary>The one place that knows the interface's colours, sizes and motions. Templates are put together from its pieces.</summary>
internal static partial class Kit
{
    public static readonly Color Navy = Color.Hex(0x17406B);
    public static readonly Color Cocoa = Color.Hex(0x74421F);
    public static readonly Color Tan = Color.Hex(0xA26835);
    public static readonly Color Slate = Color.Hex(0x4A5378);
    public static readonly Color Paper = Color.Hex(0xFFF7E2);
    public static readonly Color Gold = Color.Hex(0xFFCB2E);

    /// <summary>The colour of what is locked or can't be used: a greyed picture takes its blue-grey in place of a plain grey.</summary>
    public static readonly Color Locked = Color.Hex(0x8490B0);

    /// <summary>For text on paper that says there is enough.</summary>
    public static readonly Color Enough = Color.Hex(0x0F8A26);

    /// <summary>For text on paper that says something is lacking.</summary>
    public static readonly Color Lacking = Color.Hex(0xDB2F2A);

    /// <summary>Turns a grey of some light into the locked colour's hue at the same light.</summary>
    public static Vector3 GreyTone
    {
        get
        {
            var light = 0.3f * Locked.R + 0.59f * Locked.G + 0.11f * Locked.B;
            return new Vector3(Locked.R, Locked.G, Locked.B) / light;
        }
    }

    /// <summary>The outline of white text on a colour.</summary>
    public static Color EdgeOf(Hue hue) => Color.Hex(hue switch
    {
        Hue.Green => 0x06633F,
        Hue.Blue => 0x0F3078,
        Hue.Gold => 0x8F2408,
        Hue.Red => 0x7C0A2C,
        Hue.Teal => 0x03506B,
        Hue.Violet => 0x40238A,
        _ => 0x343B66u,
    });
}
