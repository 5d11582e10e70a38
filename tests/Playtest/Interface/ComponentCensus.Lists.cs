namespace Hollowmere.Playtests.Interface;

public sealed partial class ComponentCensus
{
    /// <summary>Classes that stay unmet, each with why nothing a player meets calls for one.</summary>
    private static readonly Dictionary<string, string> Unused = new()
    {
        ["HelicopterAnimationController3D"] = "the copter of the town flies without it, and no caller plays its clips",
        ["MBVehicleAnimationController3D"] = "the base of the copter's unused clip player",
        ["InfoBoard"] = "it has neither data nor behaviour",
        ["InteractDebug"] = "a developer puts it on a world object by hand to log that object's pointer events",
        ["LogsHandler"] = "a developer puts it in a scene by hand to copy the log while the screen is held; the log is " +
            "collected without it, and the screen console's button copies it",
        ["IOSResultCallback"] = "it answers the phone's own dialogs, and the game runs on no phone",
        ["PellicorIdUsageExample"] = "an example of the account service for developers, not a part of the game",
        ["SafeAreaDemo"] = "a developer's key for trying the insets of phones with a notch; it removes itself outside development",
        ["PressTrigger"] = "the engine's press signals, beside the hover and drag ones; cells take presses through buttons",
        ["ButtonToolBehaviour"] = "no tool of the game is taken, used and put back in one tap: each is dragged from the toolbar, or, " +
            "as the road and ground tiles, stays chosen after its tap until another is",
        ["CashButton"] = "no button of the game has a price in cash fixed in its template: every paid action takes its price " +
            "from the rules, and its action button already sends a player who is short of cash on to the cash store",
        ["AnimationHandler"] = "its clip handlers do nothing, so a figure that carried it would move and look the same",
        ["AnimatorTypeSwitcher"] = "no state machine of the game chooses among kinds of clips by a number: each switches by its own " +
            "flags and triggers",
        ["ScrollViewButton"] = "each strip of the game that has arrows scrolls as its own window says: the friends strip by a share " +
            "of its length, the toolbar by whole slots, the mail, the plane orders and the help by pages",
        ["EventRewardElement"] = "the row of one stage of an event's rewards, and no window lists an event's stages: no window " +
            "opens on an event, and its marker on the global map is placed by nothing",
        ["FactoryBox"] = "no window stands a factory's box on a conveyor: the factory window's box is the running " +
            "contract's picture, which grows in, takes the next contract that flies to it from the queue, and is the " +
            "picture that the bakery's lesson points at",
        ["FullRequirementElement"] = "no screen shows a cost by its whole amount alone: the cells of the missing goods popup " +
            "show what is still missing, and the tasks, the shop card, the academy and the factory's contracts show what is " +
            "held against what is needed",
        ["IapWindow"] = "no window of the game is of this class, and it has no behaviour to show anything: the store of real " +
            "money, the window \"IapWindow\" that the HUD, the shop and the shortage popups open, is IAPWindow",
        ["GirlSpeak"] = "no girl on the interface greets and then talks at random: the girls of the lesson and movie popups " +
            "play the round of gestures that each popup fixes (talk, then the three gestures in turn), and the girl of the " +
            "character popup keeps busy by Character, which a second loop would fight",
        ["ManTalking"] = "the only figures that stand on templates are those same two girls, whose popups fix their rounds; the story " +
            "characters that the character popup shows keep busy by Character",
        ["ShopRequirementItem"] = "no screen shows one requirement of a building by itself: the shop card, where a player " +
            "meets what a building costs and needs, writes its coins and cash on the price line, its goods in material cells " +
            "and its people on the line of its effects",
        ["UICompletedContractsContainer"] = "no window lists a factory's finished contracts as contract pictures: the " +
            "factory window's shelf shows the good that each one yields, shines on it while it waits, and slides along " +
            "as the box finishes the next",
        ["UIFactoryCompletedContractElement"] = "no window offers a finished good as a hopping button: the factory " +
            "window's goods wait on its shelf and are taken as the pointer touches or slides onto them",
        ["UIIapItem"] = "the cell of the window class that nothing opens: the products of the coins and cash stores are listed " +
            "by the store of real money alone, in its pack and offer cells",
        ["UIOrderedContractsContainer"] = "no window lists a factory's queue as open and closed boxes: the factory " +
            "window's queue is a row of slots that also sells the next box at its price and shows the ones still locked, " +
            "which these boxes have no state for",
        ["UIRequirement"] = "no screen lists the goods that something needs by the needed counts alone: every such list that " +
            "a player meets shows what is held against what is needed, or what is still missing",
        ["UIResource"] = "the icon cell of that strip of needed goods, which no screen lists",
        ["UICompletedContractElement"] = "the cell of the row of finished contract pictures that no window lists",
        ["UIOrderedContractElement"] = "the cell of the queue of boxes that no window lists",
        ["UIAddBox"] = "the add cell kept behind the queue of boxes that no window lists; the factory window sells its " +
            "next box in the slot after its last open one, and the market's add cell is placed after its last box by the " +
            "market itself",
        ["UIAdvancedLayoutGroup"] = "it only takes in the cells of the two rows of contract cells that no window lists; " +
            "every other row of the game is laid out by the kit's rows",
        ["UIAdvancedHorizontalLayout"] = "the kind of that group that the two rows of contract cells that no window " +
            "lists are made with",
        ["UIAdvancedGridLayout"] = "a kind of the same group that adds nothing to it, and no window lays its cells out " +
            "in it",
        ["FactoryBox3dController"] = "the turning view of the box on a conveyor that no window stands",
        ["UpdateBonusWindow"] = "nothing opens it, since the game grants no bonus for an update, and it has no behaviour of " +
            "its own",
        ["PopupWindow"] = "no window or popup of the game is of this family: nothing makes the content through which it would tell its opener how it closed",
        ["SimplePopupWindow"] = "the same family's window with no behaviour of its own, and nothing opens one",
        ["WWWDocLoader"] = "the only text that the game fetches from an address is the settings window's news, which the " +
            "window loads as it opens, with its read marks; nothing else waits on a fetched text",
        ["BuildingController2"] = "the town's buildings are all drawn by the building view that the buildings manager makes; nothing makes this second kind",
        ["Selector"] = "the only texts that a player steps through by arrows are the alliance types of its editing page, " +
            "and that list is one of the value selectors made for that page, with its arrows and its counter",
        ["CitiesManager"] = "an earlier scatter of cities on a square grid, bound to a control of its own that nothing shows: the global map lays its cities on rings",
        ["TileCombinations"] = "lists of tile pictures that nothing reads: the landscape picks its tiles' pictures by their neighbours",
        ["IsoTransform"] = "it only answers where an object is drawn, for an editor to outline it; no window or actor asks",
        ["UIEditorItemElement"] = "no window lists the road and ground tiles: the painting windows offer them as tools of the toolbar",
        ["UIProductAnimationElement"] = "no screen is left without the flight that it would give: a harvest's goods already " +
            "fly to the barn panel with the reward flights that the harvest raises, and a sowing already pops up the planter's " +
            "crop picture, which fades and shrinks away where it was dropped; a second picture would show each of them twice",
        ["ProductDiveAnimationHandler"] = "the same flight for objects of the world, and no field or farm moves one of its objects from one mark to another",
        ["DiveAnimalSkeletonAnimator"] = "the animals of a farm's window are its slots' animals, which sleep and eat by the loops that each slot gives them from its box; a second driver bound to one would fight those loops, and no window shows another animal at a trough",
        ["ManagedAnimation"] = "no clip of the game ends with a call to it: what waits for the end of a clip, the farmers, the " +
            "machines of the buildings and the mine's board animations, takes it in the handler that those clips call",
        ["InteractableGameobject3D"] = "no world object carries a pointer wrapper: the town's buildings take their taps through the map's clicks and the van through its own advertisement object, and the wrapper's one reader is the developer's pointer log",
        ["CompoundInteractableObject`1"] = "no list gathers several hit areas of a cell under one typed wrapper: the cells of the game's lists take their taps through buttons",
        ["ParallaxFix"] = "no view has a background of its own with a camera of its own: the town and the maps fill their views with land and sea to every edge that their cameras reach",
        ["RelativeParallax"] = "no view has a background to place within a range: the town's camera never shows past the land, water and woods that ring the town",
        ["RandomView"] = "nothing of the town shows one of several looks drawn anew at each showing: its trees, groves and glints keep the look of their cell at every visit",
        ["SpriteUpdater"] = "the one picture of the game that steps through stages as a value rises is a field's crop, and the field's " +
            "view picks the stage itself at each refresh, back to the first for a new crop; nothing else grows by stages",
        ["SpriteAnimationHelper"] = "the only pictures of the interface that play whole pictures in turn are the animals of a farm's " +
            "slots, whose slot chooses their loop (asleep, eating) by its box, where this would start its first clip at every showing",
        ["LayoutGroupUpdaterAlways"] = "no layout of the game goes stale between frames: a child that is resized, retexted, shown, " +
            "hidden, added or removed asks its layout to run again in the same frame",
        ["TransformAttacher"] = "no graphic of the game follows a node that is not its parent: what follows a world object on the interface keeps to it by the world-anchored element",
    };

    /// <summary>
    /// Classes that the game must still place where it needs them, with where that is. Each is to be wired there in place of
    /// what stands in for it today, and then leaves this list: none of them is an exception.
    /// </summary>
    private static readonly Dictionary<string, string> NotYetWired = new()
    {
    };
}
