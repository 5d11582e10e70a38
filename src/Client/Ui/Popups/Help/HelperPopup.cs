namespace Hollowmere.Client.Ui.Popups.Help;

internal sealed class HelperPopupContent : PopupContentBase
{
    /// <summary>For the analytics: the control that opened the help.</summary>
    public string? SourceId { get; set; }

    /// <summary>For the analytics: the topic.</summary>
    public string? Category { get; set; }

    public HelperContent? Content { get; set; }

    /// <summary>Called once the popup has closed, for the caller to give the pages back to their pool.</summary>
    public Action<HelperPopupContent>? BackContentCallback { get; set; }

    public bool HidePagePanel { get; set; }
}

/// <summary>Shows a feature's pages of help, one at a time.</summary>
internal sealed partial class HelperPopup : Popup
{
    private readonly List<Node> _elementsList = [];
    private readonly List<Image> _pagesList = [];
    private readonly List<LocalizationKey> _localizationKeyList = [];
    [Wired] private UiNode _elementContent;
    [Wired] private UiNode _pagePanel;
    [Wired] private Image _page;
    [Wired] private Sprite _activePage;
    [Wired] private Sprite _inActivePage;
    [Wired] private Button _previous;
    [Wired] private Button _next;
    private HelperPopupContent? _shown;
    private int _pageCount;

    public const string Id = "HelperPopup";

    /// <summary>Shows the pages pooled under a key, unless the popup is in use; they go back to the pool when it closes.</summary>
    /// <param name="category">For the analytics: the topic.</param>
    public static void ShowPages(string pool, string category, string sourceId = "hintIcon")
    {
        if (PopupManager.Instance.GetPopup(Id) is not { WindowState: WindowState.Closed })
            return;

        var pages = ObjectPoolManager.Instance.Pop<HelperContent>(pool);
        PopupManager.Instance.Show(Id, new HelperPopupContent
        {
            Content = pages,
            SourceId = sourceId,
            Category = category,
            BackContentCallback = _ => ObjectPoolManager.Instance.Push(pages, pool),
        });
    }

    /// <summary>Has a help button rest while the popup is showing.</summary>
    public static void DisableWhileShown(Button button)
    {
        var popup = PopupManager.Instance.GetPopup(Id);
        popup?.Showing.Add((_, _) => button.Interactable = false);
        popup?.Hided.Add((_, _) => button.Interactable = true);
    }

    /// <summary>The index of the page that is shown.</summary>
    public int PageCount
    {
        get => _pageCount;
        set
        {
            if (_elementsList.Count == 0)
                return;

            _pageCount = Math.Clamp(value, 0, _elementsList.Count - 1);
            ShowCurrentPage();
            if (_pageCount > 0)
                Track(HintAction.MoveOnTips);
        }
    }

    private ObjectPool<Image> PagesPool => field ??= new(_page, 0, _pagePanel);

    /// <summary>Leafs forwards or backwards.</summary>
    public void PagesCount(int count) => PageCount += count;

    public void ClearContent()
    {
        _elementsList.Clear();
        _pagesList.Clear();
        _localizationKeyList.Clear();
        PagesPool.PushAll();
    }

    public void DisableGO()
    {
        _pagesList.ForEach(mark => mark.Sprite = _inActivePage);
        _elementsList.ForEach(page => page.SetActive(false));
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);

        // The last pages must be back with their owner before the next ones come.
        if (WindowState == WindowState.CloseAnimation)
            HideAnimation?.StopAnimation();

        ClearContent();
        _shown = RequireContent<HelperPopupContent>();
        if (_shown.Content is not { } pages)
            return;

        _pagePanel.SetActive(!_shown.HidePagePanel);
        pages.Node.SetParent(_elementContent);
        pages.Load();
        _elementsList.AddRange(pages.Elements);
        _localizationKeyList.AddRange(pages.TitlesLocalization);
        _pagesList.AddRange(pages.Elements.Select(_ => PagesPool.Pop()));
        _pageCount = 0;
        PageCount = 0;
        Track(HintAction.OpenWindow);
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        ClearContent();
        PagesPool.Clear();
        _shown?.Content?.Unload();
        _shown?.BackContentCallback?.Invoke(_shown);
        Track(HintAction.CloseWindow);
    }

    private void ShowCurrentPage()
    {
        DisableGO();
        _pagesList[_pageCount].Sprite = _activePage;
        _elementsList[_pageCount].SetActive(true);
        _previous.Interactable = _pageCount > 0;
        _next.Interactable = _pageCount < _elementsList.Count - 1;

        var title = _localizationKeyList.Count < 2 ? 0 : _pageCount;
        if (title < _localizationKeyList.Count)
            Frame.Title.Text = _localizationKeyList[title].GetLocalizedString();
    }

    private void Track(HintAction action) =>
        GameRoot.Instance.AnalyticsManager.TrackHint(action, $"{_pageCount}", _shown?.Category, _shown?.SourceId);
}
