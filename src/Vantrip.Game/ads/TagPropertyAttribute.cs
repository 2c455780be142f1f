namespace Vantrip.Game.Ads;

/// <summary>Marks a field that holds a tag name; it changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TagPropertyAttribute : Attribute;
