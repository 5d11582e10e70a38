namespace Hollowmere.Client.World.Buildings;

/// <summary>The view of a board that bears the name and the population of the town that is shown.</summary>
internal sealed partial class Billboard : BuildingController
{
    private static readonly LocalizationKey TitleKey = new(LangSection.WorldSpace, "Billboard_Title");
    private static readonly LocalizationKey PopulationKey = new(LangSection.WorldSpace, "Billboard_Population");

    [Wired] private Label _titleText;
    [Wired] private Label _cityNameText;
    [Wired] private Label _populationText;
    private RectF _board;
    private UserProfile? _visitedProfile;
    private GameMessenger? _events;

    public UserProfile CurrentProfile
    {
        get => _visitedProfile ?? GameRoot.Instance.UserProfile;
        set => _visitedProfile = value == GameRoot.Instance.UserProfile ? null : value;
    }

    public void UpdateBillboard()
    {
        // A visited profile that has just arrived has no population until the rules have assembled it. The own profile is
        // assembled already, and assembling it again would count its buildings' effects twice, doubling its population limit.
        if (_visitedProfile is { City.Population: 0 })
            _ = new GameApi(_visitedProfile, GameRoot.Instance.DiveDictionary);

        _titleText.Text = TitleKey.GetLocalizedString();
        _cityNameText.Text = CurrentProfile.CityName;
        _populationText.Text = PopulationKey.Format(CurrentProfile.City.Population);
        CloseUp(string.IsNullOrEmpty(_cityNameText.Text));
        OnInverted();
    }

    /// <summary>Where the words of the town's own sign stand on the screen, in pixels; null for a town without one, or while none is shown.</summary>
    public static RectF? TownWordsOnScreen() =>
        GameRoot.Instance.UserProfile?.City.FindBuilding("Billboard") is { } sign && WorldRoot.Instance.Buildings.FindBuilding(sign) is Billboard board
        && Camera.Main is { } camera ? board.WordsOnScreen(camera) : null;

    /// <summary>Where the words of its lines stand on the screen that the camera draws, in pixels; null while none is shown.</summary>
    public RectF? WordsOnScreen(Camera camera)
    {
        RectF? words = null;
        foreach (var line in (ReadOnlySpan<Label>)[_titleText, _cityNameText, _populationText])
        {
            if (!line.Node.ActiveInScene || line.Text == "")
                continue;

            var text = line.TextRect;
            var (low, high) = (camera.WorldToScreen(line.Node.ToWorld(text.Min.WithZ(0))), camera.WorldToScreen(line.Node.ToWorld(text.Max.WithZ(0))));
            var box = RectF.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
            words = words?.Union(box) ?? box;
        }

        return words;
    }

    /// <summary>
    /// Where its board stands on the screen that the camera draws, in pixels: the face that bears the lines with the frame and
    /// roof drawn around it, without the posts and the plants at its foot.
    /// </summary>
    public RectF BoardOnScreen(Camera camera)
    {
        var picture = RendererRoot ?? Node;
        var (low, high) = (camera.WorldToScreen(picture.ToWorld(_board.Min.WithZ(0))), camera.WorldToScreen(picture.ToWorld(_board.Max.WithZ(0))));
        return RectF.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    /// <summary>A town that has no name yet shows the other two lines together where the name would stand.</summary>
    private void CloseUp(bool nameless)
    {
        var middle = _cityNameText.UiNode.AnchoredY;
        _cityNameText.Node.Active = !nameless;
        _titleText.UiNode.AnchoredY = nameless ? middle + HalfLineGap : TitleY;
        _populationText.UiNode.AnchoredY = nameless ? middle - HalfLineGap : PopulationY;
    }

    protected override void OnCreate()
    {
        Inverted.Add(OnInverted);
        if (MainSceneManager.HasInstance)
            MainSceneManager.Instance.RegisterManager(Subscribe);
    }

    protected override void OnDestroy()
    {
        Localization.OnLanguageChanged.Remove(UpdateBillboard);
        if (_events is null)
            return;

        _events.CityNameChanged -= OnChanged;
        _events.PopulationChanged -= OnChanged;
        _events.BuildingMoved -= OnBuildingMoved;
        _events.BuildingAdded -= OnChanged;
    }

    private void Subscribe()
    {
        if (!this.IsAlive())
            return;

        _events = EventMessenger.Instance.GameEvents;
        _events.CityNameChanged += OnChanged;
        _events.PopulationChanged += OnChanged;
        _events.BuildingMoved += OnBuildingMoved;
        _events.BuildingAdded += OnChanged;
        Localization.OnLanguageChanged.Add(UpdateBillboard);
        EventMessenger.Instance.CityChanged.Add(OnCityChanged);
        UpdateBillboard();
    }

    /// <summary>The texts are mirrored with the view, and so must be mirrored back.</summary>
    private void OnInverted() =>
        _titleText.Node.LocalScale = _cityNameText.Node.LocalScale = _populationText.Node.LocalScale = Node.LocalScale;

    private void OnChanged<TArgs>(City city, TArgs args) => UpdateBillboard();

    private void OnBuildingMoved(City city, BuildingPositionChangedArgs args)
    {
        if (args.Building == Origin)
            UpdateBillboard();
    }

    private void OnCityChanged(CityEventArgs args)
    {
        CurrentProfile = args.Profile;
        UpdateBillboard();
    }
}
