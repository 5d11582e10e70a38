/*
 * Gives orders and customers extra properties, worked out at each read from the order's state, the
 * game's requirement check and the sprite store.
 */
namespace Hollowmere.Client.Features.Copters;

internal static class CopterOrderFacts
{
    extension(CopterOrder order)
    {
        public bool IsRefused => order.State.Type == CopterOrderStateType.Refuse;

        public bool HasAllGoods => GameRoot.Instance.API.Utils.GetFailedProfileRequirements(order.MaterialRequirements).Count == 0;
    }

    extension(CopterCustomerProp customer)
    {
        public Sprite Portrait => Sprites.Get(customer.IconAssetLink.Path);
    }
}
