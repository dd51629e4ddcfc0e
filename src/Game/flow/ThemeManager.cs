/// <summary>
/// Gives each level one visual theme by overwriting the four shared materials the scene draws its sky,
/// floor tiles, wall tiles and bottom with; every object using them changes at once. The materials'
/// earlier look is kept when the manager starts and put back when it goes away, so the shared assets
/// leave the level as they entered it.
/// </summary>
public sealed class ThemeManager : Behaviour
{
    public int rndIndex;
    public Material skyboxTarget = null!;
    public Material sceneTileTarget = null!;
    public Material wallTileTarget = null!;
    public Material bottomTarget = null!;
    public Material[] skyboxes = [];
    public Material[] sceneTiles = [];
    public Material[] wallTiles = [];
    public Material[] bottoms = [];
    public Material? orgSkybox;
    public Material? orgSceneTile;
    public Material? orgWallTile;
    public Material? orgBottom;

    protected override void Start()
    {
        StoreOrgMat();
        RandomTheme();
    }

    protected override void OnDestroy()
    {
        if (orgSkybox == null) return;
        skyboxTarget.CopyPropertiesFromMaterial(orgSkybox);
        sceneTileTarget.CopyPropertiesFromMaterial(orgSceneTile!);
        wallTileTarget.CopyPropertiesFromMaterial(orgWallTile!);
        bottomTarget.CopyPropertiesFromMaterial(orgBottom!);
    }

    public void StoreOrgMat()
    {
        orgSkybox = new Material(skyboxTarget);
        orgSceneTile = new Material(sceneTileTarget);
        orgWallTile = new Material(wallTileTarget);
        orgBottom = new Material(bottomTarget);
    }

    public void RandomTheme()
    {
        rndIndex = Rand.Range(0, skyboxes.Length);
        UpdateTheme();
    }

    public void UpdateTheme()
    {
        skyboxTarget.CopyPropertiesFromMaterial(skyboxes[rndIndex]);
        sceneTileTarget.CopyPropertiesFromMaterial(sceneTiles[rndIndex]);
        wallTileTarget.CopyPropertiesFromMaterial(wallTiles[rndIndex]);
        bottomTarget.CopyPropertiesFromMaterial(bottoms[rndIndex]);
    }

    public void WriteMatsIntoFiles()
    {
        skyboxes[rndIndex].CopyPropertiesFromMaterial(skyboxTarget);
        sceneTiles[rndIndex].CopyPropertiesFromMaterial(sceneTileTarget);
        wallTiles[rndIndex].CopyPropertiesFromMaterial(wallTileTarget);
        bottoms[rndIndex].CopyPropertiesFromMaterial(bottomTarget);
    }
}
