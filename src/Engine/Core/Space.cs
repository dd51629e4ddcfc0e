namespace Stackslide.Engine.Core;

/// <summary>Which frame a translation or rotation is expressed in.</summary>
public enum Space
{
    World,
    Self,
}
