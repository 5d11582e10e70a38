[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kelvane.Engine.Tests;

/// <summary>Gives each test a freshly started engine. The field initializers of a derived class run before it starts.</summary>
public abstract class EngineTest : IDisposable
{
    protected HeadlessPlatform Platform { get; } = new();

    public void Dispose()
    {
        Platform.Dispose();
        GC.SuppressFinalize(this);
    }
}
