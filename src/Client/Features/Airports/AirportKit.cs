namespace Hollowmere.Client.Features.Airports;

/// <summary>What the airport's windows share: texts, the help pages and a few ways to look at a train.</summary>
internal static class AirportKit
{
    public const string FlightSound = "airport_fly_loop";

    private const string HelperId = "HelperPopup";
    private const string HelpPool = "helperAirport";

    public static LocalizationKey Key(string name) => new(LangSection.Windows, $"airport_{name}");

    /// <summary>The preference by which the plane select window tells the airport of an order just taken.</summary>
    public static string TakeOrderKey(TrainProp plane) => FormattableString.Invariant($"TrainTakeOrder{plane.Id}");

    public static TrainBase? TrainOf(this UserProfile profile, TrainProp plane) => profile.City.Trains.GetValueOrDefault(plane);

    public static void StopFlightSoundUnlessFlying(UserProfile profile)
    {
        if (!profile.City.Trains.Values.Any(train => train is TravellingTrain))
            StopFlightSound();
    }

    /// <summary>
    /// What a window of the airport shows under a node for a guide's words to leave in sight: the words of its labels as they are
    /// drawn, since its captions stand in labels wider than they are, and the whole of its boxes, cards and buttons.
    /// </summary>
    public static IEnumerable<RectF> WordsAndCardsIn(Node root, IEnumerable<UiNode> cards) =>
        root.GetAllInChildren<Label>()
            .Where(static label => label.Node.ActiveInScene && !string.IsNullOrWhiteSpace(label.Text))
            .Select(static label => label.TextRect.Transform(label.Node.WorldMatrix))
            .Concat(cards.Where(static card => card.ActiveInScene).Select(static card => card.WorldRect));

    public static void StopFlightSound() => AudioManager.Instance.OrNull()?.StopUiSound(FlightSound);

    public static KitButton HelpButton(Action onClick) =>
        Ui.Tooltips.HelpButton.Create(onClick, 78).At(Align.TopLeft, Align.Center, 24, -26).Floating();

    public static void DisableWhileHelpIsShown(Button button)
    {
        var popup = PopupManager.Instance.GetPopup(HelperId);
        popup?.Showing.Add((_, _) => button.Interactable = false);
        popup?.Hided.Add((_, _) => button.Interactable = true);
    }

    public static void ShowHelp(string sourceId) => ShowHelp(sourceId, HelpPool, "Airport");

    /// <param name="pool">The pool of the help pages, a template "Pools/HelperContent/" + pool.</param>
    public static void ShowHelp(string sourceId, string pool, string category)
    {
        if (PopupManager.Instance.GetPopup(HelperId) is not { WindowState: WindowState.Closed })
            return;

        var pages = ObjectPoolManager.Instance.Pop<HelperContent>(pool);
        PopupManager.Instance.Show(HelperId, new HelperPopupContent
        {
            Content = pages,
            SourceId = sourceId,
            Category = category,
            BackContentCallback = _ => ObjectPoolManager.Instance.Push(pages, pool),
        });
    }

    [Template($"Pools/HelperContent/{HelpPool}")]
    private static HelperContent HelpPages() => HelperContent.Create(
        new HelpPage(Key("title"), Key("help_orders"), "GlobalMap/Town3"),
        new HelpPage(Key("title"), Key("help_loading"), "Airport/Plane"),
        new HelpPage(Key("title"), Key("help_supplies"), "Buildings/TrainStation"));
}
