namespace Hollowmere.Client.World.Actors.Farms;

/// <summary>Keeps the animals of a farm in line with its boxes.</summary>
internal abstract class FarmAnimations : IBuildingAnimations
{
    private GameMessenger? _messenger;

    [Wired] public AnimalDiveBuildingController BuildingController { get; set; }

    /// <summary>Derives what every animal does anew from its box.</summary>
    public void Reset()
    {
        if (BuildingController.Origin is DiveBuilding dive)
            ShowAll(dive.Production);
    }

    protected override void OnStart()
    {
        Subscribe();
        Reset();
    }

    protected void Subscribe()
    {
        _messenger = EventMessenger.Instance.GameEvents;
        _messenger?.BuildingProductionBoxStateChanged += OnBuildingProductionBoxStateChanged;
    }

    // Sheep and bees look again whenever their view is bound, as cows do: at start-up the view is bound after their first
    // look, and their own first clips would otherwise stand, leaving a working flock asleep and the bee keepers away.
    protected override void OnEnable()
    {
        BuildingController.InitializeCompleted.Add(Init);
        Init();
    }

    protected override void OnDisable() => BuildingController.InitializeCompleted.Remove(Init);

    protected override void OnDestroy() => _messenger?.BuildingProductionBoxStateChanged -= OnBuildingProductionBoxStateChanged;

    protected abstract void ShowAll(Production production);

    protected abstract void ShowChange(Production production, int boxIndex);

    // Put off, because the animals below are enabled after this and would start their first clip over it.
    protected void Init()
    {
        if (BuildingController.Origin?.State.Type == BuildingStateType.Completed)
            CallLater(0, Reset);
    }

    // A farm with more boxes than animals is a fault of its template; the rules that raised this must go on.
    private void OnBuildingProductionBoxStateChanged(City city, BuildingProductionBoxArgs args)
    {
        if (BuildingController.Origin is not DiveBuilding dive || args.Building != dive)
            return;

        try
        {
            ShowChange(dive.Production, args.BoxIndex);
        }
        catch (Exception exception)
        {
            Log.Info($"The animals of {dive.Prop.Name} could not follow box {args.BoxIndex}: {exception.Message}");
        }
    }
}

/// <summary>Animals that eat while their box works, and sleep otherwise.</summary>
internal abstract class GrazingAnimations(string eatClip, string sleepClip) : FarmAnimations
{
    private const string EatState = "eat_state";
    private const string SleepState = "sleep_state";

    [Wired] public StateMachine[] Animals { get; set; }

    public StateMachine CreateAnimal(string kind, Vector3 place)
    {
        var figure = BuildingFigures.Create(kind, AnimalRigs.InTown(kind, (sleepClip, "Sleep"), (eatClip, "Eat")), place);
        return figure.Node.Add(new StateMachine()
            .OnBool(EatState, true, to: eatClip, from: sleepClip)
            .OnBool(SleepState, true, to: sleepClip, from: eatClip));
    }

    protected override void ShowAll(Production production)
    {
        for (var i = 0; i < production.BoxesCount; i++)
        {
            var isEating = production[i] is WorkingProductionBox;
            SetEating(Animals[i], isEating);
            Animals[i].Play(isEating ? eatClip : sleepClip, Dice.Range(0f, 1f));
        }
    }

    protected override void ShowChange(Production production, int boxIndex)
    {
        var animal = Animals[boxIndex];
        if (production[boxIndex] is WorkingProductionBox)
        {
            animal.SetBool(SleepState, false);
            animal.SetBool(EatState, true);
        }
        else if (production[boxIndex] is CompletedProductionBox)
        {
            animal.SetBool(SleepState, true);
            animal.SetBool(EatState, false);
        }
    }

    private static void SetEating(StateMachine animal, bool isEating)
    {
        animal.SetBool(EatState, isEating);
        animal.SetBool(SleepState, !isEating);
    }
}

/// <summary>Cows first look at their boxes once their view is bound.</summary>
internal sealed class CowDiveSkeletonController() : GrazingAnimations("cow_eat", "cow_sleep")
{
    protected override void OnStart() => Subscribe();
}

internal sealed class SheepDiveSkeletonController() : GrazingAnimations("sheep_eat", "sheep_sleep");

/// <summary>A hen is out in the yard only while her box works. Their keeper scatters grain and looks for eggs by turns.</summary>
internal sealed class ChickenDiveSkeletonController : FarmAnimations
{
    public const string Scatter = "new_kormit";
    public const string Gather = "new_egs";

    private static readonly string[] Habits = ["rand1", "rand2", "rand3"];

    [Wired] public StateMachine[] Hens { get; set; }

    [Wired] public ClipPlayer Worker { get; set; }

    /// <summary>Each habit leads from pecking to another pastime, and back.</summary>
    public static StateMachine CreateHen(Vector3 place)
    {
        var rig = AnimalRigs.InTown("Hen", ("peck", "Eat"), ("stand", "Idle"), ("look", "Look"), ("peck_again", "Eat"));
        return BuildingFigures.Create("Hen", rig, place).Node.Add(new StateMachine()
            .OnBool(Habits[0], true, to: "stand", from: "peck", atEnd: true)
            .OnBool(Habits[1], true, to: "look", from: "peck", atEnd: true)
            .OnBool(Habits[2], true, to: "peck_again", from: "peck", atEnd: true)
            .Then("stand", "peck")
            .Then("look", "peck")
            .Then("peck_again", "look"));
    }

    public void ForceUpate() => Reset();

    // The farm's view resets the hens itself once it is bound.
    protected override void OnEnable() => Init();

    protected override void OnStart()
    {
        base.OnStart();
        Worker.Play(Scatter, loop: false);
        Worker.Completed.Add(OnWorkDone);
    }

    protected override void ShowAll(Production production)
    {
        for (var i = 0; i < production.BoxesCount; i++)
            ShowChange(production, i);
    }

    protected override void ShowChange(Production production, int boxIndex)
    {
        var hen = Hens[boxIndex];
        hen.Node.SetActive(production[boxIndex] is WorkingProductionBox);
        if (!hen.Node.Active)
            return;

        hen.SetBool(Dice.Pick(Habits), true);
    }

    private void OnWorkDone(ClipEntry entry)
    {
        if (entry.Name is not (Scatter or Gather))
            return;

        var next = entry.Name == Scatter ? Gather : Scatter;
        CallLater(Dice.Range(4f, 10f), () => Worker.Play(next, loop: false));
    }
}

/// <summary>The bees always fly; their keepers are out unless every box is idle.</summary>
internal sealed class BeeDiveController : FarmAnimations
{
    [Wired] public ClipPlayer[] Bees { get; set; }

    [Wired] public ClipPlayer[] Workers { get; set; }

    public void WorkerPlay(bool working)
    {
        foreach (var worker in Workers)
        {
            worker.Node.SetActive(working);
            worker.JumpToRandomPoint();
        }
    }

    protected override void ShowAll(Production production)
    {
        foreach (var swarm in Bees)
            swarm.JumpToRandomPoint();

        // Sent in as well as out: a view comes back from another town's farm with that farm's keepers.
        WorkerPlay(!production.IsIdle());
    }

    protected override void ShowChange(Production production, int boxIndex) => WorkerPlay(!production.IsIdle());
}
