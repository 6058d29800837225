namespace Orvanta.Engine.Core;

/// <summary>
/// Runs a component type's moments before (negative) or after (positive) the default order 0.
/// Within one order value components run in the order they were added.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
