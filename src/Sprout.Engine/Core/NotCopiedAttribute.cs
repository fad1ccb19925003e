namespace Sprout.Engine;

/// <summary>A component field that a template copy leaves at its initial value instead of copying.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
