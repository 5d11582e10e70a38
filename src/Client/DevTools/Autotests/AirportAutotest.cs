/*
 * Plays airport orders in a loop and tallies, per product and carriage position, what was asked
 * for and what came back. Play checks the town and windows, opens the airport once, then runs
 * PlayOneOrder through Try, one order per frame. The base class's Work drives Play and writes
 * ReportLines only if cur equals Limit at the end. The tallies in _stats are the state the steps
 * and the report share.
 */
using Hollowmere.Client.Features.Airports;

namespace Hollowmere.Client.DevTools.Autotests;

/// <summary>
/// Takes an order with the first plane, loads it paying cash for what is missing, lands it at once and unloads it.
/// </summary>
internal sealed class AirportAutotest : Autotest
{
    /// <summary>
    /// Sizes both tallies and the report's header, so the three stay in step.
    /// </summary>
    private const int MostCarriages = 5;

    private readonly Dictionary<Product, ProdStat> _stats = [];
    private GlobalMapState? _globalMap;
    private SelectWindow? _select;
    private Airport? _airport;

    protected override string Title => "AIRPORT AUTOTEST";

    private static UserProfile Profile => Root.UserProfile;

    protected override IEnumerator Play()
    {
        // Each product gets its entry beforehand, because the lookups in PlayOneOrder would
        // otherwise throw KeyNotFoundException, which Try does not catch. Products that were never
        // asked for are reported with zeros.
        foreach (var product in Dictionary.Products.Values)
            _stats[product] = new ProdStat();

        _globalMap = WindowsManager.Instance.GetWindowById(GlobalMapState.Id) as GlobalMapState;
        _select = WindowsManager.Instance.GetWindowById(SelectWindow.Id) as SelectWindow;
        _airport = WindowsManager.Instance.GetWindowById(Airport.Id) as Airport;
        // Having no plane at all gives null here and is refused as well.
        if (Profile.City.Trains.Values.FirstOrDefault() is not IdleTrain)
        {
            Log.Error("AIRPORT AUTOTEST: buy the first plane and leave it empty before the test.");
            yield break;
        }

        if (_airport is null || _select is null)
        {
            Log.Error("AIRPORT AUTOTEST: the airport's windows are missing.");
            yield break;
        }

        // The lines of the airport, which load and land the planes, exist once it has been shown.
        yield return DoShowAndHide(_airport, Airport.Id);

        for (var i = 0; i < Limit; i++)
        {
            if (!Try(PlayOneOrder))
                yield break;

            yield return null;
            cur = i;
        }

        // The loop leaves cur one short: with a Limit of 20 it ends at 19, and the report would be
        // skipped.
        cur = Limit;
    }

    protected override IEnumerable<string> ReportLines()
    {
        var positions = Enumerable.Range(1, MostCarriages);
        // The header must follow the order of ProdStat.Columns: two names, then twelve columns for
        // Send and twelve for Take, 26 in all.
        yield return string.Join(Column, ["Id", "Name",
            .. positions.SelectMany(k => (string[])[$"Asked {k}", $"Pieces {k}"]), "Asked", "Pieces",
            .. positions.SelectMany(k => (string[])[$"Brought {k}", $"Pieces {k}"]), "Brought", "Pieces"]);
        foreach (var (product, stat) in _stats)
            yield return string.Join(Column, [$"{product.Id}", product.Name, .. stat.Columns()]);
    }

    private void PlayOneOrder()
    {
        var first = Profile.City.Trains.Keys.First();
        _globalMap?.UpdateOrders();
        // Minus one stands for an empty order list, so an order numbered 0 still counts.
        var order = Profile.TrainOrders.Orders.Keys.FirstOrDefault(-1);
        if (order < 0)
            throw new AutotestException("there is no order to take.");
        _select!.ActivateTrain(first, order);

        var (plane, loading) = FirstStaying();
        foreach (var (k, carriage) in loading.Carriages.Index())
        {
            // Other carriages are skipped but still use up their index, so k remains the position
            // in the plane.
            if (carriage is OrderCarriage { Requirement: var asked })
                _stats[asked.Material].Send.Add(k, asked.Count);
        }

        for (var index = 0; index < loading.Carriages.Count; index++)
            _airport!.LoadCarriage(plane, index, useMoney: true);
        _airport!.LoadingController(0).AccelerateTrain(plane);

        // Looked up anew, since the carriages read before the flight hold the order and these hold
        // the rewards.
        var (_, back) = FirstStaying();
        var brought = new List<MaterialReward>();
        foreach (var (k, carriage) in back.Carriages.Index())
        {
            if (carriage is not DeliveredCarriage { Reward: var reward })
                continue;

            _stats[reward.Product].Take.Add(k, reward.Count);
            // Noted before the carriages are clicked, so that the sale below does not depend on
            // what the clicks leave in them.
            brought.Add(reward);
        }

        for (var index = 0; index < back.Carriages.Count; index++)
            _airport.OnCarriageClick(0, index);

        // Sold again, or the storage would fill up.
        foreach (var reward in brought)
            Root.API.Actions.SellProducts(reward.Product, reward.Count);
    }

    private static (TrainProp Plane, StayingTrain Train) FirstStaying()
    {
        foreach (var (plane, train) in Profile.City.Trains)
        {
            if (train is not StayingTrain staying)
                continue;
            // A sixth carriage would have index 5, outside the tally's slots 0 to 4. This
            // exception type is one that Try catches, so the run ends with a logged message.
            if (staying.Carriages.Count > MostCarriages)
                throw new AutotestException($"a plane has {staying.Carriages.Count} boxes, more than {MostCarriages}.");
            return (plane, staying);
        }

        throw new AutotestException("no plane stands at the airport.");
    }

    /// <summary>What the orders asked for of one product, and what the planes brought back of it.</summary>
    private sealed class ProdStat
    {
        public Tally Send { get; } = new(MostCarriages);

        public Tally Take { get; } = new(MostCarriages);

        public IEnumerable<string> Columns() => [.. Send.Columns(), .. Take.Columns()];
    }
}
