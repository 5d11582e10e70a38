/*
 * Acts out feeding animals and collecting their products on the slots of the animal farm window,
 * reading the real production boxes but changing only how the slots look. The shared base picks
 * slots by the state of their boxes and hides the close button while a movie is enabled. Each
 * movie notes the slots it alters in UsedSlots, and its EndAnimation goes through that list to
 * restore them, after every round and on disabling. Feeding runs one coroutine per slot, while
 * collecting sends goods flying through ShownRewards.
 */
namespace Hollowmere.Client.Tutorial.Movies;

/// <summary>A movie that plays on the slots of the open animal farm, which can't be closed meanwhile.</summary>
internal abstract class AnimalSlotsMovie : TutorialMovie
{
    protected const float SecondsPerSlot = 0.5f;
    protected const float FadeSeconds = 0.3f;
    protected const float ProductAlpha = 0.5f;

    protected static AnimalDive Window => WindowsManager.Instance.GetWindowById<AnimalDive>(AnimalDive.Id)!;

    protected List<AnimalDiveSlot> UsedSlots { get; } = [];

    /// <summary>
    /// Returns a finished list, so boxes that are idle, working, idle give 0 and 2 for Idle even if
    /// one changes while the hand travels. Callers therefore check the box again on arrival.
    /// </summary>
    protected static List<int> BoxesThatAre(ProductionBoxStateType state) =>
        [.. Enumerable.Range(0, Window.TargetDive.Production.BoxesCount).Where(index => Window.TargetDive.Production[index].Type == state)];

    protected override void OnEnable()
    {
        Window.CloseButton.Node.SetActive(false);
        base.OnEnable();
    }

    protected override void OnMovieEnded() => Window.CloseButton.Node.SetActive(true);

    /// <summary>The rays behind the product, which alone are dimmed in a product shown or taken for show.</summary>
    protected static CanvasGroup RaysOf(AnimalDiveSlot slot) => GroupOf(slot.ProductState.Children[0]);
}

/// <summary>
/// Drags the feed over the hungry animals, which start eating, then takes the hand away before they give their product for
/// show, one after another in the order they were fed.
/// </summary>
internal sealed class CowTutorialAnimation : AnimalSlotsMovie
{
    public const string Id = "Movies/FeedCows";

    // Longer than the hand takes to feed three cows and let go of the last, so that no milk shows under the feeding hand.
    private const float ContractTime = 1.6f;
    private const int ShownSeconds = 300;

    private static readonly Color Pale = Color.White.WithAlpha(0.8f);

    private readonly List<Coroutine> _filling = [];

    public override void EndAnimation()
    {
        // The fills stop before any slot is reset; one left running would raise the progress again
        // and bring up the product on a slot already put back.
        _filling.ForEach(static routine => routine.Stop());
        _filling.Clear();
        foreach (var slot in UsedSlots)
        {
            slot.FillProggress = 0;
            // Tints still under way are killed first, since they would go on writing over the
            // white set below.
            slot.Cow.KillTweens();
            slot.FillImage.KillTweens();
            slot.Cow.Color = slot.FillImage.Color = Color.White;
            RaysOf(slot).Alpha = 1;
            Window.SetProductAnimation(slot, new IdleProductionBox());
        }

        UsedSlots.Clear();
    }

    protected override IEnumerator DoAct()
    {
        var tool = Window.Toolbar.Tools[0];
        yield return DoTake(tool);
        foreach (var index in BoxesThatAre(ProductionBoxStateType.Idle))
        {
            yield return DoGlide(PixelOf(Window.Slots[index].UiNode), SecondsPerSlot);
            StartContract(index);
        }

        yield return DoPress(isDown: false);
        yield return DoGlide(PixelOf(tool.UiNode), ApproachSeconds);
        // Keeps the round going until the last product shows, because EndAnimation would otherwise
        // cut the fill off. The last cow was fed about 0.75 seconds ago (0.15 to let go, 0.6 to
        // glide back), which leaves some 0.85 of its 1.6. With no cow fed the list is empty and
        // the wait ends at once.
        yield return Wait.Until(() => _filling.TrueForAll(static routine => routine.IsDone));
    }

    [Template(Id)]
    private static CowTutorialAnimation Template() => Create(new CowTutorialAnimation(), "Products/CowFeed", "Products/Milk", "movie_feed");

    private static IEnumerator DoFill(AnimalDiveSlot slot, ProductionContractProp contract)
    {
        for (var time = 0f; time < ContractTime;)
        {
            time += Time.Delta;
            slot.FillProggress = time / ContractTime;
            yield return null;
        }

        // The last step usually overshoots: 1.59 seconds plus a frame of 0.03 gives 1.62 / 1.6, a
        // little over 1, so the progress is set to exactly full here.
        slot.FillProggress = 1;
        Window.SetProductAnimation(slot, new CompletedProductionBox(contract));
    }

    private void StartContract(int index)
    {
        // The index was picked before the hand set off, and the player may have fed this animal
        // since.
        if (Window.TargetDive.Production[index].Type != ProductionBoxStateType.Idle)
            return;

        var slot = Window.Slots[index];
        var contract = ((ProductionBuildingBaseProp)Window.TargetDive.Prop).Production.Contracts.Values.First();
        Window.SetProductAnimation(slot, new WorkingProductionBox(contract, GameRoot.Instance.UserProfile.Time + ShownSeconds));
        slot.Cow.TintTo(Pale, FadeSeconds);
        slot.FillImage.TintTo(Pale, FadeSeconds);
        RaysOf(slot).Alpha = ProductAlpha;
        UsedSlots.Add(slot);
        _filling.Add(StartCoroutine(DoFill(slot, contract)));
    }
}

/// <summary>Sweeps over the animals' products, which fly to the barn for show.</summary>
internal sealed class CowCollecTutorialAnimation : AnimalSlotsMovie
{
    public const string Id = "Movies/CollectMilk";

    /// <summary>
    /// Made on first use and kept for later rounds, so that Restore finds the pictures that Fly has
    /// dimmed.
    /// </summary>
    private ShownRewards Rewards => field ??= new();

    public override void EndAnimation()
    {
        foreach (var slot in UsedSlots)
        {
            var rays = RaysOf(slot);
            rays.KillTweens();
            rays.Alpha = 1;
            // Read from the real box rather than simply set to full, so a product the player has
            // collected meanwhile leaves its slot empty.
            slot.FillProggress = Window.TargetDive.Production[Array.IndexOf(Window.Slots, slot)] is CompletedProductionBox ? 1 : 0;
        }

        Rewards.Restore();
    }

    protected override IEnumerator DoAct()
    {
        foreach (var index in BoxesThatAre(ProductionBoxStateType.Completed))
        {
            yield return DoGlide(PixelOf(Window.Slots[index].UiNode), SecondsPerSlot);
            // Touch is null only while the ring is hidden, so the hand presses at the first slot
            // and then sweeps on to the others without lifting.
            if (Touch is null)
                yield return DoPress(isDown: true);
            Collect(index);
        }

        yield return DoPress(isDown: false);
    }

    [Template(Id)]
    private static CowCollecTutorialAnimation Template() =>
        Create(new CowCollecTutorialAnimation(), "Products/Milk", "Icons/Barn", "movie_milk");

    private void Collect(int index)
    {
        var (dive, slot) = (Window.TargetDive, Window.Slots[index]);
        if (dive.Production[index] is not CompletedProductionBox box)
            return;

        Rewards.Fly(this, box, new RewardTakeEventArgs { Building = dive, CanvasPosition = slot.Icon.Node.Position.XY() });
        if (index == 0)
            ShownRewards.RefreshGauge();
        RaysOf(slot).FadeTo(ProductAlpha, FadeSeconds);
        slot.FillProggress = 0;
        UsedSlots.Add(slot);
    }
}
