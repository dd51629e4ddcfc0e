/*
 * Wires a manager by hand to six inactive panels, so a test can compare which of them are active
 * through state and how often one was enabled through Shown. The manager's own object stays
 * inactive until its six references are set and is activated last.
 */
using Stackslide.Engine.Core;
using TamrinGUI;

/// <summary>A UIManager over six bare panel objects, each counting how often it was shown.</summary>
public sealed class PanelFixture
{
    public readonly UIManager manager;
    public readonly SceneObject blackBG, whiteBG, startPanel, inGamePanel, failPanel, winPanel;

    public PanelFixture()
    {
        blackBG = Panel("Black");
        whiteBG = Panel("White");
        startPanel = Panel("Start");
        inGamePanel = Panel("InGame");
        failPanel = Panel("Fail");
        winPanel = Panel("Win");
        var go = new SceneObject("UI");
        go.SetActive(false);
        manager = go.AddComponent<UIManager>();
        manager.blackBG = blackBG;
        manager.whiteBG = whiteBG;
        manager.startPanel = startPanel;
        manager.inGamePanel = inGamePanel;
        manager.failPanel = failPanel;
        manager.winPanel = winPanel;
        go.SetActive(true);
    }

    /// <summary>
    /// Comparisons depend on this order: black, white, start, in-game, fail, win.
    /// </summary>
    public bool[] state => new[] { blackBG.activeSelf, whiteBG.activeSelf, startPanel.activeSelf, inGamePanel.activeSelf, failPanel.activeSelf, winPanel.activeSelf };

    public static int Shown(SceneObject panel) => panel.GetComponent<ShowCounter>()!.count;

    private static SceneObject Panel(string name)
    {
        var go = new SceneObject(name);
        // Inactive before the counter goes on, so that adding it does not itself count as a show.
        go.SetActive(false);
        go.AddComponent<ShowCounter>();
        return go;
    }
}
