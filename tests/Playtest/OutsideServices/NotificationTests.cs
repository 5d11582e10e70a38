/*
 * Checks which local notifications are scheduled when the game pauses or quits, and with what
 * delay, text and sound. Two tests go through a played game and GameLoop.SetPaused or Quit. The
 * others hand rows of their own to a NotificationsManager and call CreateNotifications directly.
 * In both cases the outcome is read from the plugin's Pending notifications, which a return to the
 * game empties.
 */
using Hollowmere.Client.Services.StandIns;
using Hollowmere.Playtests.AirTraffic;
using Hollowmere.Playtests.Farming;
using Hollowmere.Playtests.Settings;
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.OutsideServices;

public sealed class NotificationTests
{
    /// <summary>
    /// Looked up at each use; the cast fails if the service holds another kind of plugin.
    /// </summary>
    private static LocalNotificationPlugin Plugin => (LocalNotificationPlugin)LocalNotificationService.Plugin;

    [Fact]
    public void Quitting_schedules_each_timer_once_also_after_the_town_was_fetched_anew()
    {
        using var game = Playtest.Start(FarmTowns.Growing.Holding(("Wheat", 20)).With(town => town.Add("Bakery", 27, 51)));
        game.WaitUntil(() => !SocialServices.SocialServicesPlatform.IsInLoginProcess);
        // A pause of 31 seconds makes the game fetch its town anew, and the town has to be back
        // before anything in it is looked up.
        GameLoop.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromSeconds(31));
        GameLoop.SetPaused(false);
        game.WaitForTown().Rest();
        // The building is taken from the town as it is after the fetch, and the plugin is kept in
        // a variable so that it can still be read once the game has quit.
        var (bakery, plugin) = ((FactoryBuilding)game.BuildingAt(27, 51)!, Plugin);
        var bread = game.Config.ProductionContracts.First(contract => contract.Name == "Bread");
        Assert.True(game.Scene.StartFactoryContract(bakery, bread, useMoney: false).IsOk);
        Assert.True(game.Scene.StartFactoryContract(bakery, bread, useMoney: false).IsOk);
        var cropSeconds = ((WorkingProductionBox)game.Fields[0].Box).EndTime - game.Profile.Time;
        // The second bread starts when the first is done, so the notice is due after the rest of
        // the first plus one full baking time. At 300 seconds each, just started, that makes 600.
        var breadSeconds = ((WorkingProductionBox)bakery.Production.Box).EndTime - game.Profile.Time + bread.Time;

        game.Quit();

        // A lookup keeps several notifications under one title, so a timer scheduled twice fails
        // the comparisons below, and a title that is missing gives an empty sequence instead of an
        // exception.
        var delays = plugin.Pending.Values.ToLookup(notification => notification.Title, notification => notification.DelayMs / 1000);
        Assert.Equal([cropSeconds], delays["Harvest time"]);
        Assert.Equal([breadSeconds], delays["Goods are ready"]);
        Assert.Equal([72 * 3600], delays["Hollowmere misses you"]);
        Assert.Empty(delays["A plane has landed"].Concat(delays["The truck is here"]).Concat(delays["Construction finished"]));
        var journal = File.ReadLines(Path.Combine(game.DataDirectory, AnalyticsJournal.FileName));

        // Once at the pause that quitting raises, and again as the game quits: each time one for the timer.
        Assert.Equal(2, journal.Count(line => line.Contains(" notifications schedule ") && line.Contains("Goods are ready")));
    }

    [Fact]
    public void A_group_that_is_switched_off_is_left_out_and_a_return_takes_all_back()
    {
        using var game = Playtest.Start(FarmTowns.Growing).OpenSettings().Tap("Notifications");
        game.Tap(game.WaitFor<Toggle>(within: game.WaitFor<NotificationItem>(item => item.Node.Name == "Crop")));

        GameLoop.SetPaused(true);
        // Makes sure that something was scheduled at all; otherwise the missing harvest notice
        // would prove nothing.
        Assert.NotEmpty(Plugin.Pending);
        Assert.DoesNotContain(Plugin.Pending.Values, notification => notification.Title == "Harvest time");

        GameLoop.SetPaused(false);
        Assert.Empty(Plugin.Pending);
    }

    [Fact]
    public void What_is_due_at_night_is_silent()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var now = game.Clock.GetLocalNow();
        // The times lie on both sides of the two edges of the night: 5:59 and 23:10 are to be
        // silent, 6:01 and 22:59 are to sound.
        int[] minutesOfDay = [5 * 60 + 59, 6 * 60 + 1, 22 * 60 + 59, 23 * 60 + 10];
        var rows = minutesOfDay
            .Select(minute => (int)(now.Date.AddDays(1).AddMinutes(minute) - now.DateTime).TotalSeconds)
            .Select(delay => new LocalNotificationData(NotificationType.NotPlayLongTime, NotificationGroup.Other, delay));

        new NotificationsManager(new LocalNotificationsSettings([.. rows])).CreateNotifications();

        Assert.Equal([false, true, true, false], Plugin.Pending.Values.Select(notification => notification.Sound));
    }

    [Fact]
    public void A_notification_close_behind_another_is_judged_quiet_or_loud_an_hour_after_it_but_still_comes_on_time()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var now = game.Clock.GetLocalNow();
        // The second comes five minutes after the first and is judged as if at 23:05, an hour
        // after 22:05. That is night, so it is silent, though 22:10 by itself is not.
        int[] minutesOfDay = [22 * 60 + 5, 22 * 60 + 10];
        var delays = minutesOfDay.Select(minute => (int)(now.Date.AddDays(1).AddMinutes(minute) - now.DateTime).TotalSeconds).ToList();
        var rows = delays.Select(delay => new LocalNotificationData(NotificationType.NotPlayLongTime, NotificationGroup.Other, delay));

        new NotificationsManager(new LocalNotificationsSettings([.. rows])).CreateNotifications();

        // The ids count from 0 in the order of the rows. The rows give seconds and the plugin gets
        // milliseconds, and the second delay is not moved by the hour.
        Assert.Equal(
            [(0, delays[0] * 1000L, true), (1, delays[1] * 1000L, false)],
            Plugin.Pending.Values.Select(notification => (notification.Id, notification.DelayMs, notification.Sound)));
    }

    [Fact]
    public void A_landing_plane_is_announced_by_its_title_twice()
    {
        using var game = Playtest.Start(AirportTowns.Stocked);
        // The plane has to be under way before the notifications are made, because the row below
        // gives no delay of its own.
        game.OpenMap().TakeOrder().LoadAllBoxes().WaitUntil(() => game.FirstPlane is TravellingTrain);
        var row = new LocalNotificationData(NotificationType.AirplaneArrivedWithMaterials, NotificationGroup.Train);

        new NotificationsManager(new LocalNotificationsSettings([row])).CreateNotifications();

        var notification = Assert.Single(Plugin.Pending.Values);
        Assert.Equal(("A plane has landed", "A plane has landed"), (notification.Title, notification.Message));
    }
}
