namespace Hollowmere.Client.Assets;

/// <summary>The templates that several parts of the world share. Each is built when it is first asked for.</summary>
internal sealed class ProjectPrefabs : ScriptableSingleton<ProjectPrefabs>
{
    public BuildingBuilder BuildingBuilder => Templates.Get<BuildingBuilder>(nameof(BuildingBuilder));

    public HomeTrainController HomeTrain => Templates.Get<HomeTrainController>(nameof(HomeTrain));

    public ForeignerTrainController ForeignerTrain => Templates.Get<ForeignerTrainController>(nameof(ForeignerTrain));

    /// <summary>A view with no looks of its own.</summary>
    public BuildingController DefaultPrefab => field ??= new Node(nameof(DefaultPrefab)).Add<BuildingController>();

    public Sprite BridgeTile => Sprites.Get("Roads/Bridge/Deck");

    public Node WaterBridge => field ??= new Node(nameof(WaterBridge)).With(new SpriteRenderer { Sprite = BridgeTile });

    public SpriteRenderer Ground => field ??= new Node(nameof(Ground)).Add<SpriteRenderer>();

    public float BlurInterpolation => 1;

    public float BlurTime => 0.3f;
}
