namespace Hollowmere.Client.World.Actors.Farms;

/// <summary>The view of an animal farm, which shows as many animals as the farm has boxes.</summary>
internal sealed class AnimalDiveBuildingController : BuildingController
{
    private SettingsManager? _settings;

    /// <summary>One for each box that the farm can have, in the boxes' order.</summary>
    [Wired] public Node[] Animals { get; set; }

    public int GetCowIndex(Node animal) => Array.IndexOf(Animals, animal);

    /// <summary>The view of a farm is only ever bound to a farm: any other building is a fault. Unbound, it shows what it showed.</summary>
    public void UpdateCows()
    {
        if (Origin is null)
            return;

        var dive = (DiveBuilding)Origin;
        for (var i = 0; i < Animals.Length; i++)
            Animals[i].SetActive(i < dive.Production.BoxesCount);
        if (dive.Prop.Name.Contains("Chicken", StringComparison.Ordinal))
            AnimationsRoot!.Get<ChickenDiveSkeletonController>()!.ForceUpate();
    }

    public void OnAudioSettingsChanged() => Node.Get<AudioSource>()?.Mute = _settings?.SoundSettings[SoundSettingsType.Sound] == false;

    protected override void OnEnable()
    {
        InitializeCompleted.Remove(UpdateCows);
        InitializeCompleted.Add(UpdateCows);
    }

    protected override void OnStart()
    {
        Node.Get<AudioSource>()?.Mixer = AudioManager.Instance.WorldAudioMixer;
        _settings = GameRoot.Instance.SettingsManager;
        _settings.AudioSettingsChanged.Add(OnAudioSettingsChanged);
        OnAudioSettingsChanged();
    }

    protected override void OnDestroy() => _settings?.AudioSettingsChanged.Remove(OnAudioSettingsChanged);
}
