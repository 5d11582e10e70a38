namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>
/// Has a row of corner buttons stand over the open friends' strip, clear of its cards and its close button, wherever the strip
/// would reach under them, and come back down as it closes. The buttons take their taps up there too.
/// </summary>
internal sealed class ClearOfFriendsStrip : Component
{
    private const float LiftSeconds = 0.25f;

    private float _y = HudKit.Margin;
    private Tween? _lift;

    protected override void OnUpdate()
    {
        var y = MapKit.Friends is { IsPanelShow: true } friends && friends.Node.ActiveInScene
            && friends.StripBody.WorldRect.Max.X > UiNode.WorldRect.Min.X
                ? FriendsWindow.StripTop + HudKit.Gap
                : HudKit.Margin;
        if (y == _y)
            return;

        _y = y;
        _lift?.Kill();
        _lift = UiNode.SlideYTo(y, LiftSeconds);
    }
}
