namespace Hollowmere.Client.Ui.Layouts;

/// <summary>Draws its node in from both sides, clear of a notch in the screen.</summary>
internal sealed class SafeAreaCanvasScaler : Component
{
    private const float NarrowestNotch = 10;

    public static bool IsNotch => HiddenWidth > NarrowestNotch;

    private static float HiddenWidth => Screen.Width - Screen.SafeArea.Width;

    protected override void OnStart()
    {
        var inset = new Vector2(Screen.ReferenceSize.Y / Screen.Height * HiddenWidth / 2, 0);
        UiNode.OffsetMin += inset;
        UiNode.OffsetMax -= inset;
    }
}
