/// <summary>What a frame of the game's scenes was: play, a menu or a level's start or end panel, or the frame that loaded a scene.</summary>
public enum FrameKind
{
    Play,
    Menu,
    Load,
}
