/*
 * Sends the first drone order once per frame until Limit is reached, tallying what each order asks
 * for by product and position. Play readies the tallies and the window, then runs SendOne through
 * Try; a fault there ends the run before cur reaches Limit, on which the base class's report
 * depends.
 */
using Hollowmere.Client.Features.Copters;

namespace Hollowmere.Client.DevTools.Autotests;

/// <summary>Sends the drone with the first order again and again, paying cash for what is missing.</summary>
internal sealed class CopterAutotest : Autotest
{
    private const int MostRequirements = 6;

    private readonly Dictionary<Product, Tally> _prods = [];

    protected override string Title => "COPTER AUTOTEST";

    protected override IEnumerator Play()
    {
        foreach (var product in Dictionary.Products.Values)
            _prods[product] = new Tally(MostRequirements);

        if (WindowsManager.Instance.GetWindowById(MapDeliveryWindow.Id) is not MapDeliveryWindow window)
        {
            Log.Error("COPTER AUTOTEST: the drone's window is missing.");
            yield break;
        }

        // Its cards are made when it is first shown.
        yield return DoShowAndHide(window, MapDeliveryWindow.Id);
        for (var i = 0; i < Limit; i++)
        {
            if (!Try(() => SendOne(window)))
                yield break;

            yield return null;
            cur = i;
        }

        // Reached only after a full loop, which leaves cur at Limit - 1; the report needs them
        // equal.
        cur = Limit;
    }

    protected override IEnumerable<string> ReportLines()
    {
        var positions = Enumerable.Range(1, MostRequirements);
        var asked = positions.SelectMany(k => (string[])[$"Asked {k}", $"Pieces {k}"]);
        yield return string.Join(Column, ["Id", "Name", .. asked, "Asked", "Pieces"]);
        foreach (var (product, tally) in _prods)
            yield return string.Join(Column, [$"{product.Id}", product.Name, .. tally.Columns()]);
    }

    private void SendOne(MapDeliveryWindow window)
    {
        var order = Root.UserProfile.City.Copter.Orders.Values.FirstOrDefault()
            ?? throw new AutotestException("there is no drone order.");
        // The window has to hold the order before TryToSendCopter is called on it below.
        window.CopterOrder = order;
        // Requirements past the sixth are left out of the tally, which has no slot for them,
        // though the order is still sent whole. Indexing before the type test keeps each
        // requirement's own position.
        foreach (var (k, requirement) in order.MaterialRequirements.Take(MostRequirements).Index())
        {
            if (requirement is MaterialRequirement asked)
                _prods[asked.Material].Add(k, asked.Count);
        }

        window.TryToSendCopter(useMoney: true);
    }
}
