/*
 * Checks three separate player actions, renaming the city, claiming the account reward and
 * swapping global map slots, together with their refusals and what the profile holds afterwards.
 */
namespace Garnock.Domain.Tests.Player;

public sealed class PlayerActionTests : TestTown
{
    /// <summary>
    /// Twelve characters pass and thirteen do not. The last name breaks both rules and is refused
    /// for its character, so that check comes first. A leading space is refused, while a trailing
    /// one is kept.
    /// </summary>
    [Theory]
    [InlineData("", ActionResultType.Ok)]
    [InlineData("Новый-град_7", ActionResultType.Ok)]
    [InlineData("Elm Row ", ActionResultType.Ok)]
    [InlineData(" Elm", ActionResultType.NotCorrectCityName)]
    [InlineData("St. Elm", ActionResultType.NotCorrectCityName)]
    [InlineData("Thirteen long", ActionResultType.InvalidCityNameLength)]
    [InlineData("Much too long!", ActionResultType.NotCorrectCityName)]
    public void A_city_name_is_judged_by_its_characters_and_then_its_length(string name, ActionResultType expected)
    {
        Profile.CityName = "Old";

        Assert.Equal(expected, Actions.SetCityName(name).Type);
        Assert.Equal(expected == ActionResultType.Ok ? name : "Old", Profile.CityName);
    }

    [Fact]
    public void The_account_reward_is_paid_once_and_for_its_own_id_only()
    {
        Config.Constants.PellicorConnectRewardCash = 25;

        // A wrong id does not use up the claim, so the next call still pays.
        AssertRefused(ActionResultType.InvalidInterserverRewardId, () => Actions.ObtainInterserverReward("other"));
        AssertOk(Actions.ObtainInterserverReward("pc"));
        AssertRefused(ActionResultType.InterserverRewardAlreadyObtained, () => Actions.ObtainInterserverReward("pc"));
        Assert.Equal(125, Profile.Cash);
    }

    [Fact]
    public void Global_map_slots_swap_the_players_that_the_profile_holds()
    {
        Profile.GlobalMap.AddUser(71);
        Profile.GlobalMap.AddUser(72);

        AssertRefused(ActionResultType.InvalidSlot, () => Actions.SwapGlobalMapSlots(new(0, 0), new(0, 0)));
        AssertRefused(ActionResultType.InvalidSlot, () => Actions.SwapGlobalMapSlots(new(0, 0), new(2, 0)));
        // The first number selects the slot. 98 and 99 match neither player, yet 71 and 72 change
        // places, so the ids come from the profile.
        AssertOk(Actions.SwapGlobalMapSlots(new(0, 98), new(1, 99)));

        Assert.Equal([72, 71], Profile.GlobalMap.Slots.Values.Select(slot => slot.UserId));
    }
}
