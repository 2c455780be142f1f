namespace Vantrip.Game.Runner.Course;

/// <summary>The kind of a food as authored; the sign of its weight decides what it does.</summary>
public enum FoodStyle
{
    PutOn = 0,
    Loss = 1,
}
