namespace Garnock.Domain.Game;

/// <summary>What a drawn order template asks for, and how many units its rewards are to add up to.</summary>
public sealed record TrainOrderInfo(List<TrainOrderItemBase> Carriages, int RewardProductsCount);
