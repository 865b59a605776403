namespace TestKit;

/// <summary>
/// A test class that takes many seconds even on a quiet machine: <see cref="LongestFirst"/> starts it before the quick
/// ones, so that it does not queue behind them for one of the runner's slots and end the run alone.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StartsFirstAttribute : Attribute
{
}
