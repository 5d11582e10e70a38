namespace Hollowmere.Client.Services.Publisher;

/// <summary>One try at a puzzle level, as the publisher's other games report it. What is not set is left out.</summary>
internal sealed class LevelAttemptInfo
{
    /// <summary>A date within the first three days of 1970 is the unset date seen from another time zone.</summary>
    private const int LatestUnsetDate = 259200;

    private int? _depositorClient;

    public bool IsDepositorClient
    {
        get => _depositorClient == 1;
        set => _depositorClient = value ? 1 : 0;
    }

    public string GameUserId
    {
        set => Wickstead.GameUserId = value;
    }

    public int BundleVersion { get; set; }

    public string? ABGroup { get; set; }

    public bool IsTutorial { get; set; }

    public int TypeId { get; set; }

    public int LevelId { get; set; }

    public int[] Goal { get; } = new int[4];

    public int[] TilesRec { get; } = new int[4];

    public int StepsLim { get; set; }

    public bool Completed { get; set; }

    public int AddSteps { get; set; }

    public int BoostsOnLvl { get; set; }

    public int BoostsBeforeLvl { get; set; }

    public int UnusedSteps { get; set; }

    public int GoldValue { get; set; }

    public int CoinsSpent { get; set; }

    public bool NewDepositor { get; set; }

    public double Gross { get; set; }

    public int? LevelVer { get; set; }

    public int? Crown { get; set; }

    public int CompletedType { get; set; }

    public DateTime LevelVerDate { get; set; } = DateTime.UnixEpoch;

    public int LevelVerDateInUnixTime => (int)(LevelVerDate - DateTime.UnixEpoch).TotalSeconds;

    public int?[] BeforeLvlBooster { get; } = new int?[5];

    public int?[] OnLvlBooster { get; } = new int?[5];

    public int?[] EventAvailable { get; } = new int?[5];

    public CustomParams toCustomParams()
    {
        var parameters = new CustomParams();

        void PutNumbered(string name, IEnumerable<int?> values)
        {
            foreach (var (index, value) in values.Index())
                parameters.PutDefault($"{name}{index + 1}", value);
        }

        parameters.PutInt("BundleVer", BundleVersion);
        parameters.PutString("ABGroup", ABGroup);
        parameters.PutBool("IsTutorial", IsTutorial);
        parameters.PutInt("TypeId", TypeId);
        parameters.PutInt("LevelId", LevelId);
        PutNumbered("Goal", Goal.Cast<int?>());
        PutNumbered("TilesRec", TilesRec.Cast<int?>());
        parameters.PutInt("StepsLim", StepsLim);
        parameters.PutBool("Completed", Completed);
        parameters.PutInt("AddSteps", AddSteps);
        parameters.PutInt("BoostsOnLvl", BoostsOnLvl);
        parameters.PutInt("BoostsBeforeLvl", BoostsBeforeLvl);
        parameters.PutInt("UnusedSteps", UnusedSteps);
        parameters.PutInt("GoldValue", GoldValue);
        parameters.PutInt("CoinsSpent", CoinsSpent);
        parameters.PutBool("NewDepositor", NewDepositor);
        parameters.PutDouble("Gross", Gross);
        parameters.PutInt("CompletedType", CompletedType);
        parameters.PutDefault("LevelVer", LevelVer);
        parameters.PutDefault("LevelVerDate", LevelVerDateInUnixTime > LatestUnsetDate ? LevelVerDateInUnixTime : null);
        parameters.PutDefault("Crown", Crown);
        parameters.PutDefault("IsDepositorClient", _depositorClient);
        PutNumbered("BeforeLvlBooster", BeforeLvlBooster);
        PutNumbered("OnLvlBooster", OnLvlBooster);
        PutNumbered("EventAvailable", EventAvailable);
        return parameters;
    }
}
