namespace Hollowmere.Client.Ui.Windows;

/// <summary>The main scene's canvas, which hands out its fixed parts.</summary>
internal sealed partial class UIRoot : SceneSingleton<UIRoot>
{
    [Wired] private HitArea _inputBlocker;

    [Wired] public Canvas Canvas { get; private set; }

    /// <summary>Covers the screen. What is put under it is drawn over the windows and popups, and under the fade.</summary>
    [Wired] public UiNode Root { get; private set; }

    [Wired] public UiNode WindowsContainer { get; private set; }

    /// <summary>Holds the labels and markers that follow places on the global map.</summary>
    [Wired] public UiNode GlobalMapUIContainer { get; private set; }

    [Wired] public BuildingsArrow Arrow { get; private set; }

    [Wired] public Toolbar Toolbar { get; private set; }

    /// <summary>Carries a part of a window after the pointer, over the bar of tools.</summary>
    [Wired] public UICursor Cursor { get; private set; }

    [Wired] public ProductsHarvestingAnimation BarnHarvesting { get; private set; }

    [Wired] public FadeScreen FadeScreen { get; private set; }

    [Wired] public LevelUpManager LevelUpManager { get; private set; }

    /// <summary>Whether the pointer reaches anything at all.</summary>
    public static bool IsEventSystemEnabled
    {
        get => PointerRouter.Enabled;
        set => PointerRouter.Enabled = value;
    }

    /// <summary>1 for a canvas that matches the screen by width, 2 for one that matches it by height, as ours does.</summary>
    public static float ScaleCoefficient => 2;

    /// <summary>Has no effect: a window ignores clicks by itself for as long as it moves.</summary>
    public static void BlockInput(float seconds)
    {
    }

    public void UnlockInput() => _inputBlocker.Node.SetActive(false);

    protected override void Init()
    {
        Enabled = false;
        MainSceneManager.Instance.RegisterManager(() => Enabled = true);
        UnlockInput();
    }
}
