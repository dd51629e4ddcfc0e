using Stackslide.Engine.Audio;
using Stackslide.Engine.Cameras;
using Stackslide.Engine.Core;
using Stackslide.Engine.HapticFeedback;
using Stackslide.Engine.Physics;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Shake;
using Stackslide.Engine.Tweening;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Backends;

/// <summary>
/// The engine's systems in the order every phase of a frame visits them, the one list of them: a host gives
/// it to its runtime, which makes each system on first use and runs it in its place here. Input is polled
/// before anything reads it, physics steps inside the fixed steps, tweens run after Update, object shakes
/// come off before anything reads the frame and go back on over what the tweens moved, the camera rig places
/// the camera after every LateUpdate and before anything reads it, the canvas lays out the UI before the
/// renderer draws the world and then the UI over it. A new system takes its place by a line here.
/// </summary>
public static class EngineSystems
{
    /// <summary>The order itself; shared and immutable, handed to every runtime a host makes.</summary>
    public static readonly SystemOrder frameOrder = new SystemOrder()
        .Then<InputSystem>()
        .Then<PhysicsWorld>()
        .Then<TweenEngine>()
        .Then<ShakeOffsets>()
        .Then<AudioSystem>()
        .Then<MusicSystem>()
        .Then<Haptics>()
        .Then<CameraRig>()
        .Then<CanvasSystem>()
        .Then<RenderSystem>();
}
