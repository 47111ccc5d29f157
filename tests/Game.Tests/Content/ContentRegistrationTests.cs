/*
 * Runs the game's registration in a test host and loads each listed sound and texture path through
 * Resources, so a path that was listed but never registered comes back null and fails.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Scenes;
using Game.Content.Sounds;
using Game.Tests.Fixtures;

namespace Game.Tests.Content;

public class ContentRegistrationTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void GameSetupRegistersEverySoundAndTexture()
    {
        GameSetup.Register(EditorSwitch.Off);

        Assert.All(GameSounds.Paths, p => Assert.NotNull(Resources.Load<AudioClip>(p)));
        Assert.All(GameArt.TexturePaths, p => Assert.NotNull(Resources.Load<Texture2D>(p)));
    }
}
