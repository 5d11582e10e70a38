namespace Hollowmere.Client.Ui.Tabs;

/// <summary>One tab of a <see cref="TabsContainer"/>, on the node of its button.</summary>
internal abstract class TabBase : Component
{
    private static readonly Color Dimmed = Color.FromBytes(255, 255, 255, 50);

    private TabsContainer? _container;

    public virtual Enum TabType { get; set; } = null!;

    /// <summary>Shown only while the tab is active.</summary>
    public Node? PanelForActiveState { get; set; }

    /// <summary>Pictures that are dimmed while it isn't.</summary>
    public Image[] Child { get; set; } = [];

    public bool IsActive { get; protected set; }

    public void SetData(TabsContainer container)
    {
        Node.Require<Button>().Clicked.Add(OnClick);
        _container = container;
    }

    public void OnClick()
    {
        AudioManager.Play("ui_button_tap2");
        _container?.InputTab(TabType);
    }

    public virtual void SetTabActive() => Switch(active: true);

    public virtual void SetTabInactive() => Switch(active: false);

    private void Switch(bool active)
    {
        foreach (var image in Child)
            image.Color = active ? Color.White : Dimmed;
        PanelForActiveState?.SetActive(active);
        IsActive = active;
    }
}

/// <summary>A tab that switches its look, plays the <see cref="TabAnimation"/> that its active look carries, and shows its page.</summary>
internal sealed class Tab : TabBase
{
    public Node? Page { get; set; }

    public override void SetTabActive()
    {
        base.SetTabActive();
        PanelForActiveState?.Get<TabAnimation>()?.PlayAnimation();
        Page?.SetActive(true);
    }

    public override void SetTabInactive()
    {
        base.SetTabInactive();
        Page?.SetActive(false);
    }
}
