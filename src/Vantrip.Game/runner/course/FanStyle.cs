namespace Vantrip.Game.Runner.Course;

/// <summary>Which way a side fan blows: <see cref="Left"/> pushes toward +X, <see cref="Right"/> toward −X.</summary>
public enum FanStyle
{
    Left = 0,
    Right = 1,
}
