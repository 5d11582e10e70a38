namespace Hollowmere.Client.World.Expansions;

/// <summary>A member of the crew that clears a plot, who repeats one round of clips.</summary>
internal abstract class ExpansionBuilderController : SkeletonCharacterBase
{
    protected abstract OrderedDictionary<string, int> DefaultSequence { get; }

    protected override void OnStart()
    {
        base.OnStart();
        PlayDefault();
    }

    private void PlayDefault() => PlaySequence(DefaultSequence, onCompleted: PlayDefault);
}

/// <summary>The one with the pickaxe.</summary>
internal sealed class ExpansionKirkaBuilderController : ExpansionBuilderController
{
    protected override OrderedDictionary<string, int> DefaultSequence => new()
    {
        ["start_work"] = 1,
        ["work_cikle"] = 10,
        ["work_end"] = 1,
        ["rest"] = 2,
    };
}

internal sealed class ExpansionSawBuilderController : ExpansionBuilderController
{
    protected override OrderedDictionary<string, int> DefaultSequence => new()
    {
        ["eat"] = 1,
        ["start_saws"] = 1,
        ["saws"] = 15,
        ["end_saws"] = 1,
    };
}

internal sealed class ExpansionTractorController : SkeletonCharacterBase
{
    private const string WorkClip = "work";
    private const float RestSeconds = 5;

    protected override void OnStart()
    {
        base.OnStart();
        AddAnimationAction(new SingleActionAnimation(WorkClip, HaveBack: false));
        Work();
    }

    // A delayed call, unlike a routine, survives the plot's time in the pool.
    private void Work() => PlayAnimation(WorkClip, onCompleted: () => CallLater(RestSeconds, Work));
}
