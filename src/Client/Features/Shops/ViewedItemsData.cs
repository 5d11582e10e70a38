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

    /// <summary>Skips whatever is no number.</summary>
    public void Deserialize(string? serializedString)
    {
        if (string.IsNullOrEmpty(serializedString))
            return;

        _viewedItemIds.Clear();
        foreach (var part in serializedString.Split(','))
        {
            if (int.TryParse(part, out var id))
                Add(id);
        }
    }
}
