namespace Hollowmere.Client.Services.Overlay.Resources;

internal enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}

internal static class ScreenShape
{
    /// <summary>A desktop window is not turned, so it is held as a phone usually is.</summary>
    public static ScreenOrientation Orientation =>
        Screen.Width < Screen.Height ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    public static bool IsLandscape(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
}
