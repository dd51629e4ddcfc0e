/// <summary>
/// The level's virtual cameras: the board camera that frames the board and every stack, and a close-up
/// over the camera agent (kept below it until its <see cref="WinnerCloseUp"/> raises it); the
/// <see cref="CameraManager"/> moves the agent.
/// </summary>
public static class CameraRigPrefab
{
    public const int BoardPriority = 10;
    const float CloseUpDistance = 9;

    /// <summary>Adds the rig's objects to <paramref name="scene"/> and returns the close-up.</summary>
    public static WinnerCloseUp Build(LevelBoardView view, float fieldOfView, List<SceneObject> scene)
    {
        var board = new SceneObject("Board VCam");
        var boardLens = board.AddComponent<VirtualCamera>();
        boardLens.priority = BoardPriority;
        boardLens.fieldOfView = fieldOfView;
        board.AddComponent<BoardCamera>().view = view;

        var agent = new SceneObject("Camera Agent");
        agent.transform.position = view.human.transform.position;
        var closeUp = new SceneObject("CloseUp VCam");
        closeUp.transform.rotation = board.GetComponent<BoardCamera>()!.framing.rotation;
        var closeLens = closeUp.AddComponent<VirtualCamera>();
        closeLens.priority = 0;
        closeLens.follow = agent.transform;
        closeLens.fieldOfView = fieldOfView;
        closeLens.cameraDistance = CloseUpDistance;
        var framing = closeUp.AddComponent<WinnerCloseUp>();
        framing.closeUp = closeLens;

        var manager = agent.AddComponent<CameraManager>();
        manager.cameraAgent = agent.transform;
        scene.Add(board);
        scene.Add(agent);
        scene.Add(closeUp);
        return framing;
    }
}
