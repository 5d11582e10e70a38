/*
 * Controls which parts of the HUD the player sees during a lesson. ShowGameUI switches single
 * counters and buttons by the element numbers below, while CloseMainPanel and ShowMainPanel lock
 * and close, or unlock and show, the main panel together with the friends window. The windows are
 * looked up anew at each use; the main panel and the game window must exist, or WindowOf throws,
 * but the friends window may be missing.
 */
using Hollowmere.Client.Social.Friends;

namespace Hollowmere.Client.Tutorial;

partial class TutorialBase
{
    public const int LEVEL_PANEL = 1;
    public const int POPULATION_PANEL = 2;
    public const int SETTINGS_BUTTON = 3;
    public const int CRYSTALS_BUTTON = 4;
    public const int CASH_PANEL = 5;
    public const int COINS_PANEL = 6;
    public const int MAIL_PANEL = 7;
    public const int SHOP_BUTTON = 8;
    public const int MOVE_BUTTON = 9;
    public const int COPTER_BUTTON = 10;
    public const int GLOBAL_MAP_BUTTON = 11;
    public const int CHAT_BUTTON = 12;
    public const int FRIENDS_PANEL = 13;

    /// <summary>
    /// ShowMainPanel returns before it touches the friends window at level 4, and shows it from
    /// level 5 on.
    /// </summary>
    private const int FriendsLevel = 5;

    protected static readonly int[] Counters = [LEVEL_PANEL, CASH_PANEL, COINS_PANEL];
    /// <summary>
    /// Spreads to 1, 5, 6 and 8, so a change to Counters carries over. It has to be declared after
    /// Counters, because static initializers run in textual order.
    /// </summary>
    protected static readonly int[] CountersAndShop = [.. Counters, SHOP_BUTTON];

    protected static MainPanel MainPanel => WindowOf<MainPanel>(MainPanel.Id);

    private static GameWindow GameUI => WindowOf<GameWindow>(GameWindow.Id);
    private static FriendsWindow? Friends => Windows.GetWindowById<FriendsWindow>(MainPanel.FriendsId);

    /// <summary>Shows these parts of the HUD and hides the others; with none given, all that the player's level allows.</summary>
    public static void ShowGameUI(int[]? visibleElements = null)
    {
        var (counters, panel) = (GameUI, MainPanel);
        Show(LEVEL_PANEL, counters.LevelPanel);
        Show(POPULATION_PANEL, counters.PopulationPanel);
        Show(SETTINGS_BUTTON, counters.SettingsButton);
        Show(CASH_PANEL, counters.CashPanel);
        Show(COINS_PANEL, counters.CoinsPanel);
        Show(SHOP_BUTTON, panel.ShopButton.Node);
        Show(COPTER_BUTTON, panel.CopterButton);
        Show(GLOBAL_MAP_BUTTON, panel.GlobalMapButton);
        Show(CHAT_BUTTON, panel.ChatButton.Node);
        Show(FRIENDS_PANEL, Friends?.Node);
        // Without a list the calls above have switched on all the parts they name, so the panel
        // corrects its buttons only after them.
        if (visibleElements is null)
            panel.UpdateAvailableButtons();

        // A null list makes Contains yield null, which becomes true, so the part is shown. With
        // [5, 6] only the cash and coins panels stay on, and an empty array hides all the parts
        // named above. A null node, as when there is no friends window, is skipped.
        void Show(int element, Node? node) => node?.SetActive(visibleElements?.Contains(element) ?? true);
    }

    public static void CloseMainPanel()
    {
        MainPanel.IsLocked = true;
        Windows.CloseByUID(MainPanel.Id);
        Friends?.IsLocked = true;
        Windows.CloseByUID(MainPanel.FriendsId);
    }

    public static void ShowMainPanel()
    {
        // A locked panel counts as shown if something has asked for it meanwhile.
        if (MainPanel.IsLocked)
            CloseMainPanel();

        MainPanel.IsLocked = false;
        Windows.ShowByUID(MainPanel.Id);
        // Below that level the friends window is left as it is, so it stays locked if
        // CloseMainPanel has run.
        if (Profile.Level < FriendsLevel)
            return;

        Friends?.IsLocked = false;
        Windows.ShowByUID(MainPanel.FriendsId);
    }
}
