namespace Hollowmere.Client.Features.Shops;

/// <summary>Each is the name of a sheet of the configuration's shop.</summary>
internal enum ShopTabType
{
    Houses,
    Community,
    Factories,
    Farming,
    Decorations,
    Special,
}

/// <summary>From <see cref="Flowers"/> on, each is the name of a category of the configuration's shop items.</summary>
internal enum DecorationTabType
{
    All,
    Storage,
    Flowers,
    Monuments,
    Parkland,
    Signboards,
    Trees,
    WaterDecor,
    Fences,
}

/// <summary>A tab whose active face fades in while it grows a little.</summary>
internal abstract class FadingTab : TabBase
{
    private const float SwitchSeconds = 0.12f;

    private static readonly Vector2 Growth = new(4, 2);

    private Sequence? _switchSequence;
    private Vector2? _defaultSize;

    public override void SetTabActive() => Switch(active: true);

    public override void SetTabInactive() => Switch(active: false);

    // Only a face that is not fully in the wanted state yet moves; a running switch first jumps to its end.
    private void Switch(bool active)
    {
        _defaultSize ??= UiNode.Size;
        IsActive = active;
        var face = PanelForActiveState!.GetOrAdd<CanvasGroup>();
        if ((face.Node.Active ? face.Alpha : 0) == (active ? 1 : 0))
            return;

        _switchSequence?.Kill(complete: true);
        face.Node.SetActive(true);
        face.Alpha = active ? 0 : 1;
        _switchSequence = Tween.Sequence().OwnedBy(this)
            .Insert(0, face.FadeTo(active ? 1 : 0, SwitchSeconds))
            .Insert(0, UiNode.ResizeTo(_defaultSize.Value + (active ? Growth : Vector2.Zero), SwitchSeconds))
            .OnComplete(() => face.Node.SetActive(active));
    }
}

/// <summary>A category's tab, marked while the category has something new.</summary>
internal sealed class TabShop : FadingTab
{
    [Wired] public Node NewItemsNotification { get; set; }

    public void HightLight() => NewItemsNotification.SetActive(true);

    public void DisableHightLight() => NewItemsNotification.SetActive(false);
}

/// <summary>A filter of the decorations.</summary>
internal sealed class DecorationsTab : FadingTab;
