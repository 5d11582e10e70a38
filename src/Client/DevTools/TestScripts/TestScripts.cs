namespace Hollowmere.Client.DevTools.TestScripts;

/// <summary>The "=" key opens the gifts window.</summary>
internal sealed class Test : Component
{
    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Plus))
            WindowsManager.Instance.ShowByUID("GiftsWindow");
    }
}

/// <summary>Stands in a scene that tries compression, and does nothing itself.</summary>
internal sealed class TestCompression : Component;

/// <summary>Each release of the pointer flies 10 coins and 10 experience from where it was; the town gains nothing.</summary>
internal sealed class TestFlyRewards : Component
{
    private const int Amount = 10;

    protected override void OnUpdate()
    {
        if (Input.WasReleased())
        {
            var rewards = new RewardBase[] { new CoinsReward(Amount), new XpReward(Amount) };
            EventMessenger.Instance.RewardTaked.Raise(this, new() { CanvasPosition = Input.PointerPosition, Rewards = rewards });
        }
    }
}

/// <summary>Shows the frames per second, measured over a fixed time, in the label beside it.</summary>
internal sealed class FPSCounter : Component
{
    public float m_Frequency { get; set; } = 0.5f;

    public int framesPerSec { get; private set; }

    protected override void OnStart() => StartCoroutine(Measure());

    private IEnumerator Measure()
    {
        while (true)
        {
            var (frames, since) = (Time.Frame, Time.ExactUnscaled);
            yield return Wait.UnscaledSeconds(m_Frequency);
            framesPerSec = (int)Math.Round((Time.Frame - frames) / (Time.ExactUnscaled - since));
            if (Node.Get<Label>() is { } label)
                label.Text = $"{framesPerSec}";
        }
    }
}

/// <summary>Gathers the dark grass pictures below it under one parent, in front of the plain ground.</summary>
#pragma warning disable CS8981 // Named as the test scenes know it.
internal sealed class darkgrass : Component
#pragma warning restore CS8981
{
    private const int GrassOrder = 3;

    public Node? par { get; set; }

    public void CollectDarkGrass()
    {
        var grass = Node.GetAllInChildren<SpriteRenderer>().Where(sprite => sprite.Sprite?.Name.Contains("darkgrass") == true);
        foreach (var sprite in grass.ToList())
        {
            sprite.Node.SetParent(par, keepWorld: true);
            sprite.SortingOrder = GrassOrder;
        }
    }
}
