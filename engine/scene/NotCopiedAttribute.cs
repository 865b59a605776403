namespace Hearth;

/// <summary>Marks a field as runtime state that copies made by Instantiate do not take over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
