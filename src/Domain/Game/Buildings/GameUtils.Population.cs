/*
 * Keeps the city's population limit, its residents, and a forecast that also includes houses not
 * yet completed. CountMaxPopulation and CountPopulation turn an effect into a signed change that
 * depends on the building's state, and the setters store the result and raise an event if asked.
 * CountPopulationSilently lets CheckWithout alter and restore the figures unnoticed.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>How many more people fit, counting those whose houses are still being built.</summary>
    public int GetAvailablePopulationLimit() => Profile.City.MaxPopulation - Profile.City.PredictedPopulation;

    /// <summary>
    /// An exact fit is allowed: with a limit of 100 and a forecast of 95, a house for 5 passes and
    /// one for 6 fails.
    /// </summary>
    public bool IsAddPopulationEffectAvailable(EffectBase effectBase) =>
        GetAvailablePopulationLimit() >= ((AddPopulationEffect)effectBase).Population;

    public void SetMaxPopulation(int maxPopulation, MessengerMode mode)
    {
        var city = Profile.City;
        // Old has to be read before the assignment below overwrites it.
        var change = new ValueChangedArgs<int> { Old = city.MaxPopulation, New = maxPopulation };
        city.MaxPopulation = maxPopulation;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeMaxPopulationChanged(city, change);
    }

    public void SetPredictedPopulation(int predictedPopulation, MessengerMode mode)
    {
        var city = Profile.City;
        var change = new ValueChangedArgs<int> { Old = city.PredictedPopulation, New = predictedPopulation };
        city.PredictedPopulation = predictedPopulation;
        if (mode == MessengerMode.Notify)
            Messenger.InvokePredictedPopulationChanged(city, change);
    }

    public void SetPopulation(int population, MessengerMode mode)
    {
        var city = Profile.City;
        var change = new ValueChangedArgs<int> { Old = city.Population, New = population };
        city.Population = population;
        if (mode == MessengerMode.Notify)
            Messenger.InvokePopulationChanged(city, change);
    }

    private void CountMaxPopulation(
        AddMaxPopulationEffect effect, BuildingStateType buildingState, UpdateEffectMode sign, MessengerMode mode)
    {
        // Only a completed building raises the limit, so its effect must also be withdrawn while
        // it is still Completed, or the limit stays too high.
        if (buildingState == BuildingStateType.Completed)
            SetMaxPopulation(Profile.City.MaxPopulation + (int)sign * effect.MaxPopulation, mode);
    }

    private void CountPopulation(
        AddPopulationEffect effect, BuildingStateType buildingState, UpdateEffectMode sign, MessengerMode mode)
    {
        // In these two states the residents count nowhere, not even in the forecast.
        if (buildingState is BuildingStateType.Empty or BuildingStateType.Hide)
            return;

        // Refusing a house of 10 gives -10. Under construction only the forecast drops; once
        // completed, the population drops as well.
        var change = (int)sign * effect.Population;
        SetPredictedPopulation(Profile.City.PredictedPopulation + change, mode);
        if (buildingState == BuildingStateType.Completed)
            SetPopulation(Profile.City.Population + change, mode);
    }

    /// <summary>
    /// Handles population effects only, so a check leaves storage capacity and the rest alone.
    /// Refuse followed by Apply restores the figures as long as the building's state stays the same
    /// in between.
    /// </summary>
    private void CountPopulationSilently(BuildingBase building, UpdateEffectMode sign)
    {
        foreach (var effect in building.GetEffects())
        {
            if (effect is AddMaxPopulationEffect limit)
                CountMaxPopulation(limit, building.State.Type, sign, MessengerMode.DontNotify);
            else if (effect is AddPopulationEffect residents)
                CountPopulation(residents, building.State.Type, sign, MessengerMode.DontNotify);
        }
    }
}
