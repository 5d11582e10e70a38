namespace Hollowmere.Client.Features.Ports;

/// <summary>A port badge over an island or a ship. It has a timer, and no video offer.</summary>
internal abstract class PortBadge : WorldObjectUIController
{
    /// <param name="block">What is shown while the timer runs, the timer itself unless it stands in a holder.</param>
    protected void WireTimer(ProgressBar timer, Node? block = null) =>
        (_timeLeftBlock, _timeLeft, _timeLeftProgress) = (block ?? timer.Node, timer.Label, timer);

    protected void WireAccelerate(KitButton button, Label price) => (_accelerateButton, _acceleratePrice) = (button, price);

    /// <summary>Gives what the port doesn't offer a place that is never shown, and returns it.</summary>
    protected UiNode WireSpares(Node background)
    {
        var video = Kit.Button("", hue: Hue.Blue, height: 60);
        (_showAdsButton, _videoRewardTimer, _videoRewardPanel) = (video, video.Label, video.Node);
        _background = background;
        var spares = new UiNode("Spares").Inactive().Holding(video);
        if (_accelerateButton is null)
        {
            var accelerate = Kit.PriceButton(out var price);
            WireAccelerate(accelerate, price);
            spares.Holding(accelerate);
        }

        return spares;
    }
}
