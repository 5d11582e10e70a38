/*
 * Puts one window on screen for each gallery entry, so that the look of the kit can be judged in a
 * running game. The exit popup goes through PopupManager; the two kit windows are built here from
 * Kit pieces and handed to Open, which hangs them under the UI root and shows them. Showing fills
 * a piece with sample values while the window's content is still being built, and Card makes the
 * building cards of the first kit window.
 */
namespace Hollowmere.Playtests.Interface;

/// <summary>The kit's pieces side by side, and the windows of the framework itself.</summary>
internal static class KitGallery
{
    /// <summary>
    /// Keys for the tabs of the card window; the captions are given separately.
    /// </summary>
    private enum Page
    {
        Homes,
        Factories,
        Farming,
    }

    [Gallery("ExitPopup")]
    private static void Exit(Playtest game) => PopupManager.Instance.Show("ExitPopup");

    /// <summary>
    /// Five pictures of 304 with four gaps of 16 need at least 1584, more than the 1420 of the
    /// scroll, so the row runs past its edge and shows scrolling along X. The last tab has no icon,
    /// to show that form beside the others.
    /// </summary>
    [Gallery("Kit-cards")]
    private static void Cards(Playtest game) => Open(Kit.Window<Window>("Build", 1512, 810, _ =>
    [
        Kit.Tabs(
            Kit.Tab(Page.Homes, "Homes", "Icons/Home"),
            Kit.Tab(Page.Factories, "Factories", "Icons/Factory"),
            Kit.Tab(Page.Farming, "Farming")),
        Kit.Scroll(1420, 580,
            Kit.Row(16, Card("Bakery"), Card("Barn"), Card("Market"), Card("Museum", locked: true), Card("Port")), Axis.X),
    ]));

    /// <summary>
    /// The hue and glyph rows are read from their enums, so a new value appears here without an
    /// edit. Where a piece needs a state, As or an out argument names it first and Showing then
    /// sets it; the order matters, because the lambda may only use a variable that is already
    /// assigned.
    /// </summary>
    [Gallery("Kit-controls")]
    private static void Controls(Playtest game) => Open(Kit.Window<Window>("Controls", 1700, 860, _ =>
    [
        Kit.Row(8, [.. Enum.GetValues<Hue>().Select(hue => Kit.Button(hue.ToString(), hue: hue, width: 200))]),
        Kit.Row(8,
        [
            .. Enum.GetValues<Glyph>().Select(glyph => Kit.GlyphButton(glyph)),
            Kit.IconButton("Icons/Trash", hue: Hue.Red),
            Kit.SquareButton("Icons/Settings", "Settings"),
            Kit.SquareButton("Icons/Shop", "Shop", hue: Hue.Gold, size: 150)
                .Holding(Kit.Badge(out var _, "New").At(Align.TopRight, 14, 14)),
            Kit.PriceButton(out var price, caption: "Finish now", width: 220).Showing(() => price.Text = $"{TextUtils.CashIcon} 3"),
        ]),
        Kit.Row(24,
            Kit.Bar(280).As(out var bar).Showing(() => bar.SetCount(1320, 2000)),
            Kit.Timer(280).As(out var timer).Showing(() => timer.SetTime(108, 110)),
            Kit.Counter("Icons/Coins").As(out var coins).Showing(() => coins.Amount.Text = "12 480"),
            Kit.Stepper(out var _, () => { }, () => { }),
            Kit.Switch(),
            Kit.Switch().As(out var on).Showing(() => on.IsOn = true),
            Kit.Checkbox().As(out var box).Showing(() => box.IsOn = true)),
        Kit.Row(24,
            Kit.Slider(300).As(out var slider).Showing(() => slider.Value = 0.4f),
            Kit.Input(380, "Name your town"),
            Kit.Button("Upgrade", icon: "Icons/Upgrade", hue: Hue.Blue),
            Kit.Button("Disabled", width: 220).As(out var off).Showing(() => off.Interactable = false),
            Kit.TabButton("Tab", width: 160)),
        Kit.Row(30,
            Kit.Cell(144, "Products/Bread", "x3").Holding(Kit.Badge(out var _, "6", Hue.Blue).At(Align.TopRight, 12, 12)),
            Kit.EmptySlot(),
            Kit.EmptySlot(isDropTarget: true),
            Kit.Balloon(Align.Bottom, Kit.Body("Country loaf", 220), Kit.IconText("Icons/Clock", "20m")),
            Kit.Column(10, Kit.Balloon(Align.Top, Kit.Note("Below", 100)), Kit.Balloon(Align.Left, Kit.Note("Right", 100))),
            Kit.Bubble(out var _, "Products/Egg"),
            Kit.Area(90, 150, Kit.Arrow().At(0, -70)),
            Kit.Area(90, 150, Kit.Hand().At(-30, 60)),
            Kit.Scroll(200, 190, Kit.Column(8, Kit.Card(150, 70), Kit.Card(150, 70), Kit.Card(150, 70)))),
    ]));

    /// <summary>
    /// Runs the action at once, not when the window opens, and returns the piece with its own type
    /// so that it can stand inside a list of children.
    /// </summary>
    private static T Showing<T>(this T piece, Action fill)
    {
        fill();
        return piece;
    }

    private static void Open(Window window)
    {
        // The window is switched off before it joins the root, so that it does not become active
        // there until Show opens it.
        window.Inactive().Node.SetParent(UIRoot.Instance.Root);
        window.Show();
    }

    /// <summary>
    /// A locked card differs in five places: greyscale picture, stage, button text, button hue and
    /// background. Museum, for one, asks for level 15 on a grey button where Bakery shows a price
    /// of 450 on a green one.
    /// </summary>
    private static ColumnLayout Card(string building, bool locked = false)
    {
        var picture = Kit.Icon($"Buildings/{building}", 280);
        picture.Greyscale = locked;
        return Kit.Column(10,
            Kit.Heading(building, 290),
            Kit.Picture(locked ? "Ui/StageLocked" : "Ui/Stage", 304, 290, picture),
            Kit.Row(10, Kit.Icon("Products/Bread", 54), Kit.Icon("Products/Egg", 54)),
            Kit.Button(locked ? $"{Kit.Inline("Icons/Xp")} Level 15" : $"{TextUtils.CoinsIcon} 450", hue: locked ? Hue.Grey : Hue.Green))
            .On(locked ? "Ui/Cards/Grey" : "Ui/Card", padding: 15);
    }
}
