namespace Hollowmere.Client.Ui.Windows;

/// <summary>The layer over the popups: tooltips move here while they show, and pooled cells wait here.</summary>
internal sealed class UIContainer : SceneSingleton<UIContainer>
{
    [Wired] public UiNode PoolContainer { get; private set; }

    public static UIContainer Create()
    {
        var container = new UIContainer();
        return container.Stretched().Holding(container.PoolContainer = Kit.Layer("Pool").Inactive());
    }
}
