/*
 * Each lifecycle override passes its name to Note, which appends the label and the name to the
 * log, such as "r.Awake". While log is null nothing is written, so callbacks that run before a
 * test assigns the list leave no trace.
 */
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

/// <summary>A behaviour that writes each callback it receives into a shared log.</summary>
public sealed class Recorder : Behaviour
{
    public List<string>? log;
    /// <summary>
    /// Tells recorders apart when several write to one list.
    /// </summary>
    public string label = "r";

    void Note(string what) => log?.Add($"{label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
