namespace Vantrip.Engine.Animation;

/// <summary>One test a transition needs to pass: a parameter, a mode and, for numbers, a threshold.</summary>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f);
