namespace Hollowmere.Client.Ui.Layouts;

/// <summary>Takes elements into the layout of its node.</summary>
internal class UIAdvancedLayoutGroup : Component
{
    public void AddLayoutElement(Node element) => element.SetParent(Node);

    public void RebuildLayout()
    {
        UiNode.InvalidateLayout();
        Node.SetActive(false);
        Node.SetActive(true);
    }

    public void Clear()
    {
    }
}

internal sealed class UIAdvancedHorizontalLayout : UIAdvancedLayoutGroup;

internal sealed class UIAdvancedGridLayout : UIAdvancedLayoutGroup;

/// <summary>A cell that keeps behind the elements that are added after it.</summary>
internal sealed class UIAddBox : Component
{
    private bool _needUpdate;

    public void UpdateSibling() => _needUpdate = true;

    protected override void OnUpdate()
    {
        if (_needUpdate)
            Node.SetAsLastSibling();
        _needUpdate = false;
    }
}
