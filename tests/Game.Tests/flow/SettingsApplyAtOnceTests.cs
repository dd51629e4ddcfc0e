using Stackslide.Engine.Audio;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Cameras;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Shake;
using Stackslide.Engine.UI;

/// <summary>
/// A setting changed in the middle of a level, as the settings screen changes it (in an Update), reaches what
/// is on screen and in the speakers in that same frame: the effect under way follows the new setting in the
/// frame drawn and the sound heard right after the change.
/// </summary>
public sealed class SettingsApplyAtOnceTests
{
    const string Board = "H...2\n.....\n.....";

    /// <summary>Steps the settings screen's row once, from inside a frame.</summary>
    sealed class RowPress : Behaviour
    {
        public int row = -1;

        protected override void Update()
        {
            if (row < 0) return;
            PlayerSettings.current = SettingsScreen.rows[row].change(PlayerSettings.current, 1);
            row = -1;
        }
    }

    public static TheoryData<string> Rows =>
        new(SettingsScreen.rows.Select(row => row.name).Where(name => name is not ("Haptics" or "Full screen")));

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_setting_changed_mid_level_shows_and_sounds_in_the_frame_it_changes(string name)
    {
        using var level = new LevelFixture(Board);
        var rattle = new SceneObject("Rattle").AddComponent<Vibrator>();
        (rattle.shakeX, rattle.repeatTimes, rattle.shakeInterval) = (true, 100, 0.05f);
        var rim = level.human.rimFlicker;
        (rim.duration, rim.times) = (1f, 5);
        level.host.Step();
        Start(name, level, rattle);
        for (int i = 0; i < 60 && !Follows(name, level, rattle, PlayerSettings.current); i++) level.host.Step();
        var before = PlayerSettings.current;
        Assert.True(Follows(name, level, rattle, before), $"{name}: the effect under way never showed");

        var press = new SceneObject("Press").AddComponent<RowPress>();
        press.row = Array.FindIndex(SettingsScreen.rows, row => row.name == name);
        level.host.Step();

        var after = PlayerSettings.current;
        Assert.NotEqual(before, after);
        Assert.True(Follows(name, level, rattle, after), $"{name}: the frame of the change still shows the old setting");
    }

    static void Start(string name, LevelFixture level, Vibrator rattle)
    {
        switch (name)
        {
            case "Master volume" or "Effects volume":
                GameUtil.Play(GameSounds.win);
                break;
            case "Camera shake":
                ScreenShake.HeavyShake();
                rattle.Shake();
                break;
            case "Flashes and flickers":
                level.human.rimFlicker.Blink();
                break;
            case "Slow motion":
                SlowMotion.Play();
                break;
            case "Colour-blind palette":
                // A blinked body draws with a material of its own, which must change as well.
                level.human.rimFlicker.Blink();
                break;
        }
    }

    /// <summary>Whether what is drawn and heard now is what <paramref name="settings"/> asks for, with the effect under way.</summary>
    static bool Follows(string name, LevelFixture level, Vibrator rattle, PlayerSettings settings)
    {
        var frame = ((HeadlessRenderer)Runtime.current.GetSystem<RenderSystem>()!.backend!).lastFrame!;
        switch (name)
        {
            case "Master volume" or "Effects volume":
                var output = (HeadlessAudio)Runtime.current.GetSystem<AudioSystem>()!.backend!;
                return Audio.instance.source.isPlaying && output.volume == settings.effectsGain && MusicFollows(settings);
            case "Music volume":
                return MusicFollows(settings);
            case "Camera shake":
                bool shaken = CameraRig.current.shakeAngles != Vector3.Zero && rattle.transform.localPosition != Vector3.Zero;
                bool still = CameraRig.current.shakeAngles == Vector3.Zero && rattle.transform.localPosition == Vector3.Zero;
                return settings.cameraShake ? shaken : still;
            case "Flashes and flickers":
                var body = level.human.rimFlicker.mainRenderer;
                bool drawnLit = frame.opaqueGroups.Any(g => g.material == body.drawnMaterial && g.material.IsKeywordEnabled(RimFlicker.RIM));
                // Reduced, the blink's completion still comes at its time.
                return settings.flashes ? drawnLit : !drawnLit && !body.drawnMaterial!.IsKeywordEnabled(RimFlicker.RIM) && level.human.rimFlicker.delayTween.isTweening;
            case "Slow motion":
                return settings.slowMotion ? Time.timeScale < 1f : Time.timeScale == 1f;
            case "Colour-blind palette":
                var marks = frame.ui.Count(c => c.source is ProceduralImage { sceneObject.name: "Mark" });
                var figure = level.human.rimFlicker.mainRenderer.drawnMaterial!;
                var bar = SceneObject.Find("Rival2Bar")!.GetComponent<ProceduralImage>()!;
                return level.human.rimFlicker.mainRenderer.hasOwnMaterial
                    && marks == (settings.colourBlindPalette ? 4 : 0)
                    && frame.opaqueGroups.Any(g => g.material == figure)
                    && figure.GetColor(Material.BaseColor) == FigurePalette.Of(1)
                    && frame.ui.Any(c => c.source == bar && c.color == FigurePalette.Of(2));
            default:
                throw new ArgumentException(name);
        }
    }

    // The level's music plays from its first frame: its stream is open and heard at the music's gain, or not at all.
    static bool MusicFollows(PlayerSettings settings)
    {
        var music = Runtime.current.GetSystem<MusicSystem>()!;
        var stream = ((HeadlessAudio)Runtime.current.GetSystem<AudioSystem>()!.backend!).stream;
        return music.sequencer != null && stream != null && stream.volume == settings.musicGain && music.on == settings.musicVolume > 0;
    }
}
