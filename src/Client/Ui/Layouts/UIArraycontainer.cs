/*
 * Init clones the template until there are as many elements as GetElementsCount asks for, then
 * switches each on or off by its index. UpdateElements by itself adds nothing: when the count
 * outgrows the list, the extra elements come only with another Init.
 */
namespace Hollowmere.Client.Ui.Layouts;

/// <summary>A row of elements made from one template. It grows as needed, and switches off those that are not.</summary>
internal abstract class UIArraycontainer<T> : Component where T : Component
{
    private readonly List<T> _elements = [];

    [Wired] public UIAdvancedLayoutGroup LayoutGroup { get; set; }

    [Wired] public T ElementTemplate { get; set; }

    public IReadOnlyList<T> Elements => _elements;

    protected MainSceneManager? MainSceneManager { get; private set; }

    public virtual void Init(MainSceneManager mainSceneManager)
    {
        MainSceneManager = mainSceneManager;
        CreateElements();
        UpdateElements();
    }

    public virtual void UpdateElements()
    {
        var count = GetElementsCount();
        // With five elements and a count of three, indexes 0 to 2 are on, while 3 and 4 are off
        // and kept for reuse.
        for (var i = 0; i < _elements.Count; i++)
            _elements[i].Node.SetActive(i < count);
    }

    protected abstract int GetElementsCount();

    protected virtual T Add(int index)
    {
        var element = ElementTemplate.CloneInert();
        LayoutGroup.AddLayoutElement(element.Node);
        return element;
    }

    private void CreateElements()
    {
        var count = GetElementsCount();
        if (_elements.Count >= count)
            return;

        while (_elements.Count < count)
            _elements.Add(Add(_elements.Count));
        LayoutGroup.RebuildLayout();
    }
}
