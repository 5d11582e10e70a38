/*
 * Swaps a factory's worker for its resting parts when work starts, and back when it ends. The base
 * class decides when and calls ChangeState, and the abstract class here does the switching for all
 * the factories. The sealed classes differ only in how Report logs a failure; FactoryTemplates
 * picks one by the factory's name.
 */
namespace Hollowmere.Client.World.Actors.Workshops;

/// <summary>A factory whose worker shows while it works.</summary>
internal abstract class FactoryWorkerAnimations : FactoryBaseAnimations
{
    [Wired] public Node Worker { get; set; }

    /// <summary>What stands in the worker's place while the factory rests.</summary>
    public Node[] ArtParts { get; set; } = [];

    protected override void ChangeState(bool isWorking)
    {
        // Nothing thrown here reaches StartProcess or EndProcess, so their callers still go on to
        // update the sleep.
        try
        {
            Worker.SetActive(isWorking);
            foreach (var part in ArtParts)
                part.SetActive(!isWorking);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>A picture whose parts can't be switched stays as it was; what is written of it depends on the factory.</summary>
    protected virtual void Report(Exception exception) => Log.Info($"{GetType().Name}: {exception.Message}");
}

/// <summary>
/// Logs a warning with the message alone.
/// </summary>
internal sealed class BakeryAnimationController : FactoryWorkerAnimations
{
    protected override void Report(Exception exception) => Log.Warning($"{nameof(BakeryAnimationController)}: {exception.Message}");
}

/// <summary>
/// Without an override, a failure is logged as information under the name of the concrete type, as
/// with the other classes that have no body.
/// </summary>
internal sealed class CandyFactoryAnimationController : FactoryWorkerAnimations;

/// <summary>
/// Logs an error with the whole exception, its stack trace included.
/// </summary>
internal sealed class DairyAnimationController : FactoryWorkerAnimations
{
    protected override void Report(Exception exception) => Log.Error($"{nameof(DairyAnimationController)}: {exception}");
}

/// <summary>
/// One of the two types to which FactoryTemplates gives a pot as a resting part.
/// </summary>
internal sealed class DrinkFactoryController : FactoryWorkerAnimations;

internal sealed class FastFoodAnimationController : FactoryWorkerAnimations;

/// <summary>
/// Also serves each factory whose name TradeOf doesn't list, so its errors may concern another
/// building than the mill.
/// </summary>
internal sealed class FeedMillAnimations : FactoryWorkerAnimations
{
    protected override void Report(Exception exception) => Log.Error($"{nameof(FeedMillAnimations)}: {exception}");
}

internal sealed class FurnitureFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class JuiceFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class PastryFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class PlasticFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class RubberFactoryAnimationController : FactoryWorkerAnimations;

internal sealed class SnackFactoryController : FactoryWorkerAnimations;

/// <summary>
/// The other type with a pot, which is chosen by a test on this class.
/// </summary>
internal sealed class SugarFactoryAnimations : FactoryWorkerAnimations;

internal sealed class TailorShopBuildingController : FactoryWorkerAnimations;

internal sealed class TextileFactoryAnimationController : FactoryWorkerAnimations;
