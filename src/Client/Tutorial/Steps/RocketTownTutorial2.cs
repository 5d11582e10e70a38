namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Once the way to the rocket town is clear, shows where that quest is handed in.</summary>
internal sealed class RocketTownTutorial2 : TutorialBase
{
    /// <summary>The obstacle whose removal starts the lesson.</summary>
    public Point ExpansionForStartPoint { get; } = new(30, 75);

    public override void Launch()
    {
        // TODO: needs the space company's window.
    }
}
