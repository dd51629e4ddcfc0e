/// <summary>Blinks a scene object's active flag: a hidden object shows during the on phases, a shown
/// one hides, and it always ends as it was when the blink began.</summary>
public class ModelFlicker : Flicker
{
    public SceneObject go = null!;
    public bool isActive;

    public override void StoreState() => isActive = !go.activeSelf;

    public override void UpdateState() => go.SetActive(stateOn ? isActive : !isActive);
}
