namespace Hollowmere.Client.Services.Overlay;

/// <summary>Shows one group of nodes and hides the other.</summary>
internal sealed class GroupSwitcher : Component
{
    public List<Node?> GroupActive { get; set; } = [];

    public List<Node?> GroupDeactive { get; set; } = [];

    public bool IsActive => GroupActive.FirstOrDefault(node => node.IsAlive())?.Active ?? false;

    public void Switch(bool flag)
    {
        foreach (var node in GroupActive.Where(node => node.IsAlive()))
            node!.SetActive(flag);
        foreach (var node in GroupDeactive.Where(node => node.IsAlive()))
            node!.SetActive(!flag);
    }
}
