namespace Stackslide.Engine.Core;

/// <summary>
/// Tags a method of an <see cref="EventListenerBehaviour"/> as the receiver of the given event values (any
/// enum). The method takes no parameters or one <c>object[]</c> of dispatch arguments.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ListenToAttribute : Attribute
{
    /// <summary>Listens to every value in <paramref name="events"/>; a value that is not an enum is refused, naming the
    /// method, when the first listener of the type registers.</summary>
    public ListenToAttribute(params object[] events) => this.events = events;

    /// <summary>The event values the method hears, as given.</summary>
    public object[] events { get; }
}
