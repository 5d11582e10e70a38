namespace Hollowmere.Simulation.Activities;

/// <summary>Plays the opening as the tutorial leads it, and ticks off the later lessons as their levels come.</summary>
internal sealed class Lessons(SimulatedPlayer player) : Activity(player)
{
    private const int SecondsPerLesson = 30;

    /// <summary>The lessons that are about no building.</summary>
    private static readonly (string Lesson, int Level)[] LessonsByLevel =
    [
        ("RenameCity", 3), ("TaskWindow", 3), ("TaskWindow2", 3), ("BuildHouse", 4), ("FeedMill", 4), ("Airport", 5),
        ("Mayor", 6), ("SideQuest", 6), ("RocketTown", 7), ("RocketTown2", 7), ("LeaderBoard", 15),
    ];

    /// <summary>Each of these has a second lesson, with "Start" after its name.</summary>
    private static readonly (string Lesson, string Building)[] LessonsByBuilding =
    [
        ("WheelOfFortune", "Wheel of Fortune"), ("Laboratory", "Laboratory"), ("Trade", "Trade Exchange"),
        ("MiningTower", "MiningTower"), ("ProcessingFactory", "Processing Factory"), ("Academy", "Academy Of Industry"),
    ];

    private int _levelSeen;

    public override void Play()
    {
        if (Profile.TutorialStep == 0)
            PlayOpening();
        if (_levelSeen == Profile.Level)
            return;

        _levelSeen = Profile.Level;
        foreach (var (lesson, _) in LessonsByLevel.Where(each => each.Level <= Profile.Level))
            Pass(lesson);

        foreach (var (lesson, building) in LessonsByBuilding)
        {
            if (Prop(building).PreConstructionRequirements.GetRequiredLevel() > Profile.Level)
                continue;

            Pass(lesson + "Start");
            Pass(lesson);
        }
    }

    private void PlayOpening()
    {
        var fields = Completed<DiveBuilding>().FindAll(building => building.Prop is DiveBuildingProp);
        fields.ForEach(field => Start(field, Recipe("Wheat (tutor)")));
        Study("Planter", endsAtLevel: 1);

        MilkCows();
        Study("Cow", endsAtLevel: 1);

        fields.ForEach(field => Collect(field));
        Study("Harvest", endsAtLevel: 2);

        var bakery = BuildBakery();
        Study("BuildBakery", endsAtLevel: 2);

        Start(bakery, Recipe("Bread"));
        Do(Actions.AccelerateFactoryProduction(bakery.Point),
            new AccelerateFactoryProductionCommand { BuildingPoint = bakery.Point });
        Study("BakeryWork", endsAtLevel: 2);

        Deliver(City.Copter.Orders.Values.First().Customer);
        Study("Helicopter", endsAtLevel: 3);

        Do(Actions.SetCityName("Willowdale"), new SetCityNameCommand { CityName = "Willowdale" });
        fields.ForEach(field => Start(field, Recipe("Corn")));
        Study("TaskWindow2", endsAtLevel: 3);
    }

    private void MilkCows()
    {
        var shed = Completed<DiveBuilding>().Single(building => building.Prop is AnimalDiveBuildingProp);
        for (var cow = 0; cow < shed.Production.BoxesCount; cow++)
        {
            Start(shed, Recipe("Milk"), cow);
            Do(Actions.AccelerateBuildingContract(shed.Point, cow),
                new AccelerateBuildingContractCommand { BuildingPoint = shed.Point, BoxIndex = cow });
            Collect(shed, cow);
        }
    }

    private BuildingBase BuildBakery()
    {
        var prop = Prop("Bakery");
        var point = TownLayout.FindPlace(City, prop)!.Value;
        Build(prop, point);
        Player.Wait(prop.ConstructionTime);
        Finish(City.Buildings[point]!);
        return City.Buildings[point]!;
    }

    /// <summary>The tutorial waits for these levels, and leaves the player without input if one doesn't come.</summary>
    private void Study(string lesson, int endsAtLevel)
    {
        if (Profile.Level != endsAtLevel)
            throw new InvalidOperationException($"The lesson '{lesson}' ends at level {Profile.Level}, not at {endsAtLevel}.");

        Pass(lesson);
        Player.Wait(SecondsPerLesson);
    }

    private void Pass(string lesson)
    {
        if (Config.TutorialSteps.Values.FirstOrDefault(step => step.Name == lesson) is { Step: var number })
            Do(Actions.SetTutorialStep(number), new SetTutorialStepCommand { Step = number });
    }

    private BuildingBaseProp Prop(string name) => Config.Buildings.Values.First(prop => prop.Name == name);

    private ProductionContractProp Recipe(string name) => Config.ProductionContracts.First(contract => contract.Name == name);
}
