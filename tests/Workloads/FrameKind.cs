/// <summary>What a frame of the game's scenes was: play, a menu (a start or end panel, the pause menu, or the moment a level ended), or a load.</summary>
public enum FrameKind
{
    Play,
    Menu,
    Load,
}
