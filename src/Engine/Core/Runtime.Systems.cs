using Stackslide.Engine.Audio;
using Stackslide.Engine.Cameras;
using Stackslide.Engine.HapticFeedback;
using Stackslide.Engine.Physics;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Shake;
using Stackslide.Engine.Tweening;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>
    /// The frame order of the runtime's fixed systems, the one place it is read: every phase of a frame
    /// visits them in this order, whichever was touched first. Input is polled before anything reads it,
    /// physics steps inside the fixed steps, tweens run after Update, the camera rig places the camera
    /// after every LateUpdate and before anything reads it, the canvas lays out the UI before
    /// the renderer draws the world and then the UI over it.
    /// </summary>
    public static readonly IReadOnlyList<Type> frameOrder =
    [
        typeof(InputSystem),
        typeof(PhysicsWorld),
        typeof(TweenEngine),
        typeof(ShakeOffsets),
        typeof(AudioSystem),
        typeof(Haptics),
        typeof(CameraRig),
        typeof(CanvasSystem),
        typeof(RenderSystem),
    ];

    // One slot per fixed system, by its place in the frame order; a system is made on first use.
    readonly EngineSystem?[] slots = new EngineSystem?[frameOrder.Count];
    // The systems made so far, in frame order: what each phase of a frame visits.
    readonly List<EngineSystem> systems = new();
    internal readonly InputSystem input;

    public IReadOnlyList<EngineSystem> engineSystems => systems;

    /// <summary>
    /// Puts a system in its place before first use, to choose how it is made (a tween engine's capacity,
    /// a render backend). The place is its type's in <see cref="frameOrder"/>; each type has one.
    /// </summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        int place = SystemPlace<T>.index;
        if (slots[place] != null)
            throw new InvalidOperationException($"This runtime already has its {typeof(T).Name}; add a system before anything uses it.");
        slots[place] = system;
        int at = 0;
        while (at < systems.Count && SlotOf(systems[at]) < place) at++;
        systems.Insert(at, system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem => (T?)slots[SystemPlace<T>.index];

    public T GetOrAddSystem<T>() where T : EngineSystem, new() => (T?)slots[SystemPlace<T>.index] ?? AddSystem(new T());

    int SlotOf(EngineSystem system) => Array.IndexOf(slots, system);

    void DisposeSystems()
    {
        foreach (var system in systems) system.Dispose();
        systems.Clear();
        Array.Clear(slots);
    }

    static class SystemPlace<T> where T : EngineSystem
    {
        internal static readonly int index = PlaceOf(typeof(T));

        static int PlaceOf(Type type)
        {
            for (int i = 0; i < frameOrder.Count; i++)
                if (frameOrder[i] == type) return i;
            throw new InvalidOperationException($"{type.Name} has no place in the runtime's frame order (Runtime.frameOrder).");
        }
    }
}
