/*
 * Fills the loading panel with one box per carriage and moves the boxes over the belt.
 * SetCarriages rebuilds the row, rolling it in if asked, and SendBoxesAway rolls it out and then
 * applies the current state again. Both take their timeline from RunBelt, which drives the rollers
 * and the arrow. Between rebuilds, the carriage event and a per-frame routine update single boxes
 * by index, so the box list must keep the order of the carriages.
 */
namespace Hollowmere.Client.Features.Airports;

// The cargo boxes and the belt that carries them.
partial class SlotLoadingController
{
    private const float BoxAnimOffset = 1080;
    private const float BoxAnimTime = 1.1f;
    private const float RouletteCloseTime = 0.8f;
    private const float ArrowWidth = 120;
    private const float ArrowStretch = 5;
    private const float ArrowFadeTime = 0.25f;

    /// <summary>
    /// Gap by number of boxes, starting at one: two boxes stand 90 apart, five stand 30 apart, and
    /// six or more use the last entry.
    /// </summary>
    private static readonly int[] BoxSpacing = [0, 90, 70, 50, 30, 4];

    private readonly List<BoxController> _activeBoxes = [];

    [Wired] private RowLayout _boxesContrainer;
    [Wired] private Image _arrow;
    [Wired] private ClipPlayer _roulette;

    private Sequence? _carriageSequence;
    private Sequence? _carriageSequenceHide;
    private Coroutine? _specialCarriageRoutine;
    private Action<int>? _carriageClickCallback;

    /// <summary>Box i shows carriage i.</summary>
    public IReadOnlyList<BoxController> ActiveBoxes => _activeBoxes;

    public UiNode BoxContrainer => _boxesContrainer.UiNode;

    /// <summary>
    /// True while either run is playing; the accelerate button ignores taps during that time.
    /// </summary>
    public bool IsCarriageAnimation => _carriageSequence is { IsPlaying: true } || _carriageSequenceHide is { IsPlaying: true };

    private ObjectPool<BoxController> BoxesPool =>
        field ??= new(Templates.Get<BoxController>(nameof(BoxController)), 0, BoxContrainer);

    public void KillSlotsAnimTutorialOnly() => _carriageSequence?.Kill(complete: true);

    public void SetCarriages(IReadOnlyList<TrainCarriageBase> carriages, bool useAnimation)
    {
        // Both runs are stopped first, since they move the same boxes, rollers and arrow.
        _carriageSequence?.Kill();
        _carriageSequenceHide?.Kill();
        // Has to be set before the boxes are added, because AddBox takes null to mean that the box
        // stands in place at once.
        _carriageSequence = useAnimation ? RunBelt(direction: 1) : null;
        // A run that was cut short may have left the arrow visible.
        _arrow.Alpha = 0;
        _activeBoxes.Clear();
        BoxesPool.PushAll();
        foreach (var (index, carriage) in carriages.Index())
            AddBox(index, carriage);

        // The clamp makes an empty list use the first entry, where the index would otherwise be
        // -1.
        _boxesContrainer.Spacing = BoxSpacing[Math.Clamp(carriages.Count, 1, BoxSpacing.Length) - 1];
        _specialCarriageRoutine?.Stop();
        // Started last, because it looks up boxes by carriage index and needs the list filled.
        _specialCarriageRoutine = StartCoroutine(RefreshSpecialBox());
    }

    private static void UpdateCarriage(TrainCarriageBase carriage, BoxController box)
    {
        box.SetRewardGraphic(carriage is DeliveredCarriage or DetrainedCarriage);
        switch (carriage)
        {
            case OrderCarriage { Requirement: var need }:
                var icon = IconOf(need.Material, "material");
                // The flag says whether the stock covers the need: with 5 asked for, 5 in stock is
                // enough and 4 is not.
                box.Set(icon, $"{need.Count}", GameAPI.Utils.GetProductsCount(need.Material) >= need.Count, need);
                // Jumps to the end of the clip, so the box stands open without playing the motion.
                box.Graphic.Play(BoxController.OpenClip).Progress = 1;
                break;
            case LoadedCarriage:
                ShowShut("Icons/Check", "");
                break;
            case DeliveredCarriage { Reward: var reward }:
                box.Set(IconOf(reward.Product, "product"), $"{reward.Count}", false, null);
                break;
            case SpecialCarriage special:
                ShowShut("Icons/Clock", TextUtils.SecondsToString(special.EndTime - UserProfile.Time, 2));
                box.Node.SetActive(false);
                break;
            // A detrained carriage ends here too. Pooled boxes may hold old contents, so icon and
            // text are cleared.
            default:
                box.Set((Sprite?)null, "", false, null);
                break;
        }

        void ShowShut(string sprite, string text)
        {
            box.Set(Sprites.Get(sprite), text, false, null);
            box.Graphic.Play(BoxController.CloseClip).Progress = 1;
        }
    }

    private static Sprite? IconOf(Product product, string role)
    {
        var sprite = product.GetSprite();
        // A missing icon is logged and the box is filled without one.
        if (sprite is null)
            Log.Error($"Icon for {role} [{product.Id}] not found.");

        return sprite;
    }

    private void AddBox(int index, TrainCarriageBase carriage)
    {
        var box = BoxesPool.PopLast();
        _activeBoxes.Add(box);
        UpdateCarriage(carriage, box);
        box.Container.AnchoredX = _carriageSequence is null ? 0 : -BoxAnimOffset;
        // On a moving belt the box takes clicks from the moment it arrives, so it can't be tapped
        // on the way.
        if (_carriageSequence is null)
            TakeClicks();
        else
            _carriageSequence.Insert(0, box.Container.SlideXTo(0, BoxAnimTime)).InsertCall(BoxAnimTime, TakeClicks);

        // The index is fixed for this box, but the callback is read at the click, so a later one
        // takes effect.
        void TakeClicks() => box.Clicked.Add(() => _carriageClickCallback?.Invoke(index));
    }

    private void SendBoxesAway()
    {
        _carriageSequence?.Kill();
        _carriageSequenceHide = RunBelt(direction: -1);
        foreach (var box in _activeBoxes)
        {
            // An entrance that was cut short may have left the box halfway, so it starts from its
            // place.
            box.Container.AnchoredX = 0;
            _carriageSequenceHide.Insert(0, box.Container.SlideXTo(-BoxAnimOffset, BoxAnimTime).Eased(Ease.InQuad));
        }

        // Applying the state without animation switches off the loading panel, which stayed active
        // while the boxes left. It uses the state held at that moment, which may be newer than the
        // one that started the run.
        _carriageSequenceHide.OnComplete(() => UpdateState(_currentTrainBase!, useAnimation: false));
    }

    /// <summary>Turns the rollers and stretches the arrow, to the right for 1 and to the left for -1.</summary>
    private Sequence RunBelt(int direction)
    {
        _arrow.Alpha = 0;
        _arrow.UiNode.Width = ArrowWidth;
        _arrow.Node.LocalScale = _roulette.Node.LocalScale = new Vector2(direction, 1);
        // All parts fit into BoxAnimTime. The rollers loop until 0.8 and wind down until 1.1,
        // while the arrow fades in over the first 0.25, widens from 120 to 600 and fades out from
        // 0.85.
        return Tween.Sequence().OwnedBy(this)
            .InsertCall(0, () => _roulette.Play("AirportRoulette"))
            .InsertCall(RouletteCloseTime, () => _roulette.Play("AirportRouletteClose"))
            .Insert(0, _arrow.FadeTo(1, ArrowFadeTime))
            .Insert(0, Tween.Value(ArrowWidth, ArrowWidth * ArrowStretch, BoxAnimTime, width => _arrow.UiNode.Width = width))
            .Insert(BoxAnimTime - ArrowFadeTime, _arrow.FadeTo(0, ArrowFadeTime));
    }

    private IEnumerator RefreshSpecialBox()
    {
        // The position is searched again in each frame, as the list can change. The routine ends
        // by itself once no special carriage is left or the aircraft is no longer standing.
        while (Train is StayingTrain train && train.Carriages.FindIndex(carriage => carriage is SpecialCarriage) is var index and >= 0)
        {
            UpdateCarriage(train.Carriages[index], _activeBoxes[index]);
            yield return null;
        }
    }

    private void OnTrainCarriageStateChanged(City city, ValueChangedArgs<TrainCarriageBase> args)
    {
        // Runs before the check on whose carriage changed, so the counters are refreshed for
        // changes on other lines as well.
        _activeBoxes.ForEach(box => box.UpdateCounter());
        if (Train is not StayingTrain train || !train.Carriages.Contains(args.New))
            return;

        // All unloaded carriages are one object, so the changed one can't be told from the rest.
        foreach (var (carriage, box) in train.Carriages.Zip(_activeBoxes))
        {
            // Boxes that were shut earlier are skipped, so their lids don't close again.
            if (carriage is LoadedCarriage && carriage != args.New)
                continue;

            UpdateCarriage(carriage, box);
            // UpdateCarriage has put the clip at its end; playing it once more lets the player see
            // the lid close.
            if (carriage is LoadedCarriage)
                box.Graphic.Play(BoxController.CloseClip);
        }
    }
}
