/*
 * Kills the server process over and over while a player posts batches, and checks after each
 * restart that the coins match the batches that were answered. Each life starts a process on the
 * same data folder, retries the batch left without an answer and compares the coins through a
 * visitor. It then posts from a second thread until the kill breaks the connection. That thread is
 * awaited before the next life, so `unanswered` and `answered` are never used by two threads at
 * once.
 */
using System.Diagnostics;

namespace Hollowmere.Server.Tests.Persistence;

public sealed class KillTests : ServerTest
{
    private const int Kills = 8;

    [Fact]
    public async Task A_killed_server_loses_no_answered_batch_and_applies_none_twice()
    {
        var random = new Random(1);
        // The lambdas read this at each call, so the same player follows the server to its new
        // port.
        var address = "";
        using var player = new TestPlayer("1_ann", () => address, Clock);
        byte[]? unanswered = null;
        var answered = 0;

        for (var life = 0; life <= Kills; life++)
        {
            using var process = StartProcess();
            try
            {
                address = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
                if (life == 0)
                    player.Open();

                PostNext();
                Assert.Equal(player.Profile.Coins + 3 * answered, Device("visitor", () => address).Open().Visit(player.Id).Coins);

                var flow = Task.Factory.StartNew(PostUntilTheServerIsGone, TaskCreationOptions.LongRunning);
                await Task.Delay(random.Next(5, 80));
                process.Kill();
                await flow;
            }
            finally
            {
                process.Kill();
                await process.WaitForExitAsync();
            }
        }

        // Every batch has the same bytes, so only the receipts tell a repeat from the next one.
        void PostNext()
        {
            // The bytes are kept until an answer arrives, so the retry repeats the same batch.
            // Each batch adds 1 + 2 coins, hence 3 * answered.
            unanswered ??= TestPlayer.Encode(player.Batch(AddCoins(1), AddCoins(2)));
            Assert.Empty(player.Post("/game", unanswered));
            unanswered = null;
            answered++;
        }

        void PostUntilTheServerIsGone()
        {
            try
            {
                while (true)
                    PostNext();
            }
            catch (Exception error) when (error is HttpRequestException or IOException or System.Net.Sockets.SocketException)
            {
            }
        }

        CheatCommand AddCoins(int coins) => new() { Time = player.Profile.Time, Command = $"addcoins {coins}" };
    }

    private Process StartProcess()
    {
        string[] arguments = [typeof(LocalServer).Assembly.Location, "--dev", "--urls", "http://127.0.0.1:0", "--data-dir", Folder];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
    }
}
