/*
 * Names the parameter kinds, which a condition must match at freeze.
 */
namespace Holdout.Engine;

public enum AnimatorParameterType
{
    Bool,
    Trigger,
    Float,
}
