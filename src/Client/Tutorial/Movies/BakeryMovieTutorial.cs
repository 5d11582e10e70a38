/*
 * Acts out the start of a contract in the open factory window, while the production itself is only
 * read. DoAct drags the window's first tool to the factory's picture, then StartContract hands the
 * window a made-up working box and a tween runs its timer. EndAnimation puts the window back after
 * each round and also when the movie is disabled, so it has to cope with a round cut short at any
 * step.
 */
namespace Hollowmere.Client.Tutorial.Movies;

/// <summary>Drags the first product into the open factory, whose timer then runs down for show.</summary>
internal sealed class BakeryMovieTutorial : TutorialMovie
{
    public const string Id = "Movies/BakeBread";

    private const float ContractSpeed = 1.5f;
    private const int ShownSeconds = 30;
    private const float ShownAlpha = 0.7f;

    private Tween? _timeTweener;

    private static Factory Window => WindowsManager.Instance.GetWindowById<Factory>(Factory.Id)!;

    public override void EndAnimation()
    {
        // Killed before the box is swapped, or the tween's next callback would write the shown
        // box's timer over the idle one.
        _timeTweener?.Kill();
        Window.UpdateBox(new IdleProductionBox(), immediately: true);
        Window.BoxSprite.Alpha = Window.AccelerationGroup.Alpha = 1;
        Window.Enabled = true;
    }

    protected override void OnEnable()
    {
        Window.CloseButton.Node.SetActive(false);
        base.OnEnable();
    }

    protected override void OnMovieEnded() => Window.CloseButton.Node.SetActive(true);

    protected override IEnumerator DoAct()
    {
        yield return DoTake(Window.Toolbar.Tools[0]);
        yield return DoGlide(PixelOf(Window.BoxSprite.UiNode), ApproachSeconds * 1.5f);
        yield return DoPress(isDown: false);
        StartContract();
        yield return Wait.Seconds(ContractSpeed);
    }

    [Template(Id)]
    private static BakeryMovieTutorial Template() => Create(new BakeryMovieTutorial(), "Products/Wheat", "Products/Bread", "movie_bake");

    private void StartContract()
    {
        var window = Window;
        var now = GameRoot.Instance.UserProfile.Time;
        var box = new WorkingProductionBox(window.TargetFactory.Production.Prop.Contracts.Values.First(), now + ShownSeconds);

        // Or it would draw its real, idle box in every frame.
        window.Enabled = false;
        window.UpdateBox(box, immediately: false);
        window.BoxSprite.Alpha = window.AccelerationGroup.Alpha = ShownAlpha;
        // Thirty shown seconds pass in 1.5 real ones: halfway through, passed is 15, so the window
        // is told the time is now + 15 for a box made with now + 30.
        _timeTweener = Tween.Value(0, ShownSeconds, ContractSpeed, passed => window.UpdateBoxTimer(box, now + (int)passed, ShownSeconds));
    }
}
