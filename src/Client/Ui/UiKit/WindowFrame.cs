namespace Hollowmere.Client.Ui.UiKit;

/// <summary>The parts that <see cref="Kit"/> puts around a window's own.</summary>
internal sealed class WindowFrame : Component
{
    [Wired] public Image Dimmer { get; set; }

    /// <summary>What pops in and out.</summary>
    [Wired] public UiNode Body { get; set; }

    /// <summary>A modal without a frame has neither this nor a title or a close button.</summary>
    [Wired(Optional = true)] public ColumnLayout Page { get; set; }

    [Wired(Optional = true)] public Label Title { get; set; }

    [Wired(Optional = true)] public Button CloseButton { get; set; }

    /// <summary>For a window with motions of its own.</summary>
    public Tween FadeDimmer(bool isOpening, float seconds)
    {
        Dimmer.Alpha = isOpening ? 0 : Kit.DimmerAlpha;
        return Dimmer.FadeTo(isOpening ? Kit.DimmerAlpha : 0, seconds);
    }

    /// <summary>A click beside the window closes it whenever its close button and the back key would.</summary>
    public void OnDimmerClick()
    {
        if (CloseButton is { IsRunning: true, IsUsable: true } && Node.Require<Window>().CanCloseByEscape)
            CloseButton.Click();
    }
}
