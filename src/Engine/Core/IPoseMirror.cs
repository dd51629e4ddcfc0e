namespace Stackslide.Engine.Core;

/// <summary>
/// What a system keeps on a transform whose pose it mirrors (a physics body and colliders), so that its sync,
/// walking the runtime's moved transforms, reaches its own parts with no walk of the components. Core only
/// holds it: the system that put it there reads it back as its own type.
/// </summary>
internal interface IPoseMirror
{
}
