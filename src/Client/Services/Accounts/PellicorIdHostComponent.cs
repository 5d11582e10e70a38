namespace Hollowmere.Client.Services.Accounts;

/// <summary>Marks the persistent node that carries the account service's own components.</summary>
internal sealed class PellicorIdHostComponent : Component
{
    public const string NodeName = "PellicorId";

    public static PellicorIdHostComponent Instance
    {
        get
        {
            var slot = GameLoop.Service<Slot>();
            if (slot.Host.OrNull() is { } host)
                return host;

            var node = Node.Spawn(NodeName);
            node.MakePersistent();
            return slot.Host = node.Add<PellicorIdHostComponent>();
        }
    }

    private sealed class Slot : EngineService
    {
        public PellicorIdHostComponent? Host { get; set; }
    }
}
