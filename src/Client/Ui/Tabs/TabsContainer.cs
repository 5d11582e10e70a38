namespace Hollowmere.Client.Ui.Tabs;

/// <summary>Keeps one of the tabs below it active. A tab is known by a value of its window's own enumeration.</summary>
internal class TabsContainer : Component
{
    public Signal<Enum> SwitchTabEvent { get; } = new();

    /// <summary>The tabs that were switched on when the container was created.</summary>
    public List<TabBase> Tabs { get; private set; } = [];

    public bool MustActiveFirst { get; set; } = true;

    /// <summary>Switches the container's node off once it has found its tabs.</summary>
    public bool HidesAfterSetUp { get; set; }

    public TabBase? ActiveTab => Tabs.Find(tab => tab.IsActive);

    public virtual void InputTab(Enum selectedTab)
    {
        Tabs.First(tab => selectedTab.Equals(tab.TabType)).SetTabActive();
        foreach (var tab in Tabs.Where(tab => !selectedTab.Equals(tab.TabType)))
            tab.SetTabInactive();
        SwitchTabEvent.Raise(selectedTab);
    }

    public T? GetTabByType<T>(Enum type) where T : TabBase => (T?)Tabs.Find(tab => type.Equals(tab.TabType));

    protected override void OnCreate()
    {
        Tabs = Node.GetAllInChildren<TabBase>();
        foreach (var (i, tab) in Tabs.Index())
        {
            tab.SetData(this);
            if (i == 0 && MustActiveFirst)
                InputTab(tab.TabType);
            else
                tab.SetTabInactive();
        }

        if (HidesAfterSetUp)
            Node.SetActive(false);
    }
}
