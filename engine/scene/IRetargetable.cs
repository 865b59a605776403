namespace Hearth;

/// <summary>A list of bindings whose copy, made by Instantiate, aims them at the copies of their targets.</summary>
internal interface IRetargetable
{
    /// <summary>A copy whose bindings point at what <paramref name="remap"/> gives for each target.</summary>
    object CopyWith(Func<object?, object?> remap);
}
