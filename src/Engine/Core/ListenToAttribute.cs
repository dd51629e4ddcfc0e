namespace Stackslide.Engine.Core;

/// <summary>
/// Tags a method of an <see cref="EventListenerBehaviour"/> as the receiver of the given event values (any
/// enum). The method takes no parameters or one <c>object[]</c> of dispatch arguments.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ListenToAttribute : Attribute
{
    public ListenToAttribute(params object[] events) => this.events = events;

    public object[] events { get; }
}
