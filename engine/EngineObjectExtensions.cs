namespace Hearth;

/// <summary>The one test for liveness: null and destroyed objects both answer false.</summary>
public static class EngineObjectExtensions
{
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
