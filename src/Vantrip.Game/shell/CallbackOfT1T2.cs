namespace Vantrip.Game.Shell;

/// <summary>A gym-bus listener that takes two values (declared for completeness; no gym event uses it).</summary>
public delegate void Callback<T1, T2>(T1 arg1, T2 arg2);
