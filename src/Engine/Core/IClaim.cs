namespace Stackslide.Engine.Core;

/// <summary>
/// Something a system keeps for a scene's object beyond the call that asked for it: an arbiter lane, a
/// hold on the time scale, a shake's offset, a pooled copy on loan, a camera impulse, a delayed call.
/// The system registers it with <see cref="Claims"/> under whoever it is for, and the engine hands it
/// back through <see cref="Release"/> when that one leaves play, so nothing of a scene outlives it by accident.
/// </summary>
public interface IClaim
{
    /// <summary>Takes back what the claim holds. Called once per hold, by the engine; the claim is forgotten first.</summary>
    void Release();
}
