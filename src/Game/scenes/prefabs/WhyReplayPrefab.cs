/*
 * Gathers what a replay needs onto one WhyReplay component, added to the UI manager's own object
 * and holding references to the parts made here. The overlay starts inactive and the camera
 * disabled, so building changes nothing on screen but the new button, whose click calls Show. The
 * camera's object gets no parent here; it goes to the caller through the scene list.
 */
using TamrinGUI;

/// <summary>The fail card's "why" button under the card, the replay's overlay with the two counts, and its camera.</summary>
public static class WhyReplayPrefab
{
    static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    /// <summary>Above every level camera, while the replay shows.</summary>
    public const int Priority = 1000;

    public static WhyReplay Build(UIManager ui, LevelBoardView view, float fieldOfView, List<SceneObject> scene)
    {
        var why = ui.sceneObject.AddComponent<WhyReplay>();
        why.view = view;
        why.manager = ui;
        var button = UiParts.Button(ui.failPanel.transform, WhyReplay.Caption, new Color(0.3f, 0.36f, 0.55f), Centre, new Vector2(0, -250), new Vector2(360, 80), 34);
        button.onClick.AddListener(why.Show);
        // Found by the fixed child name UiParts.Button gives its text, not by the wording in
        // WhyReplay.Caption, so the two can't be swapped.
        why.buttonLabel = button.transform.Find("Caption")!.sceneObject.GetComponent<Label>()!;

        var overlay = UiParts.Stretch(ui.transform, "WhyOverlay");
        why.overlay = overlay.sceneObject;
        why.you = Count(overlay, "You", -280);
        why.winner = Count(overlay, "Winner", 280);
        var note = UiParts.Label(overlay.transform, "Note", "Replay · slow motion", 36, Color.white, Bottom, new Vector2(0, 60));
        note.outlineWidth = 2;
        overlay.sceneObject.SetActive(false);

        var lens = new SceneObject("Why VCam");
        why.lens = lens.AddComponent<VirtualCamera>();
        why.lens.priority = Priority;
        why.lens.fieldOfView = fieldOfView;
        why.lens.enabled = false;
        scene.Add(lens);
        return why;
    }

    static Label Count(RectTransform overlay, string name, float x)
    {
        // Centred on x and 560 wide, the labels at -280 and 280 span -560 to 0 and 0 to 560,
        // meeting mid-screen without overlapping.
        var label = UiParts.Label(overlay.transform, name, name, 110, Color.white, Top, new Vector2(x, -110), 560);
        label.outlineWidth = 4;
        return label;
    }
}
