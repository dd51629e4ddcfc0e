/// <summary>Marks the object that holds a board's tiles; it has no settings and does nothing by itself.</summary>
public class TilesSpawner : Behaviour
{
}
