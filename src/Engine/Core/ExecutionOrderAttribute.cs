namespace Holdout.Engine;

/// <summary>Orders a component type's creation, physics-step and per-frame calls (default 0; lower runs first).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
