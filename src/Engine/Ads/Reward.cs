namespace Holdout.Engine;

/// <summary>What a rewarded ad grants when its countdown has run.</summary>
public readonly record struct Reward(string Type, double Amount);
