namespace Hollowmere.Client.Social.Alliances;

/// <summary>Steps through a list with a previous and a next button; in a carousel, past either end to the other.</summary>
internal abstract class ValueSelector : Component
{
    private int _count;

    public Button? PreviousButton { get; set; }

    public Button? NextButton { get; set; }

    public bool IsCarousel { get; set; } = true;

    public Label? Counter { get; set; }

    public int SelectedIndex { get; private set; }

    public void Initialize(int count) => _count = count;

    public void SetIndex(int index)
    {
        if (index < 0 || index >= _count || index == SelectedIndex)
            return;

        SelectedIndex = index;
        UpdateButtons();
        OnSelectionChanged(index);
    }

    public void SelectNext()
    {
        if (SelectedIndex < _count - 1)
            SetIndex(SelectedIndex + 1);
        else if (IsCarousel)
            SetIndex(0);
    }

    public void SelectPrevious()
    {
        if (SelectedIndex >= 1)
            SetIndex(SelectedIndex - 1);
        else if (IsCarousel)
            SetIndex(_count - 1);
    }

    protected abstract void OnSelectionChanged(int index);

    protected override void OnEnable()
    {
        NextButton?.Clicked.Add(SelectNext);
        PreviousButton?.Clicked.Add(SelectPrevious);
    }

    protected override void OnDisable()
    {
        NextButton?.Clicked.Remove(SelectNext);
        PreviousButton?.Clicked.Remove(SelectPrevious);
    }

    private void UpdateButtons()
    {
        PreviousButton?.Interactable = IsCarousel || SelectedIndex > 0;
        NextButton?.Interactable = IsCarousel || SelectedIndex < _count - 1;
        Counter?.Text = $"{SelectedIndex + 1}/{_count}";
    }
}

/// <summary>Chooses one of a few texts.</summary>
internal sealed class StringValueSelection : ValueSelector
{
    private IReadOnlyList<string> _values = [];
    private Action<string>? _changed;

    [Wired] public Label Label { get; set; }

    public void Initialize(IReadOnlyList<string> values, Action<string>? changed)
    {
        (_values, _changed) = (values, changed);
        Initialize(values.Count);
    }

    protected override void OnSelectionChanged(int index)
    {
        Label.Text = _values[index];
        _changed?.Invoke(_values[index]);
    }
}

/// <summary>Chooses one part of a crest: a shield, a symbol or a background.</summary>
internal sealed class ClanShapeSelection : ValueSelector
{
    private const float SelectedScale = 1.1f;

    private IReadOnlyList<ClanShapeData> _entries = [];
    private Action<int, AllianceCrestGlyphType>? _shapeChanged;

    [Wired] public Image Image { get; set; }

    public AllianceCrestGlyphType Type { get; set; }

    public void Initialize(IReadOnlyList<ClanShapeData> entries, Action<int, AllianceCrestGlyphType>? shapeChanged)
    {
        (_entries, _shapeChanged) = (entries, shapeChanged);
        Initialize(entries.Count);
    }

    public void SelectId(int id)
    {
        var index = _entries.Index().FirstOrDefault(entry => entry.Item.Id == id, (-1, null!)).Index;
        if (index >= 0)
            SetIndex(index);
    }

    /// <summary>A shield keeps its own colour.</summary>
    public void ChangeColor(Color color)
    {
        if (Type != AllianceCrestGlyphType.Shape)
            Image.Color = color;
    }

    public void SetSelected(bool isSelected) => Node.LocalScale = new Vector2(isSelected ? SelectedScale : 1);

    protected override void OnSelectionChanged(int index)
    {
        Image.Sprite = _entries[index].ShapeSprite;
        _shapeChanged?.Invoke(_entries[index].Id, Type);
    }
}
