namespace Holdout.Engine;

/// <summary>A parameter an animator controller declares, with the value each animator starts with.</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Id = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }

    /// <summary>The name's id, as <see cref="Animator.StringToHash"/> gives it.</summary>
    public int Id { get; }
    public AnimatorParameterType Type { get; }

    /// <summary>Bools and triggers: 1 for true/set, 0 otherwise.</summary>
    public float DefaultValue { get; }

    public override string ToString() => $"{Name} ({Type})";
}
