using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stackslide.Engine.Core;

/// <summary>
/// Calls, synchronously and in registration order, the [ListenTo] methods of registered listeners for an
/// event value. Methods are found by reflection once per listener type and bound once per listener, so a
/// dispatch costs a dictionary look-up and the calls. A listener unregistered during a dispatch is not
/// called by it; one registered during a dispatch hears the next one.
/// </summary>
public static class EventDispatcher
{
    // Who listens belongs to the runtime; what a type listens to is the same in every runtime, found once.
    sealed class Receivers : Dictionary<(Type, int), List<Binding>>;

    static readonly ConcurrentDictionary<Type, (MethodInfo method, (Type, int)[] keys)[]> methodsByType = new();

    static Receivers receivers => Runtime.State<Receivers>();

    /// <summary>Calls, now, every [ListenTo] method registered for <paramref name="e"/>, handing methods that take an
    /// <c>object[]</c> the <paramref name="args"/> array itself (the same array to each). A listener's exception ends the
    /// dispatch and goes to the caller. Arguments allocate their array; none allocate nothing.</summary>
    public static void Dispatch<TEvent>(TEvent e, params object[] args) where TEvent : struct, Enum
    {
        if (!receivers.TryGetValue((typeof(TEvent), ToInt(e)), out var list) || list.Count == 0) return;
        int count = list.Count;
        var snapshot = ArrayPool<Binding>.Shared.Rent(count);
        list.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var b = snapshot[i];
                if (b.registered) b.Invoke(args);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Binding>.Shared.Return(snapshot);
        }
    }

    /// <summary>How many listeners hear this event now.</summary>
    public static int ListenerCount<TEvent>(TEvent e) where TEvent : struct, Enum =>
        receivers.TryGetValue((typeof(TEvent), ToInt(e)), out var list) ? list.Count : 0;

    internal static void Register(EventListenerBehaviour listener)
    {
        listener.bindings ??= Bind(listener);
        var all = receivers;
        foreach (var b in listener.bindings)
        {
            if (b.registered) continue;
            b.registered = true;
            if (!all.TryGetValue(b.key, out var list)) all[b.key] = list = new List<Binding>();
            list.Add(b);
        }
    }

    internal static void Unregister(EventListenerBehaviour listener)
    {
        if (listener.bindings == null) return;
        var all = receivers;
        foreach (var b in listener.bindings)
        {
            if (!b.registered) continue;
            b.registered = false;
            all[b.key].Remove(b);
        }
    }

    static Binding[] Bind(EventListenerBehaviour listener)
    {
        var result = new List<Binding>();
        foreach (var (method, keys) in MethodsOf(listener.GetType()))
        {
            Action? plain = null;
            Action<object[]>? withArgs = null;
            if (method.GetParameters().Length == 0) plain = method.CreateDelegate<Action>(listener);
            else withArgs = method.CreateDelegate<Action<object[]>>(listener);
            foreach (var key in keys) result.Add(new Binding(key, plain, withArgs));
        }
        return result.ToArray();
    }

    static (MethodInfo, (Type, int)[])[] MethodsOf(Type type)
    {
        if (methodsByType.TryGetValue(type, out var found)) return found;
        var list = new List<(MethodInfo, (Type, int)[])>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(EventListenerBehaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                var tags = m.GetCustomAttributes<ListenToAttribute>().ToArray();
                if (tags.Length == 0) continue;
                // An override is found on the most derived type; its base declaration would bind the same call twice.
                if (m.GetBaseDefinition() != m && m.DeclaringType != type && list.Exists(x => x.Item1.GetBaseDefinition() == m.GetBaseDefinition())) continue;
                var ps = m.GetParameters();
                if (m.ReturnType != typeof(void) || ps.Length > 1 || (ps.Length == 1 && ps[0].ParameterType != typeof(object[])))
                    throw new InvalidOperationException($"{t.Name}.{m.Name} receives events, so it must return void and take nothing or an object[].");
                var keys = tags.SelectMany(a => a.events).Select(ev => ev is Enum
                    ? (ev.GetType(), Convert.ToInt32(ev))
                    : throw new InvalidOperationException($"{t.Name}.{m.Name} listens to '{ev}', which is not an enum value.")).ToArray();
                list.Add((m, keys));
            }
        }
        found = list.ToArray();
        methodsByType[type] = found;
        return found;
    }

    static int ToInt<TEvent>(TEvent e) where TEvent : struct, Enum => Unsafe.SizeOf<TEvent>() switch
    {
        1 => Unsafe.As<TEvent, byte>(ref e),
        2 => Unsafe.As<TEvent, short>(ref e),
        8 => (int)Unsafe.As<TEvent, long>(ref e),
        _ => Unsafe.As<TEvent, int>(ref e),
    };

    internal sealed class Binding
    {
        readonly Action? plain;
        readonly Action<object[]>? withArgs;

        public Binding((Type, int) key, Action? plain, Action<object[]>? withArgs)
        {
            this.key = key;
            this.plain = plain;
            this.withArgs = withArgs;
        }

        public readonly (Type, int) key;
        public bool registered;

        public void Invoke(object[] args)
        {
            if (plain != null) plain();
            else withArgs!(args);
        }
    }
}
