namespace Vantrip.Game.Content;

/// <summary>
/// On a resource path format (a path with "{0}"): the whole numbers from <see cref="First"/> to <see cref="Last"/>
/// are the ones registered, so the paths "…1" to "…N" can be listed and checked.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class PathRangeAttribute(int first, int last) : Attribute
{
    public int First { get; } = first;

    public int Last { get; } = last;
}
