namespace Vantrip.Game.Shell;

/// <summary>A gym-bus listener that takes one value.</summary>
public delegate void Callback<T>(T arg);
