namespace Stackslide.Engine.Core;

/// <summary>
/// A component with an enabled flag and callbacks, called in this order:
/// <c>Awake</c> once, when its object is first active in the hierarchy;
/// <c>OnEnable</c> / <c>OnDisable</c> each time "enabled and active in the hierarchy" turns on / off;
/// <c>Start</c> once, before its first <c>FixedUpdate</c> or <c>Update</c>;
/// then every frame <c>FixedUpdate</c> (per fixed step), <c>Update</c>, <c>LateUpdate</c>;
/// <c>OnDestroy</c> at the end of the frame it was destroyed in (after <c>OnDisable</c>).
/// Only behaviours that override an update callback are visited for it.
/// A reference field declared <c>= null!</c> in a behaviour is one the lifecycle fills before any use:
/// either the code that builds the object sets it before the behaviour's first <c>Start</c> (prefab
/// builders wire an object while it is inactive, so there even <c>Awake</c> sees it), or the behaviour's
/// own <c>Awake</c> or <c>Start</c> takes it from its object.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledValue = true;

    internal bool live;
    internal bool started;
    internal bool startQueued;
    /// <summary>The first of the claims held under this behaviour (<see cref="Claims"/>).</summary>
    internal Claim? claims;
    internal readonly int[] listSlots = { -1, -1, -1 };

    /// <summary>Whether this behaviour may run; set, it goes live or not at once (OnEnable or OnDisable inside the setter)
    /// when its object is active. Setting the same value again does nothing.</summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            RefreshLive();
        }
    }

    /// <summary>Enabled, its object active in the hierarchy, and not destroyed.</summary>
    public bool isActiveAndEnabled => live;

    /// <summary>Once, when the object is first active in the hierarchy, even when this behaviour is disabled; before any
    /// OnEnable. A clone's Awake waits until the clone is whole, so it sees every component it was built with.</summary>
    protected virtual void Awake() { }

    /// <summary>Each time the behaviour goes live (enabled, active in the hierarchy, not destroyed), inside the call that made it so.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first FixedUpdate or Update after the behaviour first went live; a behaviour made live
    /// during a frame starts at the next point in the frame where pending starts run, not inside the call.</summary>
    protected virtual void Start() { }

    /// <summary>Once a frame while live, after the fixed steps; <see cref="Time.deltaTime"/> is the frame's scaled delta.
    /// Behaviours that do not override it are never visited.</summary>
    protected virtual void Update() { }

    /// <summary>Once per fixed step while live (none, one or several a frame), with <see cref="Time.deltaTime"/> the fixed step.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Once a frame while live, after every Update and the systems' Update (tweens included): for what follows
    /// the frame's final poses.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Each time the behaviour stops being live, inside the call that made it so; the claims held under it are
    /// let go right after.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, at the end of the frame the behaviour or its object was destroyed in, after OnDisable; only for a
    /// behaviour that was awakened.</summary>
    protected virtual void OnDestroy() { }

    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();

    internal override void InvokeAwake() => Awake();
    internal override void InvokeDestroy() => OnDestroy();

    /// <summary>Engine-side reaction to going live or not, before OnEnable and after OnDisable.</summary>
    internal virtual void OnLiveChanged(bool isLive) { }

    internal override void RefreshLive()
    {
        var owner = sceneObject;
        if (!awakened)
        {
            if (!owner.activeInHierarchy || owner.runtime.isBuildingClone) return;
            awakened = true;
            InvokeAwake();
        }
        bool shouldLive = enabledValue && owner.activeInHierarchy && !isDestroying && !owner.isDestroying && !isRemoved;
        if (shouldLive == live) return;
        live = shouldLive;
        if (shouldLive)
        {
            owner.runtime.OnBehaviourLive(this);
            OnLiveChanged(true);
            OnEnable();
        }
        else
        {
            owner.runtime.OnBehaviourDead(this);
            OnDisable();
            OnLiveChanged(false);
            if (claims != null) Claims.ReleaseAll(this);
        }
    }
}
