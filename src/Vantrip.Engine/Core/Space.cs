namespace Vantrip.Engine.Core;

/// <summary>The frame a move or turn is expressed in.</summary>
public enum Space
{
    World,
    Self,
}
