namespace Vantrip.Game.Shell;

/// <summary>A gym-bus listener that takes nothing (every gym event uses this kind).</summary>
public delegate void Callback();
