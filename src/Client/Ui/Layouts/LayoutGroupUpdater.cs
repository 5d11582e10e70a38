namespace Hollowmere.Client.Ui.Layouts;

/// <summary>Lays its node out once more, a moment after it has been switched on.</summary>
internal sealed class LayoutGroupUpdater : Component
{
    protected override void OnEnable() => CallLater(0.01f, UiNode.LayoutNow);
}

/// <summary>Lays its node out in every frame.</summary>
internal sealed class LayoutGroupUpdaterAlways : Component
{
    protected override void OnUpdate() => UiNode.InvalidateLayout();
}
