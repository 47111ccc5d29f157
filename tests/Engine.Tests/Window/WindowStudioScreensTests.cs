/*
 * Builds the studio's shared objects in a host with a real renderer but scripted input and a
 * manual clock, then walks through two screens and takes three pictures. Shoot names a picture and
 * runs one frame; the BeforePresent hook sees the name, stores the pixels, writes a PNG and clears
 * the name. State such as the closed screen and the mute flag is checked while the host lives. The
 * pixel checks follow its disposal and use the stored pictures, indexed in the order taken:
 * social, settings, settings muted.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Testing;
using Engine.Testing.UI;
using Vantorel.Standard;
using Vantorel.Standard.Atlas;
using Vantorel.Standard.Content;
using Vantorel.Standard.Management;
using Vantorel.Standard.Publishing;
using Vantorel.Standard.Screens;
using Vantorel.Standard.Sound;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowStudioScreensTests
{
    /// <summary>
    /// Serves both as the camera's clear colour and as the base of the expected dimmed colour, so
    /// the two cannot drift apart.
    /// </summary>
    private static readonly EColor Background = new(0.3f, 0.5f, 0.35f);

    /// <summary>
    /// Opens the studio's social screen with a character's preview in a real 540 x 960 window, declines it by a tap on "NOT NOW", opens the
    /// settings screen and taps its music switch: each screenshot shows the panel and its buttons where the
    /// layout puts them, and the switch's icon turns to the struck-out speaker.
    /// </summary>
    [SkippableFact]
    public void The_social_and_settings_screens_show_their_panels_and_the_music_switch_changes_its_icon()
    {
        VirtualDisplay.Require();
        GameHost.ResetStaticState();
        using var platform = RaylibPlatform.Open("studio screens test", out var error);
        Assert.True(platform is not null, error);
        var input = new ScriptedInput();
        var options = platform.CreateOptions();
        options.Clock = new ManualClock();
        options.Input = input;
        Directory.CreateDirectory(StageWindowTests.ShotFolder);
        var shots = new List<Color32[]>();
        var w = 0;
        // An empty name means that no picture is wanted from the coming frame.
        var capture = "";
        var preview = EColor.clear;
        using (var host = new GameHost(options))
        {
            StandardSetup.Register();
            SceneKit.GameplayCamera().backgroundColor = Background;
            var ui = EngineObject.Instantiate(Resources.Load<GameObject>(CommonUILayout.Path)!).GetComponent<CommonUI>()!;
            // Switched off before the first frame runs, so the logo screen is not in the pictures.
            ui.logoScreen!.gameObject.SetActive(false);
            new GameObject("GameManager").AddComponent<GameManager>();
            new GameObject("Publish").AddComponent<PublishManager>();
            // The template is registered first, because the load on the next line looks it up by
            // its path.
            CharacterAtlasTemplate.Register();
            EngineObject.Instantiate(Resources.Load<GameObject>(CharacterAtlasTemplate.Path)!);
            var canvas = SceneKit.Canvas("Game Canvas");
            platform.Renderer.BeforePresent = r =>
            {
                if (capture.Length == 0) return;
                shots.Add(r.ReadScreenPixels(out w, out _));
                r.SaveScreenPng(Path.Combine(StageWindowTests.ShotFolder, capture + ".png"));
                // Clearing the name limits each request to one picture, which keeps the count at
                // three and the indexes in step.
                capture = "";
            };
            void Shoot(string name)
            {
                capture = name;
                host.RunFrame();
            }

            var social = EngineObject.Instantiate(Resources.Load<GameObject>(SocialScreenLayout.Path)!, canvas.transform).GetComponent<SocialScreen>()!;
            // The character is chosen before Show, and the preview's middle texel is read straight
            // after it with no frame between, so Show itself has to put the sprite in place.
            social.characterId = 3;
            social.Show();
            preview = social.characterImage!.sprite!.texture.GetPixel(CharacterAtlasTemplate.PreviewSize / 2, CharacterAtlasTemplate.PreviewSize / 2);
            for (var i = 0; i < 3; i++) host.RunFrame();
            Shoot("social-screen");
            input.Tap((RectTransform)social.notNowButton!.transform);
            for (var i = 0; i < 3; i++) host.RunFrame();
            Assert.False(social.gameObject.activeSelf);

            var settings = EngineObject.Instantiate(Resources.Load<GameObject>(SettingsScreenLayout.Path)!, canvas.transform).GetComponent<SettingsScreen>()!;
            for (var i = 0; i < 3; i++) host.RunFrame();
            Shoot("settings-screen");
            input.Tap((RectTransform)settings.SoundButton!.transform);
            for (var i = 0; i < 3; i++) host.RunFrame();
            // The tap must change the sound state as well as the icon; the icon is judged later
            // from the third picture.
            Assert.True(SoundManager.MuteLoop);
            Shoot("settings-screen-muted");
        }
        GameHost.ResetStaticState();

        Assert.Equal(3, shots.Count);
        // Rows start at the bottom; the 1080 x 1920 canvas is drawn at half a pixel per unit around (270, 480).
        EColor At(int shot, float canvasX, float canvasY) => shots[shot][(int)(480 + canvasY / 2f) * w + (int)(270 + canvasX / 2f)];
        // Works out by hand what a translucent dim layer leaves of the background: with an alpha
        // of 0.5 it would be the colour halfway between the two. The dim colour is made opaque for
        // the blend, since its alpha already serves as the weight.
        var dimmed = EColor.Lerp(Background, StandardLook.Dim.WithAlpha(1f), StandardLook.Dim.a);
        foreach (var shot in new[] { 0, 1 })
        {
            // Canvas (-520, -940) becomes pixel (10, 10), near the bottom left corner and outside
            // the panel; (-400, 300) becomes (70, 630), on the panel.
            RaylibBackendWindowTests.AssertNear(dimmed, At(shot, -520f, -940f), 0.05f);
            RaylibBackendWindowTests.AssertNear(StandardLook.Panel, At(shot, -400f, 300f), 0.05f);
        }
        // The preview's position is the centre of its image, so it is compared with the texture's
        // middle texel.
        RaylibBackendWindowTests.AssertNear(preview, At(0, SocialScreenLayout.PreviewPosition.X, SocialScreenLayout.PreviewPosition.Y));
        RaylibBackendWindowTests.AssertNear(SocialScreenLayout.Instagram, At(0, -280f, -80f));
        RaylibBackendWindowTests.AssertNear(SocialScreenLayout.Facebook, At(0, -280f, -240f));
        RaylibBackendWindowTests.AssertNear(SocialScreenLayout.Twitter, At(0, -280f, -400f));
        RaylibBackendWindowTests.AssertNear(StandardLook.NoButton, At(0, -150f, -570f));
        // The links' discs in their networks' colours, and the switch: where the "off" icon's cross runs, the
        // "on" icon leaves the blue face between its sound waves.
        RaylibBackendWindowTests.AssertNear(SocialScreenLayout.Instagram, At(1, -270f, -130f), 0.1f);
        RaylibBackendWindowTests.AssertNear(SocialScreenLayout.Twitter, At(1, 270f, -130f), 0.1f);
        // 35 * 160 / 128 gives 43.75 canvas units right of the centre, which At halves and
        // truncates to pixel column 291.
        var cross = new Vector2(35f * 160f / 128f, SettingsScreenLayout.SoundButtonPosition.Y);
        RaylibBackendWindowTests.AssertNear(StandardLook.OkButton, At(1, cross.X, cross.Y), 0.1f);
        // The same point is read before and after the tap, so the pair of colours shows that the
        // icon changed.
        RaylibBackendWindowTests.AssertNear(EColor.white, At(2, cross.X, cross.Y), 0.1f);
    }
}
