/*
 * Lists the news entries in a scrolling column, drawing the cards from a pool that copies one
 * inactive prototype. Every card opens the same full-text window.
 */
namespace Hollowmere.Client.Features.Settings.News;

/// <summary>The list of news entries.</summary>
internal sealed class NewsTab : Component
{
    private const int ItemsMadeAhead = 5;

    [Wired] private NewsItem _prototype;
    [Wired] private Node _container;
    private ObjectPool<NewsItem> _pool = null!;

    /// <summary>The view that an entry opens. It covers the screen, so the window puts it at its root.</summary>
    [Wired] public NewsFullInfo FullInfo { get; private set; }

    public static NewsTab Create(float width, float height)
    {
        var list = Kit.Column(12);
        var tab = new NewsTab { _container = list.Node, FullInfo = NewsFullInfo.Create() };
        // The prototype must be in its field before the tab is attached below, because OnCreate
        // builds the pool from it.
        tab._prototype = NewsItem.Create(width - 60, tab.FullInfo).Inactive();
        Kit.Area(width, height, Kit.Scroll(width, height, list), tab._prototype).Also(tab);
        return tab;
    }

    /// <summary>
    /// All cards go back to the pool first, so each call replaces the whole list, and null data
    /// leaves it empty.
    /// </summary>
    public void UpdateNews(IEnumerable<NewsItemData>? data, Action<string?> newsWasRead)
    {
        _pool.PushAll();
        foreach (var entry in data ?? [])
        {
            var item = _pool.Pop();
            item.Node.SetParent(_container);
            item.SetData(entry, newsWasRead);
        }
    }

    protected override void OnCreate() => _pool = new ObjectPool<NewsItem>(_prototype, ItemsMadeAhead, Node.Parent);
}
