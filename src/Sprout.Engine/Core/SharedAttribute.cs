namespace Sprout.Engine;

/// <summary>A class whose instances a template copy shares by reference (never deep-copied).</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface)]
public sealed class SharedAttribute : Attribute
{
}
