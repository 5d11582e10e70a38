/*
 * Builds the tools that fill the toolbar, with one factory method for each template key. Each
 * starts from Plain, which joins the icon, a button and a target, and becomes either Dragged, with
 * a DragToolBehaviour, or Chosen, with a check mark. Counted and Lockable add a badge or a padlock
 * together with the component that keeps it current. The tool classes use their wired fields from
 * OnStart on, so a template has to fill them while it builds.
 */
using static Hollowmere.Client.Ui.Tools.DragToolBehaviour;

namespace Hollowmere.Client.Ui.Tools;

/// <summary>The looks of the tools. A tool is what is lifted out of its slot: the card beneath stays in the bar.</summary>
internal static class ToolTemplates
{
    public const string ProductTool = "Tools/Product";

    public const float IconSize = 108;

    /// <summary>Keeps up with a mouse, whose drag steps cease as soon as it rests.</summary>
    private const float FollowSpeed = 1000;

    /// <summary>A tool that is dragged. It makes a new kind of tool out of a class.</summary>
    public static T Dragged<T>(ReleaseType releasesOn) where T : Tool, new() =>
        Plain<T>(new HitArea()).Also(new DragToolBehaviour { ReleasesOn = releasesOn, LerpSpeed = FollowSpeed });

    /// <summary>Puts a badge with the tool's count on its corner.</summary>
    public static T Counted<T>(this T tool) where T : Tool, ICountable
    {
        // The 0 stands only until ToolCounter's first update writes the real count.
        var badge = Kit.Badge(out var count, "0", Hue.Blue).At(Align.BottomRight, 4, -2);
        return tool.Holding(badge).Also(new ToolCounter { Tool = tool, CountField = count });
    }

    [Template(ToolCatalogue.CropTool)]
    private static Tool Crop() => Contract<ContractTool>(ReleaseType.Drag);

    [Template(ToolCatalogue.FeedTool)]
    private static Tool Feed() => Contract<ProductContractTool>(ReleaseType.EndDrag).Counted();

    [Template(ToolCatalogue.FactoryTool)]
    private static Tool Factory() => Contract<ContractTool>(ReleaseType.EndDrag);

    [Template(ToolCatalogue.SickleTool)]
    private static Tool Sickle() => Dragged<Tool>(ReleaseType.Drag).Named("Sickle");

    [Template(ProductTool)]
    private static Tool Product() => Dragged<ProductTool>(ReleaseType.EndDrag).Counted();

    [Template(ToolCatalogue.GroundTool)]
    private static Tool Ground() => Chosen<Tool>();

    [Template(ToolCatalogue.RoadTool)]
    private static Tool Road()
    {
        var tool = Chosen<RoadTool>();
        tool.LevelText = Kit.Outlined(size: 28, width: 56, align: Align.Left);
        // Stays hidden until RoadTool.OnStart finds a level that the player hasn't reached.
        tool.LevelLockObject = Kit.Row(2, Kit.Icon("Icons/Lock", 44), Kit.Icon("Icons/Xp", 34), tool.LevelText.Fitted())
            .At(Align.Bottom, y: 8).Inactive().Node;
        return tool.Holding(tool.LevelLockObject);
    }

    [Template(ToolCatalogue.SchemeTool)]
    private static Tool Scheme()
    {
        var tool = Dragged<LaboratorySchemeTool>(ReleaseType.EndDrag).Counted();
        var ready = Kit.Icon("Icons/Check", 46).At(Align.TopRight).Inactive();
        tool.Body = Kit.Glow(150, Kit.Gold).UiNode;
        // Plain has already added the icon, so the disc must move to the first place among the
        // children to lie behind it.
        tool.Holding(tool.Body, ready).Body.SetAsFirstSibling();
        return tool.Also(new ToolAvailableIndicator { Indicator = ready.Node }, new SchemaToolButton { DisableOnSelect = true });
    }

    [Template(ToolCatalogue.ProcessingFactoryTool)]
    private static Tool Processing()
    {
        var tool = Dragged<ProcessingFactoryTool>(ReleaseType.EndDrag).Lockable();
        var glow = Sprites.Get("Ui/Glow");
        // ProcessingFactoryTool picks by the contract's place in its list of four special names,
        // so each array needs four entries: Packed Coal, at index 2, reads the third.
        tool.GlowSprites = tool.ShadowSprites = [glow, glow, glow, glow];
        // The icon and its lights start at scale 0, so they stay unseen until PlayAnimation grows
        // them to 1.
        tool.IconRect = tool.Image!.Scaled(0).UiNode;
        tool.IconGlow = Kit.Glow(150, Kit.Gold).Scaled(0);
        tool.SunShine = Kit.Rays(150).Scaled(0).UiNode;
        tool.ShadowIcon = Kit.Picture("Ui/Glow", 110, 30).Tinted(Kit.Tan).At(0, -46).Scaled(0);
        tool.Holding(Kit.Layer("Light", tool.SunShine, tool.IconGlow, tool.ShadowIcon).As(out var light));
        light.SetAsFirstSibling();
        return tool;
    }

    private static T Plain<T>(Graphic target) where T : Tool, new()
    {
        // Tool.Icon writes through Image and does nothing without one, so the image is set before
        // a picture can be assigned.
        var tool = new T { Image = Kit.Icon(size: IconSize).At(0, 4) };
        // White tints leave the colours alone; the grey of a switched-off tool comes from
        // ToolLockMark.
        var button = new Button { PressedTint = Color.White, DisabledTint = Color.White };
        return tool.Named("Tool").Sized(Toolbar.SlotSize, Toolbar.SlotSize).Also(target, button).Holding(tool.Image);
    }

    // The tooltip stays with the tool until that has left the area above the bar.
    private static T Contract<T>(ReleaseType releasesOn) where T : ContractTool, new() =>
        Dragged<T>(releasesOn).Lockable().Also(new ContractToolButton { Behaviour = BehaviourType.Hide });

    /// <summary>
    /// Needs the button that Plain adds, since ToolLockMark reads its Interactable in every late
    /// update.
    /// </summary>
    private static T Lockable<T>(this T tool) where T : Tool
    {
        var padlock = Kit.Icon("Icons/Lock", 52).At(Align.TopRight, -4, -4).Inactive();
        return tool.Holding(padlock).Also(new ToolLockMark { Padlock = padlock.Node });
    }

    /// <summary>
    /// With no DragToolBehaviour on it, the toolbar selects such a tool as soon as it is pressed,
    /// instead of waiting for the pointer to move.
    /// </summary>
    private static T Chosen<T>() where T : Tool, new()
    {
        var faded = Color.White.WithAlpha(0);
        var check = Kit.Icon("Icons/Check", 50).At(Align.TopRight, 2, 2).Inactive();
        var tool = Plain<T>(new Image(Kit.CardSprite(Hue.Gold)) { Color = faded });

        // A tile's picture is twice as wide as it is high.
        tool.Image!.Sized(128, 100);
        return tool.Holding(check)
            .Also(new SelectedToolBehaviour { Indicator = check.Node, BlinkMinColor = faded }, new ButtonAudioTrigger());
    }
}
