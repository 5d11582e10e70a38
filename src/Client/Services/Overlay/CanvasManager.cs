using Hollowmere.Client.Services.Overlay.Resources;

namespace Hollowmere.Client.Services.Overlay;

internal interface ICanvasManager
{
    IWindowManager GetCurrentWindowManager();
}

/// <summary>Keeps one window manager for each orientation of the screen, made when it is first needed.</summary>
internal sealed class CanvasManager : ICanvasManager
{
    private const float LandscapeSplitWithOneButton = 1.5f;
    private const float LandscapeSplitWithTwoButtons = 1.35f;
    private const float PortraitSplitWithOneButton = 0.5f;

    private WindowManager? _landscape;
    private WindowManager? _portrait;

    public static bool IsPortrait => Screen.Width < Screen.Height;

    /// <summary>Whether the sign-in needs a screen of its own to choose between an e-mail and the social buttons.</summary>
    public static bool ShouldSplitLandscape(int authButtonsCount, float aspect) => authButtonsCount switch
    {
        1 => aspect > LandscapeSplitWithOneButton,
        2 => aspect > LandscapeSplitWithTwoButtons,
        _ => true,
    };

    public static bool ShouldSplitPortrait(int authButtonsCount, float aspect) =>
        authButtonsCount != 1 || aspect > PortraitSplitWithOneButton;

    public IWindowManager GetCurrentWindowManager() => IsPortrait
        ? _portrait ??= new WindowManager(new ResourceLoader(new ResourceMapperPortrait()), count => ShouldSplitPortrait(count, Screen.Aspect))
        : _landscape ??= new WindowManager(new ResourceLoader(new ResourceMapperLandscape()), count => ShouldSplitLandscape(count, Screen.Aspect));
}
