/*
 * Turns the state of a factory's production into two pictures, working and asleep. Init reads the
 * state once the building is initialized, and the messenger's event follows it from then on. Both
 * go through StartProcess or EndProcess, which call the ChangeState hook that subclasses fill, and
 * then through UpdateSleep.
 */
namespace Hollowmere.Client.World.Actors.Workshops;

/// <summary>Shows on a factory whether it works, and lets it snore while it has nothing to do and nothing to give.</summary>
internal class FactoryBaseAnimations : Component
{
    private GameMessenger? _messenger;
    /// <summary>
    /// Keeps a further event with a working box from starting the work again.
    /// </summary>
    private bool _processStarted;

    public ParticleEffect? SleepParticle { get; set; }

    [Wired] public BuildingController BuildingController { get; set; }

    public void Init()
    {
        // A building of another kind is left as it is.
        if (BuildingController.Origin is not FactoryBuilding factory)
            return;

        if (factory.Production.Box is WorkingProductionBox)
            StartProcess();
        else
            EndProcess();
        UpdateSleep(factory.Production);
    }

    public void StartProcess()
    {
        _processStarted = true;
        ChangeState(isWorking: true);
    }

    public void EndProcess()
    {
        _processStarted = false;
        ChangeState(isWorking: false);
    }

    protected override void OnEnable()
    {
        // Enabling can happen more than once, and removing first keeps Init from being subscribed
        // twice.
        BuildingController.InitializeCompleted.Remove(Init);
        BuildingController.InitializeCompleted.Add(Init);
    }

    protected override void OnStart()
    {
        _messenger = EventMessenger.Instance.GameEvents;
        _messenger?.FactoryProductionBoxStateChanged += OnFactoryProductionBoxStateChanged;
        BuildingController.Inverted.Add(KeepSnoresReadable);
        // The signal tells only of later turns, so the present one is applied here.
        KeepSnoresReadable();
    }

    protected override void OnDestroy() => _messenger?.FactoryProductionBoxStateChanged -= OnFactoryProductionBoxStateChanged;

    protected virtual void ChangeState(bool isWorking)
    {
    }

    protected virtual void SleepEffect(bool isAsleep)
    {
        SleepParticle?.Node.SetActive(isAsleep);
        // Stopping also clears the snores already in the air.
        if (isAsleep)
            SleepParticle?.Play();
        else
            SleepParticle?.Stop(clear: true);
    }

    private void KeepSnoresReadable() => SleepParticle?.Node.Mirror(BuildingController.IsInverted ? -1 : 1);

    /// <summary>
    /// Finished goods that wait to be collected keep an idle factory awake.
    /// </summary>
    private void UpdateSleep(FactoryProduction production) =>
        SleepEffect(production.CompletedContracts.Count == 0 && production.Box is IdleProductionBox);

    // The rules raise this inside their own step, which a picture that can't follow must not break.
    private void OnFactoryProductionBoxStateChanged(City city, FactoryProductionBoxArgs args)
    {
        try
        {
            // The messenger reports other factories too, so each view picks out its own.
            if (args.FactoryBuilding != BuildingController.Origin)
                return;

            // EndProcess runs for each box that isn't working, even when nothing had started.
            if (args.Box is not WorkingProductionBox)
                EndProcess();
            else if (!_processStarted)
                StartProcess();
            UpdateSleep(args.FactoryProduction);
        }
        catch (Exception exception)
        {
            Log.Warning($"The picture of {args.FactoryBuilding.Prop.Name} could not follow its work: {exception.Message}");
        }
    }
}
