/*
 * Shows band, texture and stretch effects on four cubes. Build makes the objects once and hands
 * the stage closures over them, so what one press leaves behind, such as the scroll offset or the
 * runner's place, is where the next press starts. The first four effects drive one shared shell
 * and the fifth drives a second one. Both come from Shell, which returns the component whose
 * methods the effects call.
 */
using Stackslide.Engine.Rendering;

/// <summary>The shiny band (a shine, a blink, a sliding shell), a scrolling texture and a stretch by speed.</summary>
public sealed class MaterialEffectsPage : GalleryPage
{
    public override string title => "Material effects";
    public override string key => "material";
    public override int order => 75;

    public override void Build(GalleryStage stage)
    {
        stage.Note("A band of light between two edges: a shine sweeps it across, a blink lights the whole face and pinches it shut.");
        stage.Cube("Shine cube", new Vector3(-2.4f, 0.6f, 0f), new Color(0.35f, 0.45f, 0.8f), 1.2f);
        // Same centre as its 1.2 cube but sized 1.24, so the shell's faces lie just outside the
        // cube's instead of coinciding with them and flickering.
        var shine = Shell<ShinyShader>(stage, "Shine", new Vector3(-2.4f, 0.6f, 0f), 1.24f);
        stage.Cube("Shell cube", new Vector3(-0.6f, 0.6f, 0f), new Color(0.8f, 0.4f, 0.35f), 1.2f);
        var shell = Shell<ShinyShell>(stage, "Shell", new Vector3(-0.6f, 0.6f, 0f), 1.24f);
        shell.edgeStart = 0.4f;
        shell.edgeEnd = 0.6f;

        var belt = stage.Cube("Belt", new Vector3(1.3f, 0.6f, 0f), Color.white, 1.2f);
        belt.material.mainTexture = PropertyTweensPage.Checker();
        var scroll = belt.sceneObject.AddComponent<MovingTexture>();
        scroll.mainRenderer = belt;

        var runner = stage.Cube("Runner", new Vector3(3f, 0.6f, -1f), new Color(0.4f, 0.8f, 0.5f), 0.5f);
        var tracker = runner.sceneObject.AddComponent<LastPos>();
        tracker.treashold = 0;
        var deform = runner.sceneObject.AddComponent<SpeedDeform>();
        deform.lastPos = tracker;
        deform.factor = 6;

        stage.Effect("Shine: a band sweeps across", "shinyShader.Shine()", shine.Shine);
        stage.Effect("Blink: all lit, then pinched shut", "shinyShader.Blink()", shine.Blink);
        stage.Effect("Shine, then blink", "shinyShader.ShinyAndBlink()", shine.ShinyAndBlink);
        stage.Effect("Twice as fast", "shinyShader.timeScale = 2; shinyShader.ShinyAndBlink()", () =>
        {
            shine.timeScale = 2;
            shine.ShinyAndBlink();
            // The other shine effects use this same component, so the speed goes back to 1 after
            // 0.6 s; otherwise they would stay doubled.
            TweenExt.After(shine, 0.6f, () => shine.timeScale = 1);
        });
        stage.Effect("The shell's texture slides across", "shinyShell.Shine()", shell.Shine);
        stage.Effect("Scroll the texture", "movingTexture.offset = (0.5, 0)", () =>
            scroll.offset = scroll.offset == Vector2.Zero ? new Vector2(0.5f, 0) : Vector2.Zero);
        stage.Effect("Run: stretched by speed along Z", "speedDeform  // z = 1 + moved × factor", () =>
        {
            deform.Reset();
            // The side of zero the runner is on picks the direction: it starts at z = −1, so the
            // first press passes 2, and a press from z ≥ 0 passes −2.
            TweenExt.MoveByZ(runner.sceneObject, runner.transform.localPosition.Z < 0 ? 2f : -2f, 0.5f).setEase(TweenEase.InOutSine);
        });
    }

    /// <summary>
    /// Makes a new material per call, so a colour or band set on one shell leaves the other alone.
    /// </summary>
    static T Shell<T>(GalleryStage stage, string name, Vector3 position, float size) where T : ShinyShaderBase, new()
    {
        var go = stage.AddObject(name, position);
        go.transform.localScale = new Vector3(size);
        var material = new Material(Shader.shiny, name);
        material.SetColor(ShinyShaderBase.MAIN_COLOR, new Color(1f, 1f, 0.9f, 0.85f));
        GameAssets.AddMesh(go, GameAssets.box, material);
        return go.AddComponent<T>();
    }
}
