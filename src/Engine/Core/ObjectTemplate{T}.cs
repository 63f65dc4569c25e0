namespace Holdout.Engine;

/// <summary>A template whose root carries a component of type <typeparamref name="T"/>, handed back on instantiation.</summary>
public sealed class ObjectTemplate<T>(string name, Action<GameObject> build) : ObjectTemplate(name, build) where T : Component;
