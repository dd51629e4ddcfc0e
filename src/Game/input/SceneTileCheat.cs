/// <summary>Debug key: Space brings every tile of the board back at once.</summary>
public class SceneTileCheat : Behaviour
{
    protected override void Update()
    {
        if (KeyDown.Space) EventDispatcher.Dispatch(GameEvent.TilesRefresh);
    }
}
