using System.Globalization;
using System.Text;
using Stackslide.Engine.Audio;
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Diagnostics;

/// <summary>
/// A panel of the engine's numbers in the bottom-left corner, shown or hidden by <see cref="toggleKey"/>:
/// frame time and frames per second, tween slots and sequence nodes in use, physics bodies, the last
/// frame's draw calls and batches, the music's underruns while music plays, and bytes allocated per frame. Times and allocations are averaged
/// over <see cref="refreshInterval"/> real seconds and the text is written anew only then, so the panel
/// itself allocates a few strings a second, which it leaves out of the count it shows.
/// </summary>
public sealed class DebugOverlay : Behaviour, IOverlaySource
{
    const float FontSize = 18, Padding = 8, Margin = 10, Width = 380;

    /// <summary>The key that flips <see cref="shown"/>, read on this behaviour's Update.</summary>
    public Key toggleKey = Key.F3;

    /// <summary>Whether the panel is drawn; hidden, it still counts and writes its text.</summary>
    public bool shown = true;

    /// <summary>Real seconds averaged into each writing of the text; zero or less writes it every frame.</summary>
    public float refreshInterval = 0.25f;

    [NonSerialized] readonly StringBuilder builder = new(256);
    [NonSerialized] string text = "";
    [NonSerialized] int lines = 1;
    [NonSerialized] double windowSeconds;
    [NonSerialized] int windowFrames;
    [NonSerialized] long windowBytes;
    [NonSerialized] long lastAllocated;
    [NonSerialized] bool counting;

    /// <summary>The panel's text as last written.</summary>
    public string panelText => text;

    /// <summary>Joins the renderer's overlays and starts a new count from the next frame.</summary>
    protected override void OnEnable()
    {
        Runtime.current.GetOrAddSystem<RenderSystem>().AddOverlay(this);
        counting = false;
    }

    /// <summary>Leaves the renderer's overlays.</summary>
    protected override void OnDisable() => Runtime.current.GetSystem<RenderSystem>()?.RemoveOverlay(this);

    /// <summary>Reads the toggle key and counts the frame since the last Update, its allocations included.</summary>
    protected override void Update()
    {
        if (Core.Input.GetKeyDown(toggleKey)) shown = !shown;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        // From this Update to the next is one whole frame: play, drawing and all.
        if (counting)
        {
            windowBytes += allocated - lastAllocated;
            windowSeconds += Time.unscaledDeltaTime;
            windowFrames++;
        }
        counting = true;
        if (windowSeconds >= refreshInterval) Write();
        lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    void Write()
    {
        var tweens = Tweens.engine;
        var physics = PhysicsWorld.current;
        var drawn = Runtime.current.GetSystem<RenderSystem>()?.frame;
        double frameMs = windowSeconds * 1000 / windowFrames;
        var c = CultureInfo.InvariantCulture;
        builder.Clear();
        builder.Append(c, $"frame {frameMs:0.0} ms   {1000 / frameMs:0} fps\n");
        builder.Append(c, $"tweens {tweens.tweensInUse} of {tweens.capacity}   sequence nodes {tweens.sequenceNodesInUse} of {tweens.sequenceCapacity}\n");
        builder.Append(c, $"physics bodies {physics.bodyCount} ({physics.awakeBodyCount} awake)\n");
        if (drawn != null)
            builder.Append(c, $"draw calls {drawn.drawCallCount}   groups {drawn.opaqueGroups.Count + drawn.transparentGroups.Count}   batches {drawn.batches.Count}\n");
        var music = Runtime.current.GetSystem<MusicSystem>();
        if (music?.sequencer != null)
            builder.Append(c, $"music underruns {music.underruns}   bar {music.sequencer.bar}\n");
        builder.Append(c, $"allocated {windowBytes / windowFrames} B per frame");
        text = builder.ToString();
        lines = 4 + (drawn != null ? 1 : 0) + (music?.sequencer != null ? 1 : 0);
        windowSeconds = 0;
        windowFrames = 0;
        windowBytes = 0;
    }

    /// <summary>Adds the panel's backing and text to <paramref name="frame"/>; nothing while hidden, inactive, or before the first text.</summary>
    public void AddOverlay(RenderFrame frame)
    {
        if (!shown || !isActiveAndEnabled || text.Length == 0) return;
        float height = lines * FontSize + 2 * Padding;
        var panel = new Rect(Margin, Margin, Width, height);
        frame.AddUI(new UICommand { kind = UICommandKind.Rect, rect = panel, color = new Color(0, 0, 0, 0.6f), cornerRadius = 6, source = this });
        frame.AddUI(new UICommand
        {
            kind = UICommandKind.Text,
            rect = new Rect(panel.x + Padding, panel.y + Padding, Width - 2 * Padding, height - 2 * Padding),
            color = Color.white,
            text = text.AsMemory(),
            fontSize = FontSize,
            alignment = TextAnchor.UpperLeft,
            source = this,
        });
    }
}
