namespace Hollowmere.Playtests.App;

public sealed class StartUpTests
{
    [Fact]
    public void Shots()
    {
        using (var game = Playtest.Launch(Towns.New, new Setup { IsFirstStart = true }))
        {
            game.Wait(1.2f).Screenshot("/tmp/app/1.png").Wait(.75f).Screenshot("/tmp/app/2.png");
            game.WaitUntil(() => game.Root.CurrentState == LoadingState.BuildingCity, 60).Screenshot("/tmp/app/3.png").WaitForTown().Screenshot("/tmp/app/4.png");
        }
        for (var i = 0; i < 4; i++)
        {
            var w = System.Diagnostics.Stopwatch.StartNew();
            using (var game = Playtest.Start(Towns.AfterTutorial)) Console.WriteLine($"boot {w.ElapsedMilliseconds} f {Time.Frame}");
            Console.WriteLine($"all {w.ElapsedMilliseconds}");
        }
    }
}
