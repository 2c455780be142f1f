namespace Vantrip.Engine.UI;

/// <summary>Which characters an input field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard = 0,

    /// <summary>Digits, with an optional leading minus.</summary>
    IntegerNumber = 2,

    /// <summary>Digits with one decimal point, and an optional leading minus.</summary>
    DecimalNumber = 3,
}
