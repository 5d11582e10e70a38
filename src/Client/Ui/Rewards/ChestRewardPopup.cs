/*
 * Shows one pooled cell for each reward in the content and remembers the cells in use. Hiding
 * starts their flights, returns them to the pool and then calls the content's callback.
 */
namespace Hollowmere.Client.Ui.Rewards;

internal sealed class ChestRewardContent(RewardBase[] rewards, Action? closeCallBack) : PopupContentBase
{
    public RewardBase[] Rewards => rewards;

    public Action? Closed => closeCallBack;
}

/// <summary>What was found in a chest of the mine. When it closes, each reward flies from its cell.</summary>
[AlsoAWindow]
internal sealed partial class ChestRewardPopup : Popup
{
    public const string Id = "ChestRewardWindow";

    private const int ReadyItems = 3;

    private readonly List<ChestRewardItem> _activeItems = [];

    [Wired] private ChestRewardItem _prototype;
    [Wired] private Node _container;

    private ObjectPool<ChestRewardItem> Pool => field ??= new(_prototype, ReadyItems, _container);

    protected override void ShowAfter()
    {
        foreach (var reward in RequireContent<ChestRewardContent>().Rewards)
        {
            var item = Pool.PopLast();
            item.SetData(reward);
            _activeItems.Add(item);
        }
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        // A hide while the popup isn't open plays no flights and doesn't invoke the callback.
        if (!IsOpen)
            return;

        // The flights start while the cells are still in use; only afterwards are the cells
        // forgotten and pushed back, ready for the next show.
        _activeItems.ForEach(item => item.PlayRewardAnimation());
        _activeItems.Clear();
        Pool.PushAll();
        RequireContent<ChestRewardContent>().Closed?.Invoke();
    }
}
