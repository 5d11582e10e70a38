/*
 * Gathers the figures of one level attempt and turns them into event parameters. A caller sets the
 * properties and then calls toCustomParams, which copies them into a new CustomParams under fixed
 * keys. Two kinds of number exist: those that start as Unset are left out until they are given a
 * value, while the others are sent even when untouched. The user's id is the exception, since it
 * goes straight to Wickstead and not into the parameters.
 */
namespace Hollowmere.Client.Services.Publisher;

/// <summary>One try at a puzzle level, as the publisher's other games report it. What is not set is left out.</summary>
internal sealed class LevelAttemptInfo
{
    /// <summary>Marks a number that is not set: it is left out of the parameters.</summary>
    public const int Unset = int.MinValue;

    /// <summary>A date within the first three days of 1970 is the unset date seen from another time zone.</summary>
    private const int LatestUnsetDate = 259200;

    /// <summary>
    /// Holds three states: Unset, 0 for no and 1 for yes. A plain bool couldn't tell "no" from
    /// "never set", and only the latter is left out.
    /// </summary>
    private int depositorClient = Unset;

    public bool IsDepositorClient
    {
        // False for both no and not set, so reading it doesn't show whether a value will be sent.
        get => depositorClient == 1;
        set => depositorClient = value ? 1 : 0;
    }

    /// <summary>
    /// Passed on to a static member and not kept here, so setting it on one attempt changes it for
    /// the whole program.
    /// </summary>
    public string GameUserId
    {
        set => Wickstead.GameUserId = value;
    }

    public int BundleVersion { get; set; }

    public string? ABGroup { get; set; }

    public bool IsTutorial { get; set; }

    public int TypeId { get; set; }

    public int LevelId { get; set; }

    public int Goal1 { get; set; }

    public int Goal2 { get; set; }

    public int Goal3 { get; set; }

    public int Goal4 { get; set; }

    public int TilesRec1 { get; set; }

    public int TilesRec2 { get; set; }

    public int TilesRec3 { get; set; }

    public int TilesRec4 { get; set; }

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

    public int LevelVer { get; set; } = Unset;

    public int Crown { get; set; } = Unset;

    /// <summary>
    /// The epoch stands for "not set": it comes to 0 seconds, which toCustomParams leaves out.
    /// </summary>
    public DateTime LevelVerDate { get; set; } = DateTime.UnixEpoch;

    public int CompletedType { get; set; }

    public int BeforeLvlBooster1 { get; set; } = Unset;

    public int BeforeLvlBooster2 { get; set; } = Unset;

    public int BeforeLvlBooster3 { get; set; } = Unset;

    public int BeforeLvlBooster4 { get; set; } = Unset;

    public int BeforeLvlBooster5 { get; set; } = Unset;

    public int OnLvlBooster1 { get; set; } = Unset;

    public int OnLvlBooster2 { get; set; } = Unset;

    public int OnLvlBooster3 { get; set; } = Unset;

    public int OnLvlBooster4 { get; set; } = Unset;

    public int OnLvlBooster5 { get; set; } = Unset;

    public int EventAvailable1 { get; set; } = Unset;

    public int EventAvailable2 { get; set; } = Unset;

    public int EventAvailable3 { get; set; } = Unset;

    public int EventAvailable4 { get; set; } = Unset;

    public int EventAvailable5 { get; set; } = Unset;

    /// <summary>
    /// Whole seconds since the start of 1970, with any fraction cut off. The subtraction ignores
    /// the date's time zone, so a local time counts as if it were UTC. An int holds such seconds
    /// until January 2038.
    /// </summary>
    public int LevelVerDateInUnixTime => (int)(LevelVerDate - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Puts the value unless it is <see cref="Unset"/>.</summary>
    public static void PutDefault(CustomParams parameters, string key, int value)
    {
        // Zero is a real value and is put; int.MinValue is the single number that can't be
        // reported this way.
        if (value != Unset)
            parameters.PutInt(key, value);
    }

    /// <summary>
    /// Each call builds a new set from the current values, so a property changed afterwards doesn't
    /// reach a set already made.
    /// </summary>
    public CustomParams toCustomParams()
    {
        var parameters = new CustomParams();
        // From here to CompletedType everything is put whatever it holds: an untouched number goes
        // as 0, an untouched bool also as 0, and a missing ABGroup as a null string under its key.
        parameters.PutInt("BundleVer", BundleVersion);
        parameters.PutString("ABGroup", ABGroup);
        parameters.PutBool("IsTutorial", IsTutorial);

        parameters.PutInt("TypeId", TypeId);
        parameters.PutInt("LevelId", LevelId);
        parameters.PutInt("Goal1", Goal1);
        parameters.PutInt("Goal2", Goal2);
        parameters.PutInt("Goal3", Goal3);
        parameters.PutInt("Goal4", Goal4);
        parameters.PutInt("TilesRec1", TilesRec1);
        parameters.PutInt("TilesRec2", TilesRec2);
        parameters.PutInt("TilesRec3", TilesRec3);
        parameters.PutInt("TilesRec4", TilesRec4);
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
        PutDefault(parameters, "LevelVer", LevelVer);
        // January 4, 1970 at midnight comes to 259200 and is left out, while one second later,
        // 259201, is put. A date before 1970 is negative, so it is left out as well.
        if (LevelVerDateInUnixTime > LatestUnsetDate)
            parameters.PutInt("LevelVerDate", LevelVerDateInUnixTime);
        PutDefault(parameters, "Crown", Crown);
        // Takes the field and not the property, because the property would turn "not set" into no.
        // The 0 or 1 lands in the same map that PutBool uses, so GetBool can read it.
        PutDefault(parameters, "IsDepositorClient", depositorClient);

        PutDefault(parameters, "BeforeLvlBooster1", BeforeLvlBooster1);
        PutDefault(parameters, "BeforeLvlBooster2", BeforeLvlBooster2);
        PutDefault(parameters, "BeforeLvlBooster3", BeforeLvlBooster3);
        PutDefault(parameters, "BeforeLvlBooster4", BeforeLvlBooster4);
        PutDefault(parameters, "BeforeLvlBooster5", BeforeLvlBooster5);
        PutDefault(parameters, "OnLvlBooster1", OnLvlBooster1);
        PutDefault(parameters, "OnLvlBooster2", OnLvlBooster2);
        PutDefault(parameters, "OnLvlBooster3", OnLvlBooster3);
        PutDefault(parameters, "OnLvlBooster4", OnLvlBooster4);
        PutDefault(parameters, "OnLvlBooster5", OnLvlBooster5);
        PutDefault(parameters, "EventAvailable1", EventAvailable1);
        PutDefault(parameters, "EventAvailable2", EventAvailable2);
        PutDefault(parameters, "EventAvailable3", EventAvailable3);
        PutDefault(parameters, "EventAvailable4", EventAvailable4);
        PutDefault(parameters, "EventAvailable5", EventAvailable5);
        return parameters;
    }
}
