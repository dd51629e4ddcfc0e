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

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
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
