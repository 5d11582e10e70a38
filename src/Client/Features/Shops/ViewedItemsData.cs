using System.Globalization;

namespace Hollowmere.Client.Features.Shops;

/// <summary>The ids of the buildings whose cards the player has seen, in the order in which they were.</summary>
internal sealed class ViewedItemsData
{
    private readonly List<int> _viewedItemIds = [];

    public void Add(int itemID)
    {
        if (!IsViewed(itemID))
            _viewedItemIds.Add(itemID);
    }

    public void Remove(int itemID) => _viewedItemIds.Remove(itemID);

    public bool IsViewed(int itemID) => _viewedItemIds.Contains(itemID);

    public string Serialize() => string.Join(',', _viewedItemIds);

    /// <summary>Reads the ids back from the text that <see cref="Serialize"/> writes; a part that is no decimal number is an error.</summary>
    public void Deserialize(string? serializedString)
    {
        if (string.IsNullOrEmpty(serializedString))
            return;

        var ids = serializedString.Split(',').Select(static part => int.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture)).ToList();
        _viewedItemIds.Clear();
        foreach (var id in ids)
            Add(id);
    }
}
