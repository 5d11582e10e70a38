namespace Hollowmere.Client.Social.Alliances;

/// <summary>One colour of the palette. The chosen one is larger and sits on a gold plate.</summary>
internal sealed class ClanColorToggle : Component
{
    private const float OnScale = 1.2f;

    private Action<int>? _selected;

    [Wired] public Image Foreground { get; set; }

    [Wired] public Image Background { get; set; }

    [Wired] public Button Button { get; set; }

    public Sprite? ActiveSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    public int ColorId { get; private set; }

    public bool IsOn => Background.Sprite == ActiveSprite;

    public void SetData(Action<int> selected, int colorId, Color color)
    {
        (_selected, ColorId) = (selected, colorId);
        Foreground.Color = color;
    }

    public void SetToggle(bool on)
    {
        Foreground.Node.LocalScale = new Vector2(on ? OnScale : 1);
        Background.Sprite = on ? ActiveSprite : DisabledSprite;
    }

    protected override void OnEnable() => Button.Clicked.Add(OnClick);

    protected override void OnDisable() => Button.Clicked.Remove(OnClick);

    private void OnClick()
    {
        SetToggle(true);
        _selected?.Invoke(ColorId);
    }
}

/// <summary>The palette for a crest's symbol and background. It makes its toggles anew each time that it is set up.</summary>
internal sealed class ClanShapeColorPanel : Component
{
    private IReadOnlyList<ClanColor> _colors = [];
    private Action<int>? _colorChanged;
    private ClanColorToggle[] _toggles = [];

    [Wired] public ClanColorToggle Toggle { get; set; }

    public int CurrentColorId { get; private set; } = -1;

    public IReadOnlyList<ClanColorToggle> Toggles => _toggles;

    public void Initialize(IReadOnlyList<ClanColor> colors, Action<int>? colorChanged)
    {
        CurrentColorId = -1;
        (_colors, _colorChanged) = (colors, colorChanged);
        _toggles = [.. _colors.Select(MakeToggle)];
        UpdateStatus();
    }

    public void SetCurrentColor(int id)
    {
        if (id == CurrentColorId)
            return;

        CurrentColorId = id;
        UpdateStatus();
    }

    // The first child is the template's place.
    protected override void OnDisable()
    {
        foreach (var child in Node.Children.Skip(1).ToList())
            child.Destroy();
        _toggles = [];
    }

    private ClanColorToggle MakeToggle(ClanColor color)
    {
        var toggle = Toggle.Clone(Node);
        toggle.Node.SetActive(true);
        toggle.SetData(OnToggle, color.Id, color.Color);
        return toggle;
    }

    private void UpdateStatus()
    {
        foreach (var toggle in _toggles)
            toggle.SetToggle(toggle.ColorId == CurrentColorId);
    }

    private void OnToggle(int id)
    {
        CurrentColorId = id;
        UpdateStatus();
        _colorChanged?.Invoke(id);
    }
}
