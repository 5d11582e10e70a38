/*
 * Writes balances and storage contents to a buffer in a fixed order and hashes the bytes. The
 * order and width of the fields shape the result, so both sides must change them together.
 */
namespace Garnock.Serialization;

/// <summary>A fingerprint of a player's wallet and storages, by which client and server can tell that they agree.</summary>
public static class ProfileDigest
{
    public static string Of(UserProfile profile)
    {
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        writer.Write(profile.Coins);
        writer.Write(profile.Cash);
        writer.Write(profile.Xp);
        foreach (var storage in profile.City.Storages.Values.OrderBy(storage => storage.Type))
        {
            // Slots without stock are left out, so a product at zero digests like an absent one;
            // sorting by id cancels the order of the slots.
            var slots = storage.GetSlots().Where(slot => slot.Count > 0).OrderBy(slot => slot.Product.Id).ToList();
            writer.Write((byte)storage.Type);
            writer.Write(storage.Capacity);
            writer.Write(slots.Count);
            foreach (var (product, count) in slots)
            {
                writer.Write(product.Id);
                writer.Write(count);
            }
        }

        return Security.Md5Hash(buffer.ToArray());
    }
}
