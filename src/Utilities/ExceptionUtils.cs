using System.Diagnostics.CodeAnalysis;

namespace Garnock.Utilities;

public static class ExceptionUtils
{
    public static void ThrowNullException([NotNull] object? target, string targetName)
    {
        if (target is null)
            throw new NullReferenceException($"'{targetName}' is null.");
    }
}
