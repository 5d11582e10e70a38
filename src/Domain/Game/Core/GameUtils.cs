namespace Garnock.Domain.Game;

/// <summary>The queries and setters through which the actions read and change the profile, in a file per feature.</summary>
public sealed partial class GameUtils : GameApiUnit
{
    public static readonly GameUtilsMode DefaultMode = new();

    internal GameUtils(GameApi game)
        : base(game)
    {
        InviteCode = new InviteCode(Dictionary.Constants.InviteCodeChars);
    }

    public InviteCode InviteCode { get; }
    public GameUtilsMode Mode { get; set; } = DefaultMode;

    /// <summary>Rebuilds what is not stored. It clears nothing first, so it must run only once for a profile.</summary>
    public void Assemble()
    {
        Profile.AllianceEvents = new UserAllianceEvents { CurrentEvents = [.. Dictionary.Events.Values] };
        if (Profile.City is not { } city)
            return;

        if (city.Map is not null)
        {
            foreach (var building in city.Buildings)
                PlaceBuildingToMap(building);
            foreach (var expansion in city.Expansions)
                PlaceExpansionToMap(expansion);
        }

        foreach (var building in city.Buildings)
            ApplyBuildingEffects(building);

        UpdateCurrentQuests();
        RestoreMineGame();
    }

    /// <summary>The usual generator. Each call takes a step of the purpose's stored counter, so no two are alike.</summary>
    public IRandom CreateRandom(RandomType type)
    {
        var seeds = Profile.RandomSeeds.Seeds;
        seeds[type] = seeds.GetValueOrDefault(type) + 1;
        return CreateRandom(unchecked(Profile.Id + Profile.Time + seeds[type]));
    }

    /// <summary>A generator seeded by the time alone.</summary>
    public IRandom CreateRandom() => CreateRandom(GetProfileRandomSeed(Profile.Time));

    public IRandom CreateRandom(int seed) => new CrossPlatformRandom(seed);

    public int GetProfileRandomSeed(int time) => time;
}

/// <summary>Switches that relax some requirement checks.</summary>
public sealed class GameUtilsMode
{
    public bool IgnoreLevelRequirement { get; init; }
    public bool IgnoreLevelCountRequirement { get; init; }
}
