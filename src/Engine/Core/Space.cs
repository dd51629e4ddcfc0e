namespace Stackslide.Engine.Core;

/// <summary>Which frame a translation or rotation is expressed in.</summary>
public enum Space
{
    /// <summary>Along the world's axes, whatever the object's rotation.</summary>
    World,

    /// <summary>Along the object's own axes, as it is turned now.</summary>
    Self,
}
